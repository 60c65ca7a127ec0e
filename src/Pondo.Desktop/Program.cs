using System.CommandLine;
using Pondo;
using Pondo.Desktop;

RootCommand command = new("Pondo, an adventure for children of two to six.");
LaunchOptions options = new(command);
command.SetAction(parsed =>
{
    try
    {
        DesktopGame.Play(options.Read(parsed));
        return 0;
    }
    catch (SdlException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return LaunchOptions.Invoke(command, args);
