/*
 * Update compares the script's clips with the files on disk, deletes voice files that no line asks
 * for and has the stale ones spoken in parallel. The speaking itself is passed in as a delegate;
 * the command supplies one that runs the say.sh script.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Pondo.Dev;

/// <summary>./dev voices: brings the voice clips into step with the script.</summary>
static class VoicesCommand
{
    public static Command Create()
    {
        Option<bool> all = new("--all") { Description = "Speak every line again, as after a change to a voice." };
        Command command = new("voices", "Speak the new and changed lines of content/script.tsv.") { all };
        command.SetAction(parsed =>
        {
            var root = Environment.GetEnvironmentVariable("PONDO_ROOT") ?? ".";
            var faults = Update(Path.Combine(root, "content"), parsed.GetValue(all), (clip, file) => ExternalTool.Run(
                Path.Combine(root, "tools/Pondo.Dev/voices/say.sh"),
                clip.Language == "Russian" ? "ru" : "en", clip.Speaker, clip.Text, file, clip.Pause));
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Has the stale clips spoken and removes those that no line asks for; a script with bad lines
    /// changes nothing.</summary>
    /// <returns>What went wrong, each message starting with its key.</returns>
    public static List<string> Update(string content, bool all, Action<VoiceClip, string> speak)
    {
        var script = VoiceScript.Read(content);
        // This must come before any deletion: a bad line yields no clip, so its existing recording
        // would count as a leftover.
        if (script.Faults.Count > 0)
            return script.Faults;

        // Leftovers enumerates this folder, which would throw if it did not exist. The rate
        // prompt's clip lies outside it and is never removed here.
        Directory.CreateDirectory(Path.Combine(content, VoiceClip.Folder));
        script.Leftovers(content).ForEach(File.Delete);

        ConcurrentBag<string> faults = [];
        // A clip is stale when its file is missing or unreadable, or its tags hold another text or
        // pause. A changed speaker alone does not show there, which takes --all.
        Parallel.ForEach(script.Clips.Where(clip => all || !clip.IsRecorded(content)), ExternalTool.FewAtATime, clip =>
        {
            var file = Path.Combine(content, clip.File);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                speak(clip, file);
                Console.WriteLine(clip.File);
            }
            catch (IOException e)
            {
                faults.Add($"{clip.Key} ({clip.Language}): {e.Message}");
            }
        });
        return [.. faults.Order()];
    }
}
