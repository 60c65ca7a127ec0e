namespace JOV;

/// <summary>
/// One audio group. A music-like one plays on behind the curtain; a solo one plays one stream at a time.
/// </summary>
public readonly record struct AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
{
    public const int FX = 0;
    public const int VOICE = 1;
    public const int MUSIC = 2;

    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => nameof(FX),
        VOICE => nameof(VOICE),
        MUSIC => nameof(MUSIC),
        _ => $"Id {index}",
    };
}

/// <summary>How the text tables are stored.</summary>
public enum TextFormat : byte
{
    none,
    JsonSingleRoot,
    XmlSingleRoot,
    Obsolete,
    JsonSeveralRoot,
    XmlSeveralRoot,
}

/// <summary>How a scene change fades.</summary>
public enum TransitionMethod
{
    /// <summary>As the settings say.</summary>
    Default,
    Tween,
    None,
}
