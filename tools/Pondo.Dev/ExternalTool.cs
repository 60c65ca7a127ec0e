using System.ComponentModel;
using System.Diagnostics;

namespace Pondo.Dev;

/// <summary>Runs the synthesisers and encoders that the sound is made with.</summary>
static class ExternalTool
{
    /// <summary>Leaves most of a machine free for other work.</summary>
    public static readonly ParallelOptions FewAtATime = new() { MaxDegreeOfParallelism = 3 };

    /// <exception cref="IOException">The program is missing or failed; the message has its complaints.</exception>
    public static void Run(string program, params IEnumerable<string> arguments)
    {
        try
        {
            ProcessStartInfo start = new(program, arguments) { RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var complaints = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new IOException($"{Path.GetFileName(program)} failed: {complaints.Trim()}");
        }
        catch (Win32Exception e)
        {
            throw new IOException($"cannot run {program}; docs/sound.md lists what to install", e);
        }
    }
}
