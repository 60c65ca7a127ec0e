/*
 * Makes the Skia paints for a shape's fill and stroke. Both go through Paint, which answers null
 * for "none", a plain paint for a colour, and a paint with a shader for a link, built by Gradient
 * or Pattern. The box is the outline's bounds, against which relative units are measured. Pattern
 * calls back into SvgFigures to draw its tile, so paints and figures depend on each other.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Turns fills and strokes into paints: colours, gradients and patterns.</summary>
internal static class SvgPaints
{
    public static SKPaint? Fill(SvgStyle style, SKRect box, float opacity) =>
        Paint(style.Fill, style, box, style.FillOpacity * opacity);

    public static SKPaint? Stroke(SvgStyle style, SKRect box, float opacity)
    {
        if (style.StrokeWidth <= 0 || Paint(style.Stroke, style, box, style.StrokeOpacity * opacity) is not { } paint)
        {
            return null;
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = style.StrokeWidth;
        paint.StrokeCap = style.Cap;
        paint.StrokeJoin = style.Join;
        paint.StrokeMiter = style.MiterLimit;
        if (style.Dashes != "none" && SvgValues.Numbers(style.Dashes) is [_, ..] dashes)
        {
            // Skia wants an even number of lengths, so the list is doubled: "5 3 2" becomes 5 3 2
            // 5 3 2, which swaps dashes and gaps on the second round. A list that was even already
            // looks the same when doubled.
            paint.PathEffect = SKPathEffect.CreateDash([.. dashes, .. dashes], style.DashOffset);
        }
        return paint;
    }

    private static SKPaint? Paint(SvgInk ink, SvgStyle style, SKRect box, float opacity)
    {
        if (ink.Value == "none") return null;
        if (ink.Source == null) return new SKPaint { IsAntialias = true, Color = style.Resolve(ink.Value, opacity) };

        var server = SvgFile.Follow(ink.Source, SvgValues.Url(ink.Value));
        var shader = server.Name.LocalName == "pattern" ? Pattern(server, box) : Gradient(server, style, box);
        // The shader supplies the colours, so the black is not seen; only the alpha counts, and it
        // fades the whole shader.
        return new SKPaint { IsAntialias = true, ColorF = new SKColorF(0, 0, 0, opacity), Shader = shader };
    }

    private static SKShader Gradient(XElement gradient, SvgStyle style, SKRect box)
    {
        List<XElement> chain = [gradient];
        // Gradients may borrow from one another through href. The nearest comes first in the
        // chain, and a link back to a member ends the walk, so a loop does no harm.
        while (chain[^1].Href() is { } link && SvgFile.Follow(chain[^1], link) is var next && !chain.Contains(next))
        {
            chain.Add(next);
        }
        // The first gradient in the chain that has the attribute decides it.
        string? Text(string name) => chain.Select(link => link.Text(name)).FirstOrDefault(text => text != null);
        SKPoint Point(string x, string y, SKPoint fallback) =>
            new(SvgValues.Number(Text(x), fallback.X), SvgValues.Number(Text(y), fallback.Y));

        // Stops are not merged along the chain: the nearest gradient with child elements supplies
        // the whole set.
        var stops = chain.FirstOrDefault(link => link.HasElements)?.Elements().ToArray()
            ?? throw SvgFile.Fault(gradient, "the gradient has no stops");
        float[] offsets = [.. stops.Select(stop => stop.Number("offset"))];
        // The stop's style is laid over that of the painted shape, so "currentColor" in a stop
        // falls back to the shape's colour.
        SKColor[] colors = [.. stops.Select(stop => style.With(stop).Resolve(
            stop.Property("stop-color") ?? "#000", SvgValues.Number(stop.Property("stop-opacity"), 1)))];
        var spread = Text("spreadMethod") switch
        {
            "repeat" => SKShaderTileMode.Repeat,
            "reflect" => SKShaderTileMode.Mirror,
            _ => SKShaderTileMode.Clamp,
        };
        var matrix = SvgValues.Transform(Text("gradientTransform"));
        if (Text("gradientUnits") != "userSpaceOnUse")
        {
            // Stretches the unit square over the box after the gradient's own transform. With a
            // box at (10, 20) of 200 by 100, the point (0.5, 0.5) lands on (110, 70). A level line
            // has a box of no height, and the minimum of 0.01 keeps the matrix invertible.
            matrix *= new Matrix3x2(Math.Max(box.Width, 0.01f), 0, 0, Math.Max(box.Height, 0.01f), box.Left, box.Top);
        }

        if (gradient.Name.LocalName == "linearGradient")
        {
            var (from, to) = (Point("x1", "y1", default), Point("x2", "y2", new SKPoint(1, 0)));
            return SKShader.CreateLinearGradient(from, to, colors, offsets, spread, matrix.ToSkia());
        }
        var centre = Point("cx", "cy", new SKPoint(0.5f, 0.5f));
        // Without fx and fy the focus is the centre, which gives a plain radial gradient.
        return SKShader.CreateTwoPointConicalGradient(
            Point("fx", "fy", centre), 0, centre, SvgValues.Number(Text("r"), 0.5f),
            colors, offsets, spread, matrix.ToSkia());
    }

    private static SKShader Pattern(XElement pattern, SKRect box)
    {
        var corner = new Vector2(pattern.Number("x"), pattern.Number("y"));
        var size = new Vector2(pattern.Number("width"), pattern.Number("height"));
        if (pattern.Text("patternUnits") != "userSpaceOnUse")
        {
            // Only the tile's place and size are shares of the box: a width of 0.25 on a box 200
            // wide makes a tile of 50. What is drawn in the tile keeps its own units.
            var unit = new Vector2(box.Width, box.Height);
            (corner, size) = (corner * unit + new Vector2(box.Left, box.Top), size * unit);
        }
        var tile = SKRect.Create(size.X, size.Y);
        using var recorder = new SKPictureRecorder();
        SvgFigures.Content(pattern, SvgStyle.Inside(pattern)).Draw(recorder.BeginRecording(tile));
        using var picture = recorder.EndRecording();
        // The tile is recorded from the origin, so it is first moved to its corner and then
        // transformed with the pattern.
        var matrix = Matrix3x2.CreateTranslation(corner) * SvgValues.Transform(pattern.Text("patternTransform"));
        return SKShader.CreatePicture(
            picture, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, matrix.ToSkia(), tile);
    }
}
