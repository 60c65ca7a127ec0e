using NVorbis;

namespace Pondo.Dev;

/// <summary>One line of the script in one language.</summary>
sealed record VoiceClip(string Key, string Speaker, string Language, string Text)
{
    public const string RatePromptKey = "rateme";
    public const string Folder = "Sounds/MultiLanguage";

    /// <summary>Where the clip lies, relative to the content folder.</summary>
    public string File => Key == RatePromptKey
        ? $"RateMeModuleRes/{Key}_{Language}.ogg"
        : $"{Folder}/{Language}/{Key}.ogg";

    /// <summary>Whether the clip exists and says this text. Each clip carries its own text in a tag, so there is
    /// no shared record to keep in step or to merge.</summary>
    public bool IsRecorded(string content)
    {
        try
        {
            using var stream = System.IO.File.OpenRead(Path.Combine(content, File));
            using VorbisReader clip = new(stream);
            return clip.Tags.GetTagSingle("LINE") == Text;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return false;
        }
    }
}
