using System.CommandLine;

RootCommand root = new("Tools for working on Pondo.");
return root.Parse(args).Invoke();
