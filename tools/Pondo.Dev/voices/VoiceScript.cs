using System.Globalization;
using System.Text.RegularExpressions;

namespace Pondo.Dev;

/// <summary>The clips that content/script.tsv asks for, and what is wrong with its lines.</summary>
sealed partial class VoiceScript
{
    static readonly string[] Languages = ["English", "Russian"];

    static readonly Dictionary<string, string> Speakers = new()
    {
        ["qo"] = "pondo",
        ["vq"] = "papa",
        ["xw"] = "mama",
        ["zk"] = "tobbo",
        ["yq"] = "lorra",
    };

    public VoiceScript(IEnumerable<string> lines)
    {
        HashSet<string> keys = [];
        string? previous = null;
        foreach (var line in lines.Where(line => !string.IsNullOrWhiteSpace(line) && !line.StartsWith('#')))
        {
            var cells = line.Split('\t', StringSplitOptions.TrimEntries);
            var key = cells[0];
            var texts = cells[1..Math.Min(cells.Length, Languages.Length + 1)];
            var pause = cells.ElementAtOrDefault(Languages.Length + 1) ?? "";
            if (SpeakerOf(key) is not { } speaker)
                Faults.Add($"{key}: not a key; expected a speaker's prefix and a name, as in qo-12, then a tab");
            else if (!keys.Add(key))
                Faults.Add($"{key}: duplicate key");
            else if (cells.Length > Languages.Length + 2)
                Faults.Add($"{key}: too many columns");
            else if (pause != "" && !(Seconds(pause) is >= 0 and <= MostPause))
                Faults.Add($"{key}: \"{pause}\" is not a pause; expected seconds from 0 to {MostPause}");
            else
            {
                // A line that follows another speaker's answers it, as the script is in story order. A fourth cell
                // gives the pause where the scene knows better: it waits before the line itself, or a cheer answers.
                var answers = previous is not null && previous != speaker
                    && !key.StartsWith(ExclamationPrefix, StringComparison.Ordinal);
                var silence = pause != "" ? Seconds(pause).ToString(CultureInfo.InvariantCulture)
                    : answers ? VoiceClip.AnswerPause : "0";
                AddLine(key, speaker, texts, silence);
                previous = speaker;
            }
        }
    }

    public List<VoiceClip> Clips { get; } = [];

    /// <summary>One message for each bad line, starting with its key.</summary>
    public List<string> Faults { get; } = [];

    public static VoiceScript Read(string content) => new(File.ReadLines(Path.Combine(content, "script.tsv")));

    /// <summary>The voice files under the content folder that no line asks for.</summary>
    public List<string> Leftovers(string content) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(content, VoiceClip.Folder), "*.ogg", SearchOption.AllDirectories)
            .Select(Path.GetFullPath)
            .Except(Clips.Select(clip => Path.GetFullPath(Path.Combine(content, clip.File)))),
    ];

    // Exclamations are called out by what happens in a game, each on its own, so they start at once.
    const string ExclamationPrefix = "ep-";

    // A longer silence than this is a wait, which belongs in the scene.
    const double MostPause = 1;

    static double Seconds(string cell) =>
        double.TryParse(cell, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : double.NaN;

    void AddLine(string key, string speaker, string[] texts, string pause)
    {
        foreach (var (column, language) in Languages.Index())
        {
            var text = texts.ElementAtOrDefault(column);
            var unspeakable = language == "Russian" ? NotRussian() : NotEnglish();
            if (string.IsNullOrEmpty(text))
                Faults.Add($"{key}: no {language} text");
            else if (unspeakable.Match(text) is { Success: true } found)
                Faults.Add($"{key}: the {language} voice cannot say \"{found.Value}\"");
            else
                Clips.Add(new(key, speaker, language, text, pause));
        }
    }

    static string? SpeakerOf(string key) => key == VoiceClip.RatePromptKey
        ? "mama"
        : Speakers.GetValueOrDefault(KeyForm().Match(key).Groups["prefix"].Value);

    [GeneratedRegex("^(ep-)?(?<prefix>[a-z]{2})(-[a-z0-9]+)+$")]
    private static partial Regex KeyForm();

    // The synthesisers skip or mangle anything else, often without a complaint.
    [GeneratedRegex("[^A-Za-z0-9 .,!?:;'-]")]
    private static partial Regex NotEnglish();

    [GeneratedRegex(@"[^А-Яа-яЁё .,!?:;+-]|\+(?![аеёиоуыэюяАЕЁИОУЫЭЮЯ])")]
    private static partial Regex NotRussian();
}
