/*
 * Carries the inherited SVG properties down the tree. A style can't be changed once made: With
 * lays an element's own properties over those of its parent and returns a new style, and Inside
 * does this from the root down for an element that is reached by a link. SvgPaints reads the
 * result and calls Resolve for the final colours. Styles are compared by value as part of the key
 * to SvgFile.Props, so each property affects which figures are shared.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A colour or a link to a gradient, with the element that named it, since links are relative to it.</summary>
internal readonly record struct SvgInk(string Value, XElement? Source = null);

/// <summary>The properties that an SVG element inherits from those around it.</summary>
internal sealed record SvgStyle
{
    public static readonly SvgStyle Initial = new();

    public SvgInk Fill { get; private init; } = new("#000");
    public SvgInk Stroke { get; private init; } = new("none");
    public string? Color { get; private init; }
    public float FillOpacity { get; private init; } = 1;
    public float StrokeOpacity { get; private init; } = 1;
    public float StrokeWidth { get; private init; } = 1;
    public float MiterLimit { get; private init; } = 4;
    public float DashOffset { get; private init; }
    /// <summary>
    /// Kept as text because styles are compared by value, and two equal arrays would count as
    /// different.
    /// </summary>
    public string Dashes { get; private init; } = "none";
    public SKStrokeCap Cap { get; private init; }
    public SKStrokeJoin Join { get; private init; }
    public bool EvenOdd { get; private init; }
    public bool StrokeFirst { get; private init; }

    /// <summary>The style that holds inside an element, given all the elements around it in its own file.</summary>
    public static SvgStyle Inside(XElement? element) =>
        element == null ? Initial : Inside(element.Parent).With(element);

    /// <summary>
    /// Starts from a new style, not a copy, so a property added to this record needs a line here or
    /// it falls back to its initial value at each element. A property that the element lacks keeps
    /// the parent's value. An unknown word for a cap or join gives butt or miter, not the parent's
    /// choice. The data-color attribute counts only while no colour has been set on the element or
    /// above it.
    /// </summary>
    public SvgStyle With(XElement element) => new()
    {
        Fill = Ink(element, "fill") ?? Fill,
        Stroke = Ink(element, "stroke") ?? Stroke,
        Color = element.Property("color") is { } color and not "currentColor"
            ? color
            : Color ?? element.Text("data-color"),
        FillOpacity = SvgValues.Number(element.Property("fill-opacity"), FillOpacity),
        StrokeOpacity = SvgValues.Number(element.Property("stroke-opacity"), StrokeOpacity),
        StrokeWidth = SvgValues.Number(element.Property("stroke-width"), StrokeWidth),
        MiterLimit = SvgValues.Number(element.Property("stroke-miterlimit"), MiterLimit),
        DashOffset = SvgValues.Number(element.Property("stroke-dashoffset"), DashOffset),
        Dashes = element.Property("stroke-dasharray") ?? Dashes,
        Cap = element.Property("stroke-linecap") switch
        {
            null => Cap,
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            _ => SKStrokeCap.Butt,
        },
        Join = element.Property("stroke-linejoin") switch
        {
            null => Join,
            "round" => SKStrokeJoin.Round,
            "bevel" => SKStrokeJoin.Bevel,
            _ => SKStrokeJoin.Miter,
        },
        EvenOdd = element.Property("fill-rule") is { } rule ? rule == "evenodd" : EvenOdd,
        StrokeFirst = element.Property("paint-order")?.StartsWith("stroke", StringComparison.Ordinal) ?? StrokeFirst,
    };

    /// <summary>
    /// "currentColor" is looked up at painting time, so a group's fill of "currentColor" takes the
    /// colour of each shape inside it. Black serves if none is set.
    /// </summary>
    public SKColor Resolve(string color, float opacity) =>
        SvgValues.Color(color == "currentColor" ? Color ?? "#000" : color, opacity);

    /// <summary>
    /// The element is recorded for links alone. A plain colour has no source, so the same colour
    /// set on two elements still makes equal styles.
    /// </summary>
    private static SvgInk? Ink(XElement element, string name) => element.Property(name) is { } value
        ? new SvgInk(value, SvgValues.Url(value) == null ? null : element)
        : null;
}
