using System.CommandLine;
using System.Diagnostics;

namespace Pondo.Dev;

/// <summary>./dev publish: a folder with the game and all that it needs, which runs from anywhere.</summary>
internal static class PublishCommand
{
    public static Command Create()
    {
        Argument<string> runtime = new("rid")
        {
            Description = "The system to build for: linux-x64, win-x64, osx-arm64...",
        };
        Option<string> folder = new("--out") { Description = "Where it goes; out/RID if not given.", HelpName = "DIR" };
        Command command = new("publish", "Make a self-contained build of the game.") { runtime, folder };
        command.SetAction(parsed =>
        {
            var root = Environment.GetEnvironmentVariable("PONDO_ROOT") ?? ".";
            var rid = parsed.GetRequiredValue(runtime);
            var target = Path.GetFullPath(parsed.GetValue(folder) ?? Path.Combine(root, "out", rid));

            // Intermediate files of its own keep the everyday build from being restored and compiled again. Compiling
            // the runtime and the game together ahead of time leaves least to compile at start: the menu shows about
            // 0.15 s sooner than with each assembly compiled alone.
            using var publishing = Process.Start("dotnet",
            [
                "publish", Path.Combine(root, "src/Pondo.Desktop"), "-c", "Release", "-v", "q", "-nologo",
                "-r", rid, "--self-contained", "-p:PublishReadyToRun=true",
                "-p:PublishReadyToRunComposite=true", "-p:DebugType=none", "-o", target,
                "--artifacts-path", Path.Combine(root, "artifacts/publishing"),
            ]);
            publishing.WaitForExit();
            if (publishing.ExitCode == 0) parsed.InvocationConfiguration.Output.WriteLine(target);
            return publishing.ExitCode;
        });
        return command;
    }
}
