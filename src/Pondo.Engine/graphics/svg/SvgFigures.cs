/*
 * Builds the tree of figures that draws an SVG element and what stands below it. Build works out
 * the element's style, gets a bare figure from Shape or Content, and hands it to Dress, which
 * wraps it in a group where a transform, clip, mask or opacity has to apply. Content sends the
 * children back through Build, and for a use element follows the link to a prop, whose figure is
 * kept in the Props of the file that holds it. Clip runs its own recursion, since a clip is one
 * path and not a figure.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Turns SVG elements into figures. A prop that is used many times in one style is built once.</summary>
internal static class SvgFigures
{
    public static bool IsGroup(this XElement element) => element.Name.LocalName is "g" or "a" or "svg";

    public static bool IsHidden(this XElement element) =>
        element.Property("display") == "none" || element.Property("visibility") == "hidden";

    /// <summary>
    /// Content picks children by this test, so defs, gradients, masks and clip paths are passed
    /// over where they stand and matter only once something links to them.
    /// </summary>
    public static bool IsDrawn(this XElement element) =>
        (element.IsShape() || element.IsGroup() || element.Name.LocalName == "use")
        && !element.IsMarker() && !element.IsHidden();

    /// <summary>The element as it appears in its parent.</summary>
    public static Figure Build(XElement element, SvgStyle inherited, int depth = 0)
    {
        try
        {
            var style = inherited.With(element);
            float opacity = element.Opacity();
            // A shape with one paint needs no layer of its own to be translucent.
            bool onePaint = element.IsShape() && (style.Fill.Value == "none" || style.Stroke.Value == "none");
            // The opacity goes to Shape or to Dress but not to both. At 0.5, a shape with only a
            // fill gets a paint of half the alpha and Dress is given 1, while a shape with fill
            // and stroke is painted in full and faded as one group.
            var content = onePaint ? Shape(element, style, opacity) : Content(element, style, depth);
            return Dress(content, element, element.Transform(), onePaint ? 1 : opacity);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            throw SvgFile.Fault(element, e.Message);
        }
    }

    /// <summary>What the element holds, without its own transform, clip and opacity.</summary>
    public static Figure Content(XElement element, SvgStyle style, int depth = 0)
    {
        // Depth grows by one for each child and each link followed, so a loop of use elements ends
        // here and not in a stack overflow. Plain nesting counts towards the same 64.
        if (depth > 64) throw SvgFile.Fault(element, "the element uses itself");
        if (element.IsShape()) return Shape(element, style, 1);
        if (element.Name.LocalName != "use")
        {
            return Join([.. element.Elements().Where(IsDrawn).Select(child => Build(child, style, depth + 1))]);
        }

        var prop = SvgFile.Follow(element, element.Href());
        // SvgStyle compares by value, so uses with equal styles share a figure and a different
        // fill gets another. The figure includes the prop's own transform but not that of the use
        // element, which Build adds afterwards.
        return SvgFile.Of(prop).Props.GetOrAdd((prop, style), _ => Build(prop, style, depth + 1));
    }

    public static Figure Join(Figure[] figures) =>
        figures is [var only] ? only : new GroupFigure(figures, Matrix3x2.Identity);

    /// <summary>Puts the element's clip and mask on content, then a transform and an opacity.</summary>
    public static Figure Dress(Figure content, XElement element, Matrix3x2 matrix, float opacity = 1)
    {
        var clip = Linked(element, "clip-path") is { } clipPath ? Clip(clipPath) : null;
        // A mask takes its style from the elements round its definition, not from the element that
        // it is put on.
        var mask = Linked(element, "mask") is { } art ? Content(art, SvgStyle.Inside(art)) : null;
        return clip == null && mask == null && opacity >= 1 && matrix.IsIdentity
            ? content
            : new GroupFigure([content], matrix, opacity, clip, mask);
    }

    public static bool IsClipped(this XElement element) =>
        Linked(element, "clip-path") != null || Linked(element, "mask") != null;

    private static XElement? Linked(XElement element, string property) =>
        SvgValues.Url(element.Property(property)) is { } link ? SvgFile.Follow(element, link) : null;

    private static ShapeFigure Shape(XElement shape, SvgStyle style, float opacity)
    {
        var path = SvgShapes.Outline(shape);
        if (style.EvenOdd) path.FillType = SKPathFillType.EvenOdd;
        // The bounds are those of the bare outline, before any transform and without the stroke's
        // width; gradients and patterns are sized by them.
        var box = path.TightBounds;
        return new ShapeFigure(
            path, SvgPaints.Fill(style, box, opacity), SvgPaints.Stroke(style, box, opacity), style.StrokeFirst);
    }

    private static SKPath Clip(XElement element, int depth = 0)
    {
        if (depth > 64) throw SvgFile.Fault(element, "the element uses itself");
        SKPath path;
        if (element.IsShape())
        {
            path = SvgShapes.Outline(element);
            if (element.Property("clip-rule") == "evenodd") path.FillType = SKPathFillType.EvenOdd;
        }
        else
        {
            var parts = element.Name.LocalName == "use"
                ? [SvgFile.Follow(element, element.Href())]
                : element.Elements();
            // An element with no parts gives an empty path. When Skia can't unite two paths Op
            // returns null, and the union so far is kept without that part.
            path = parts.Select(part => Clip(part, depth + 1)).DefaultIfEmpty(new SKPath())
                .Aggregate((all, part) => all.Op(part, SKPathOp.Union) ?? all);
        }
        path.Transform(element.Transform().ToSkia());
        return path;
    }
}
