using SkiaSharp;

namespace Pondo.Engine;

/// <summary>The system's fonts: the friendliest installed family, and others for the characters it lacks.</summary>
internal sealed class FontBook : IDisposable
{
    private const float MeasuringSize = 100;

    private static readonly string[] Preferred =
    [
        "Nunito", "Varela Round", "Quicksand", "Comfortaa", "Arial Rounded MT Bold", "Ubuntu", "Segoe UI",
        "Noto Sans", "DejaVu Sans",
    ];

    private readonly Dictionary<(string Family, int Character, bool Bold, bool Italic), Glyph> glyphs = [];
    private readonly Dictionary<(string Family, bool Bold, bool Italic), SKFont> fonts = [];
    private readonly HashSet<string> installed =
        new(SKFontManager.Default.FontFamilies, StringComparer.OrdinalIgnoreCase);
    private readonly string friendly;

    public FontBook() => friendly = Array.Find(Preferred, installed.Contains) ?? SKTypeface.Default.FamilyName;

    /// <summary>A character in a font that has it; the font is resized by whoever draws with it.</summary>
    public readonly record struct Glyph(SKFont Font, ushort Id, float AdvancePerSize);

    public Glyph Find(Font? font, int character, bool bold, bool italic)
    {
        var family = font is not null && installed.Contains(font.Family) ? font.Family : friendly;
        if (glyphs.TryGetValue((family, character, bold, italic), out var glyph))
            return glyph;

        var face = Open(family, bold, italic);
        if (!face.ContainsGlyph(character) && SKFontManager.Default.MatchCharacter(character) is { } other)
            face = Open(other.FamilyName, bold, italic);

        ReadOnlySpan<ushort> id = [face.GetGlyph(character)];
        face.Size = MeasuringSize;
        return glyphs[(family, character, bold, italic)] = new Glyph(face, id[0], face.MeasureText(id) / MeasuringSize);
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
    }

    private SKFont Open(string family, bool bold, bool italic)
    {
        if (fonts.TryGetValue((family, bold, italic), out var font))
            return font;

        var typeface = SKTypeface.FromFamilyName(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return fonts[(family, bold, italic)] = new SKFont(typeface)
        {
            Embolden = bold && !typeface.IsBold,
            SkewX = italic ? -0.2f : 0,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
    }
}

/// <summary>A family of the system's fonts. One that is not installed gives way to the default.</summary>
public sealed record Font(string Family)
{
    /// <summary>The font that a file name such as "Arial.ttf" stands for.</summary>
    public static Font BuiltIn(string fileName) => new(Path.GetFileNameWithoutExtension(fileName));
}
