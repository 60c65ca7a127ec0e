using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using Pondo.Autoplay;

namespace Pondo.Dev;

/// <summary>./dev publish: the game and all that it needs, laid out for one system, and an archive of it.</summary>
internal static class PublishCommand
{
    public static Command Create()
    {
        Argument<string> runtime = new("rid")
        {
            Description = "The system to build for: linux-x64, win-x64, osx-arm64 or osx-x64.",
        };
        Option<string> folder = new("--out") { Description = "Where it goes; out/RID if not given.", HelpName = "DIR" };
        Command command = new("publish", "Make a self-contained build of the game and an archive for players.")
        {
            runtime, folder,
        };
        command.SetAction(parsed =>
        {
            var root = Environment.GetEnvironmentVariable("PONDO_ROOT") ?? ".";
            var rid = parsed.GetRequiredValue(runtime);
            var given = parsed.GetValue(folder);
            try
            {
                var package = Package.For(root, rid, Path.GetFullPath(given ?? Path.Combine(root, "out", rid)));
                package.Clear(mayBeFull: given is null);
                if (Publish(root, rid, package) is var failed and not 0) return failed;
                var version = AssemblyName.GetAssemblyName(package.GameAssembly).Version!.ToString(3);
                package.Finish(version);
                var output = parsed.InvocationConfiguration.Output;
                output.WriteLine(package.Folder);
                output.WriteLine(package.Archive(version));
                return 0;
            }
            catch (PlayException e)
            {
                parsed.InvocationConfiguration.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private static int Publish(string root, string rid, Package package)
    {
        // Intermediate files of its own keep the everyday build from being restored and compiled again. Compiling
        // the runtime and the game together ahead of time leaves least to compile at start: the menu shows about
        // 0.15 s sooner than with each assembly compiled alone.
        using var publishing = Process.Start("dotnet",
        [
            "publish", Path.Combine(root, "src/Pondo.Desktop"), "-c", "Release", "-v", "q", "-nologo",
            "-r", rid, "--self-contained", "-p:PublishReadyToRun=true",
            "-p:PublishReadyToRunComposite=true", "-p:DebugType=none", $"-p:GameName={Package.GameName}",
            "-o", package.ProgramFolder, "--artifacts-path", Path.Combine(root, "artifacts/publishing"),
            .. package.PrepareBuild(),
        ]);
        publishing.WaitForExit();
        return publishing.ExitCode;
    }
}
