using NVorbis;

namespace Pondo.Dev;

/// <summary>One line of the script in one language, and the seconds of silence it starts with beyond the clips' short
/// lead: a line that answers another speaker starts with a pause.</summary>
sealed record VoiceClip(string Key, string Speaker, string Language, string Text, string Pause = "0")
{
    public const string RatePromptKey = "rateme";
    public const string Folder = "Sounds/MultiLanguage";

    /// <summary>The seconds of silence before an answer, on top of the clips' short lead: with the end of the line
    /// before, a breath of about 0.4 s, where back-to-back lines would run two voices into one.</summary>
    public const string AnswerPause = "0.25";

    /// <summary>Where the clip lies, relative to the content folder.</summary>
    public string File => Key == RatePromptKey
        ? $"RateMeModuleRes/{Key}_{Language}.ogg"
        : $"{Folder}/{Language}/{Key}.ogg";

    /// <summary>Whether the clip exists and says this text after this pause. Each clip carries both in its tags, so
    /// there is no shared record to keep in step or to merge.</summary>
    public bool IsRecorded(string content)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(Path.Combine(content, File));
            using VorbisReader clip = new(stream);
            var pause = clip.Tags.GetTagSingle("PAUSE");
            return clip.Tags.GetTagSingle("LINE") == Text && (string.IsNullOrEmpty(pause) ? "0" : pause) == Pause;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return false;
        }
    }
}
