using System.CommandLine;
using Pondo;
using Pondo.Desktop;

RootCommand command = new("Pondo, an adventure for children of two to six.");
LaunchOptions options = new(command);
command.SetAction(parsed => DesktopGame.Play(options.Read(parsed)));
return LaunchOptions.Invoke<StartFailure>(command, args, alsoTell: failure => failure.Show());
