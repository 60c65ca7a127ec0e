using System.CommandLine;
using Pondo;
using Pondo.Desktop;

if (args is [OpenGlRenderer.Question]) return OpenGlRenderer.Tell();

// The answer takes about as long as the start, so it is asked for before the options are read.
var renderer = args.Any(arg => arg.StartsWith('-') && arg is not ("--data-dir" or "--scene" or "--age" or "--language"
    or "--platform" or "--seed" or "--size")) ? null : OpenGlRenderer.Ask();

RootCommand command = new("Pondo, an adventure for children of two to six.");
LaunchOptions options = new(command);
command.SetAction(parsed => DesktopGame.Play(options.Read(parsed), renderer));
return LaunchOptions.Invoke<StartFailure>(command, args, alsoTell: failure => failure.Show());
