/*
 * Parses what SVG attributes hold: numbers, points, transforms, colours and links. Text reads an
 * attribute raw, while Property looks in the style attribute first. Both answer null for a missing
 * value, which the callers turn into a fallback or an inherited value. The other SVG classes read
 * their elements through these methods.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Reads the attribute values of SVG elements; a bad one is a <see cref="FormatException"/>.</summary>
internal static partial class SvgValues
{
    private static readonly XName LinkedHref = XNamespace.Get("http://www.w3.org/1999/xlink") + "href";

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// The plain href wins over the older xlink form when an element has both.
    /// </summary>
    public static string? Href(this XElement element) => element.Text("href") ?? element.Attribute(LinkedHref)?.Value;

    /// <summary>
    /// Matches a whole word of the class list: "marker left" counts, "markers" does not.
    /// SvgFigures.IsDrawn leaves such elements out.
    /// </summary>
    public static bool IsMarker(this XElement element) => element.Text("class")?.Split(' ').Contains("marker") == true;

    /// <summary>A presentation property, from the style attribute or else from its own.</summary>
    public static string? Property(this XElement element, string name)
    {
        foreach (string declaration in element.Text("style")?.Split(';') ?? [])
        {
            // Splits at the first colon only, so a value with a colon of its own stays whole.
            if (declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var text] && key == name)
            {
                return text;
            }
        }
        // An attribute of "inherit" is answered as missing, which makes SvgStyle.With keep the
        // parent's value.
        return element.Text(name) is { } value and not "inherit" ? value.Trim() : null;
    }

    public static float Number(this XElement element, string name, float fallback = 0) =>
        Number(element.Text(name), fallback);

    public static float Opacity(this XElement element) => Number(element.Property("opacity"), 1);

    /// <summary>A number; a percentage is given as a fraction.</summary>
    public static float Number(string? text, float fallback) => text switch
    {
        null => fallback,
        [.. var share, '%'] => Number(share, fallback) / 100,
        [.. var pixels, 'p', 'x'] => Number(pixels, fallback),
        _ => float.Parse(text, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Picks out the numbers and skips all else, so separators are optional: "10-5.5" gives 10 and
    /// -5.5. Text without a number gives an empty array.
    /// </summary>
    public static float[] Numbers(string text) => [.. NumberPattern().Matches(text).Select(m => Number(m.Value, 0))];

    /// <summary>
    /// A missing attribute is null, but one with any other count than two numbers is an error.
    /// </summary>
    public static Vector2? Point(this XElement element, string name) => element.Text(name) switch
    {
        null => null,
        var text when Numbers(text) is [var x, var y] => new Vector2(x, y),
        var text => throw new FormatException($"{name}=\"{text}\" is not two numbers"),
    };

    /// <summary>The element's transform, with the x and y of a use element.</summary>
    public static Matrix3x2 Transform(this XElement element)
    {
        var matrix = Transform(element.Text("transform"));
        // The x and y apply before the element's own transform: an x of 10 under "scale(2)" moves
        // the prop by 20.
        return element.Name.LocalName == "use"
            ? Matrix3x2.CreateTranslation(element.Number("x"), element.Number("y")) * matrix
            : matrix;
    }

    public static Matrix3x2 Transform(string? text)
    {
        var matrix = Matrix3x2.Identity;
        // Cutting at the closing brackets leaves pieces such as "translate(10,0" and an empty one
        // at the end, which is skipped. Missing or empty text gives the identity.
        foreach (string step in text?.Split(')', StringSplitOptions.TrimEntries) ?? [])
        {
            if (step.Length == 0) continue;
            // Each step is multiplied on the left, so the last one written acts on a point first,
            // as SVG demands: "translate(10) scale(2)" takes an x of 3 to 6 and then to 16. The
            // trim removes a comma left over between two steps.
            matrix = (step.Split('(')[0].Trim(' ', ','), Numbers(step)) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var s]) => Matrix3x2.CreateScale(s),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var a]) => Matrix3x2.CreateRotation(float.DegreesToRadians(a)),
                ("rotate", [var a, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(a), new(x, y)),
                ("skewX", [var a]) => Matrix3x2.CreateSkew(float.DegreesToRadians(a), 0),
                ("skewY", [var a]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(a)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => throw new FormatException($"\"{text}\" is not a transform"),
            } * matrix;
        }
        return matrix;
    }

    public static SKColor Color(string text, float opacity)
    {
        // SVG writes alpha last and Skia reads it first, so "#f008" is parsed as "#8f00" and
        // "#11223380" as "80112233". Both cases must stand before the general hex case, which
        // would take the digits in the wrong order. In rgba the fourth number is a fraction: 0.5
        // gives an alpha of 127.
        var color = text switch
        {
            ['#', var r, var g, var b, var a] => SKColor.Parse($"#{a}{r}{g}{b}"),
            ['#', ..] when text.Length == 9 => SKColor.Parse(text[7..] + text[1..7]),
            ['#', ..] when SKColor.TryParse(text, out var hex) => hex,
            ['r', 'g', 'b', ..] when Numbers(text) is [var r, var g, var b, .. var a] =>
                new SKColor((byte)r, (byte)g, (byte)b, (byte)(a.FirstOrDefault(1) * 255)),
            _ when System.Drawing.Color.FromName(text) is { IsKnownColor: true } named => (uint)named.ToArgb(),
            _ => throw new FormatException($"\"{text}\" is not a colour"),
        };
        // The opacity scales the colour's own alpha: 128 at 0.5 becomes 64. The clamp keeps the
        // result within a byte.
        return color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));
    }

    /// <summary>What stands inside url(...), or null for any other value.</summary>
    public static string? Url(string? text) =>
        text?.StartsWith("url(", StringComparison.Ordinal) == true ? text[4..].Split(')')[0].Trim('"', '\'') : null;

    /// <summary>
    /// A number ends at a second dot, so "1.5.5" is 1.5 and .5, while "1e-3" stays in one piece.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();
}
