using System.CommandLine;
using Pondo;
using Pondo.Desktop;

if (args is [OpenGlRenderer.Question]) return OpenGlRenderer.Tell();

RootCommand command = new("Pondo, an adventure for children of two to six.");
LaunchOptions options = new(command);
command.SetAction(parsed => DesktopGame.Play(options.Read(parsed)));
return LaunchOptions.Invoke<SdlException>(command, args);
