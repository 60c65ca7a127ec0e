/*
 * Gathers the development tools as subcommands of one root and hands it the arguments. The result
 * of LaunchOptions.Invoke is the process's exit code, so a new tool must be listed here to be
 * reachable.
 */
using System.CommandLine;
using Pondo;
using Pondo.Autoplay;
using Pondo.Dev;

RootCommand root = new("Tools for working on Pondo.")
{
    ScenesCommand.Create(),
    ShotCommand.Create(),
    PlayCommand.Create(),
    MonkeyCommand.Create(),
    BenchCommand.Create(),
    PublishCommand.Create(),
    VoicesCommand.Create(),
    SoundsCommand.Create(),
    BundlesCommand.Create(),
    DrawCommand.Create(),
    StartupCommand.Create(),
    IdleCommand.Create(),
    ClipsCommand.Create(),
};
return LaunchOptions.Invoke<PlayException>(root, args);
