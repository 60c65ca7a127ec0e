namespace Pondo.Engine;

/// <summary>An Ogg Vorbis sound. Making one reads only its length; the device decodes it as it plays.</summary>
public sealed class SoundClip
{
    public const string Extension = ".ogg";

    private readonly OggHeader header;

    private SoundClip(string name, OggHeader header, Func<Stream>? open) =>
        (Name, this.header, Open) = (name, header, open);

    /// <summary>For a resource, its file's name without the extension.</summary>
    public string Name { get; }

    public int Channels => header.Channels;

    public int SampleRate => header.SampleRate;

    /// <summary>The number of samples in each channel.</summary>
    public int Samples => header.Samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)((double)Samples / SampleRate);

    /// <summary>Opens the encoded data, on any thread; null for silence.</summary>
    internal Func<Stream>? Open { get; }

    /// <summary>
    /// The clip at a resource path, with or without ".ogg"; the same object each time. Null when there is no such
    /// resource, and null with a logged error when it is damaged.
    /// </summary>
    public static SoundClip? Load(string path)
    {
        if (!path.EndsWith(Extension, StringComparison.Ordinal)) path += Extension;
        var loaded = GameRun.State<Loaded>();
        if (loaded.TryGetValue(path, out var clip) || !Resources.Exists(path)) return clip;
        return loaded[path] = Read(
            Path.GetFileNameWithoutExtension(path),
            path,
            () => Resources.Open(path) ?? throw new FileNotFoundException($"{path} is gone."));
    }

    /// <summary>The clip in the bytes of an Ogg file; null with a logged error when they are damaged.</summary>
    public static SoundClip? FromBytes(string name, byte[] ogg) =>
        Read(name, name, () => new MemoryStream(ogg, writable: false));

    /// <summary>A clip that takes that long to play and makes no sound.</summary>
    public static SoundClip Silence(string name, float seconds) =>
        new(name, new(1, Mixer.SampleRate, Math.Max(1, (int)Math.Round((double)seconds * Mixer.SampleRate))), null);

    public override string ToString() => Name;

    private static SoundClip? Read(string name, string origin, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            return new(name, OggHeader.Read(stream), open);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound {origin} cannot be read: {e.Message}");
            return null;
        }
    }

    private sealed class Loaded : Dictionary<string, SoundClip?>;
}
