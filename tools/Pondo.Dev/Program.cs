using System.CommandLine;
using Pondo.Dev;

RootCommand root = new("Tools for working on Pondo.")
{
    VoicesCommand.Create(),
    SoundsCommand.Create(),
    DrawCommand.Create(),
    ClipsCommand.Create(),
};
return root.Parse(args).Invoke();
