/*
 * Turns a string into letters that each carry the style in force at their place. Read walks the
 * text once: Apply consumes a recognised tag and changes the open styles, and everything else
 * becomes a Letter stamped with them. The styles live in fields that Read resets, so one instance
 * serves many texts, one after another.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A character with the look its tags give it; no colour or size means the label's own.</summary>
internal readonly record struct Letter(int Character, bool Bold, bool Italic, SKColor? Color, float? Size);

/// <summary>Reads the tags b, i, color and size. Anything else in angle brackets is plain text.</summary>
internal sealed class Markup
{
    private static readonly IReadOnlyDictionary<string, SKColor> NamedColors = new Dictionary<string, SKColor>
    {
        ["black"] = SKColors.Black,
        ["white"] = SKColors.White,
        ["grey"] = SKColors.Gray,
        ["red"] = SKColors.Red,
        ["orange"] = SKColors.Orange,
        ["yellow"] = SKColors.Yellow,
        ["green"] = SKColors.Green,
        ["lime"] = SKColors.Lime,
        ["cyan"] = SKColors.Cyan,
        ["blue"] = SKColors.Blue,
        ["magenta"] = SKColors.Magenta,
    };

    private readonly Stack<SKColor?> colors = [];
    private readonly Stack<float?> sizes = [];
    /// <summary>
    /// Depths rather than flags, so the inner closer of two nested b tags leaves the text bold.
    /// </summary>
    private int bold, italic;

    public void Read(ReadOnlySpan<char> text, bool rich, List<Letter> letters)
    {
        letters.Clear();
        colors.Clear();
        sizes.Clear();
        bold = italic = 0;
        while (!text.IsEmpty)
        {
            // For "<b>" end is 2 and the tag is "b". If no ">" follows or Apply refuses the tag,
            // the "<" is added as a plain letter.
            if (rich && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Apply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A surrogate pair becomes one letter, so letter indexes can differ from string
            // indexes.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // Dropped so that "\r\n" breaks the line once.
            if (rune.Value == '\r')
                continue;

            // An empty stack leaves null here, which stands for the label's own colour.
            colors.TryPeek(out var color);
            sizes.TryPeek(out var size);
            letters.Add(new Letter(rune.Value == '\t' ? ' ' : rune.Value, bold > 0, italic > 0, color, size));
        }
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b": bold++; return true;
            case "i": italic++; return true;
            // Stops at zero, so a stray closer does not cancel a later opener.
            case "/b": bold = Math.Max(0, bold - 1); return true;
            case "/i": italic = Math.Max(0, italic - 1); return true;
            case "/color": colors.TryPop(out _); return true;
            case "/size": sizes.TryPop(out _); return true;
        }

        if (tag.StartsWith("color=") && ParseColor(tag[6..].Trim('"').ToString()) is { } color)
            colors.Push(color);
        else if (tag.StartsWith("size=") && float.TryParse(tag[5..], CultureInfo.InvariantCulture, out var size))
            sizes.Push(size);
        else
            return false;
        return true;
    }

    private static SKColor? ParseColor(string text)
    {
        if (NamedColors.TryGetValue(text, out var color))
            return color;

        // The tag has the alpha last; the parser wants it first.
        var hex = text.Length == 9 ? $"#{text[7..]}{text[1..7]}" : text;
        // "#11223380" is reordered to "#80112233" before parsing. A null result makes Apply refuse
        // the tag, which then shows as text.
        return text.StartsWith('#') && SKColor.TryParse(hex, out color) ? color : null;
    }
}
