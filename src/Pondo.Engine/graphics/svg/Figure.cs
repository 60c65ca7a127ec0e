/*
 * Holds vector art as a tree: a shape paints one path, a group paints its children under one
 * matrix, clip, mask and opacity. Bounds is worked out in the constructor, from the children up,
 * and Draw uses it to skip what cannot show before it calls Paint. Paths and paints are kept by
 * reference, so whoever passes them in must leave them unchanged while threads may draw the
 * figure.
 */
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Immutable vector art in pixels with y down, which any thread may draw.</summary>
internal abstract class Figure
{
    /// <summary>The box around everything that is painted, outlines included.</summary>
    public SKRect Bounds { get; protected init; }

    public void Draw(SKCanvas canvas)
    {
        // Bounds that fell short of the paint would make art vanish at the edge of a clip.
        if (!Bounds.IsEmpty && !canvas.QuickReject(Bounds)) Paint(canvas);
    }

    /// <summary>The bounds once transformed; tighter than the transformed box when the figure is turned.</summary>
    public abstract SKRect Measure(Matrix3x2 transform);

    protected abstract void Paint(SKCanvas canvas);
}

/// <summary>One filled and outlined path.</summary>
internal sealed class ShapeFigure : Figure
{
    private readonly SKPath path;
    private readonly SKPaint? fill, stroke;
    private readonly bool strokeFirst;

    public ShapeFigure(SKPath path, SKPaint? fill, SKPaint? stroke, bool strokeFirst)
    {
        (this.path, this.fill, this.stroke, this.strokeFirst) = (path, fill, stroke, strokeFirst);
        var bounds = path.TightBounds;
        if (stroke != null)
        {
            // Mitred corners and square caps reach further than half the width.
            bool round = stroke.StrokeJoin != SKStrokeJoin.Miter && stroke.StrokeCap != SKStrokeCap.Square;
            // Other joins and caps stay within half the width, so a stroke of 4 adds 2 on each
            // side; these need their real outline measured.
            using var outline = round ? null : stroke.GetFillPath(path);
            if (outline == null) bounds.Inflate(stroke.StrokeWidth / 2, stroke.StrokeWidth / 2);
            else bounds = bounds.Including(outline.TightBounds);
        }
        Bounds = fill == null && stroke == null ? SKRect.Empty : bounds;
    }

    public override SKRect Measure(Matrix3x2 transform) => transform.Map(Bounds);

    protected override void Paint(SKCanvas canvas)
    {
        if (stroke != null && strokeFirst) canvas.DrawPath(path, stroke);
        if (fill != null) canvas.DrawPath(path, fill);
        if (stroke != null && !strokeFirst) canvas.DrawPath(path, stroke);
    }
}

/// <summary>Figures that are transformed, clipped, masked and faded together.</summary>
internal sealed class GroupFigure : Figure
{
    /// <summary>
    /// Turns luminance into alpha, by which DstIn keeps the layer below: white keeps it, black
    /// clears it.
    /// </summary>
    private static readonly SKPaint ByLuminance = new()
    {
        BlendMode = SKBlendMode.DstIn,
        ColorFilter = SKColorFilter.CreateLumaColor(),
    };

    private readonly Figure[] children;
    private readonly Matrix3x2 matrix;
    private readonly SKPath? clip;
    private readonly Figure? mask;
    private readonly SKPaint? layer;
    private readonly SKRect content;

    public GroupFigure(Figure[] children, Matrix3x2 matrix, float opacity = 1, SKPath? clip = null, Figure? mask = null)
    {
        (this.children, this.matrix, this.clip, this.mask) = (children, matrix, clip, mask);
        if (opacity < 1 || mask != null) layer = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
        // In the group's own coordinates, as Paint needs it for SaveLayer once the matrix is on
        // the canvas; Bounds is in the parent's.
        content = MeasureContent(Matrix3x2.Identity);
        Bounds = matrix.IsIdentity ? content : MeasureContent(matrix);
    }

    /// <summary>
    /// Turning the finished box would box it twice, so the children are measured again under both
    /// matrices.
    /// </summary>
    public override SKRect Measure(Matrix3x2 transform) =>
        transform.IsUpright() ? transform.Map(Bounds) : MeasureContent(matrix * transform);

    protected override void Paint(SKCanvas canvas)
    {
        int saved = canvas.Save();
        canvas.Concat(matrix.ToSkia());
        if (clip != null) canvas.ClipPath(clip, antialias: true);
        // A mask needs this layer even at full opacity, or DstIn would erase what lies behind the
        // group.
        if (layer != null) canvas.SaveLayer(content, layer);
        foreach (var child in children) child.Draw(canvas);
        if (mask != null)
        {
            canvas.SaveLayer(ByLuminance);
            mask.Draw(canvas);
        }
        // Unwinds from the inside: the mask cuts the content layer, which is then faded onto the
        // canvas before clip and matrix go.
        canvas.RestoreToCount(saved);
    }

    private SKRect MeasureContent(Matrix3x2 transform)
    {
        var bounds = SKRect.Empty;
        foreach (var child in children) bounds = bounds.Including(child.Measure(transform));
        return clip == null ? bounds : SKRect.Intersect(bounds, transform.Map(clip.TightBounds));
    }
}
