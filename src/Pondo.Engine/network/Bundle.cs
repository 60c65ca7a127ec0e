namespace Pondo.Engine;

/// <summary>
/// A pack of sound clips (.ogg), sprites (.png) or a manifest (.json), held in memory. An asset's name is its file's
/// without the extension, in any letter case.
/// </summary>
public sealed class Bundle
{
    public const string SpriteExtension = ".png";

    private readonly Dictionary<string, byte[]> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(Type, string), object?> loaded = [];

    private Bundle(string name, Dictionary<string, byte[]> content)
    {
        Name = name;
        foreach (var (file, bytes) in content) files.TryAdd(file, bytes);
    }

    /// <summary>The name of the file that it came from.</summary>
    public string Name { get; }

    /// <summary>The file name in an address or a path.</summary>
    public static string NameOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>Null when the file is missing or damaged.</summary>
    public static Bundle? Open(string file) => Open(file, NameOf(file));

    public static BackgroundWork<Bundle> OpenAsync(string file) =>
        new(() => Open(file) ?? throw new InvalidDataException($"{file} is missing or damaged"));

    /// <summary>
    /// A <see cref="SoundClip"/>, <see cref="Sprite"/> or <see cref="BundleManifest"/>, the same object each time; null
    /// when there is no sound one of that kind and name.
    /// </summary>
    public T? Load<T>(string name) where T : class
    {
        var key = (typeof(T), name.ToLowerInvariant());
        if (!loaded.TryGetValue(key, out var asset)) loaded[key] = asset = Decode(typeof(T), name);
        return (T?)asset;
    }

    public BackgroundWork<SoundClip[]> LoadClipsAsync()
    {
        var sounds = files.Where(file => file.Key.EndsWith(SoundClip.Extension, StringComparison.Ordinal)).ToArray();
        return new(() => [.. sounds
            .Select(file => SoundClip.FromBytes(Path.GetFileNameWithoutExtension(file.Key), file.Value))
            .OfType<SoundClip>()]);
    }

    /// <summary>Lets go of its content. What was taken from it lasts for as long as it is in use.</summary>
    public void Unload()
    {
        files.Clear();
        loaded.Clear();
    }

    public override string ToString() => Name;

    internal static Bundle? Open(string file, string name)
    {
        try
        {
            return new(name, BundleArchive.Read(file));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException
            or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private object? Decode(Type kind, string name)
    {
        if (kind == typeof(SoundClip) && files.TryGetValue(name + SoundClip.Extension, out var ogg))
        {
            return SoundClip.FromBytes(name, ogg);
        }

        if (kind == typeof(Sprite) && files.TryGetValue(name + SpriteExtension, out var png))
        {
            return Texture.Decode(png) is { } texture ? new Sprite(texture) { Name = name } : null;
        }

        return kind == typeof(BundleManifest) && files.TryGetValue(name + BundleManifest.Extension, out var json)
            ? BundleManifest.Parse(json)
            : null;
    }
}
