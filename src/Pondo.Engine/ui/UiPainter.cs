using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Draws canvases, and holds what their graphics draw with.</summary>
internal sealed class UiPainter : IDisposable
{
    private readonly SKRoundRect rounded = new();

    public SKPaint Paint { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public void Draw(Canvas canvas, Painter painter, Matrix3x2 worldToDevice, Color tint) =>
        Draw(canvas.Node, painter, worldToDevice, tint);

    /// <summary>Tells the damage where each graphic of a canvas is, and how it looks.</summary>
    public void Trace(Canvas canvas, Painter painter, Damage damage, Matrix3x2 worldToDevice)
    {
        Look clipping = new();
        clipping.Add(canvas.Order);
        Trace(canvas.Node, painter, damage, ref clipping, worldToDevice, Color.White, painter.Viewport);
    }

    /// <summary>Draws a rounded rectangle with its outline inside its edge.</summary>
    public void Panel(SKCanvas canvas, SKRect area, float radius, Color fill, Color outline, float outlineWidth)
    {
        // The fill ends under the middle of the outline, or its soft edge would show round it.
        area.Inflate(-outlineWidth / 2, -outlineWidth / 2);
        radius = Fitting(radius - outlineWidth / 2, area);
        (Paint.Style, Paint.Color) = (SKPaintStyle.Fill, fill.ToSkia());
        if (fill.A > 0) canvas.DrawRoundRect(area, radius, radius, Paint);
        if (outlineWidth <= 0) return;
        (Paint.Style, Paint.Color, Paint.StrokeWidth) = (SKPaintStyle.Stroke, outline.ToSkia(), outlineWidth);
        canvas.DrawRoundRect(area, radius, radius, Paint);
    }

    public void Dispose()
    {
        Paint.Dispose();
        rounded.Dispose();
    }

    private static float Fitting(float radius, SKRect area) =>
        MathF.Max(0, MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2));

    /// <summary>Takes in the node's group tint and pressed squash; false when nothing of it can show.</summary>
    private static bool IsShown(Node node, ref Matrix3x2 worldToDevice, ref Color tint)
    {
        var parts = node.Parts;
        if (parts.Group is { Enabled: true } group) tint *= group.Color;
        if (parts.Control is { } control)
        {
            tint *= control.Tint;
            var centre = Vector2.Transform(control.Element.Bounds.Center, node.WorldMatrix);
            worldToDevice = Matrix3x2.CreateScale(control.Squash, centre) * worldToDevice;
        }

        return tint.A > 0 && node.WorldMatrix.GetDeterminant() != 0;
    }

    private void Draw(Node node, Painter painter, Matrix3x2 worldToDevice, Color tint)
    {
        if (!IsShown(node, ref worldToDevice, ref tint)) return;
        var saved = painter.Canvas.Save();
        var parts = node.Parts;
        if (parts.Graphic is { Enabled: true, Color.A: > 0 } graphic)
        {
            var area = Enter(graphic.Element, painter, worldToDevice);
            if (area.HasArea() || graphic is Label) graphic.Draw(this, painter, area, graphic.Color * tint);
        }

        if (parts.Mask is { Enabled: true } mask)
        {
            Clip(Enter(mask.Element, painter, worldToDevice), node, painter.Canvas);
            painter.NoteClip();
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Canvases.Belongs(node.Children[i])) Draw(node.Children[i], painter, worldToDevice, tint);
        }

        painter.Restore(saved);
    }

    /// <summary>
    /// Walks the tree as <see cref="Draw(Node, Painter, Matrix3x2, Color)"/> does, and sees each graphic on its own;
    /// the look that is handed down holds the masks that clip it, and <paramref name="shownIn"/> the box of device
    /// pixels that they leave. What lies outside it changes no pixel, and its soft edges meet no clip: a drawer slid
    /// away out of its window would otherwise have the window's neighbours drawn again in every frame.
    /// </summary>
    private static void Trace(Node node, Painter painter, Damage damage, ref Look look, Matrix3x2 worldToDevice,
        Color tint, SKRect shownIn)
    {
        if (!IsShown(node, ref worldToDevice, ref tint)) return;
        var (inherited, mine) = (look, look);
        var parts = node.Parts;
        if (parts.Graphic is { Enabled: true, Color.A: > 0 } graphic)
        {
            var (toDevice, area) = Corner(graphic.Element, worldToDevice);
            if (area.HasArea() || graphic is Label)
            {
                mine.Add(toDevice);
                mine.Add(area);
                mine.Add(graphic.Color * tint);
                graphic.Describe(ref mine, painter, toDevice, area);
                var footprint = SKRect.Intersect(SKRect.Inflate(toDevice.Map(graphic.Reach(area)), 2, 2), shownIn);
                var inside = graphic.HasSoftEdges && toDevice.IsUpright() ? graphic.Inside(area) : SKRect.Empty;
                // A plain rectangle, whose inside is all of it, has soft edges only where its edges lie between pixels.
                bool sharp = inside.HasArea() && inside == area && IsSharp(toDevice.Map(area), painter.Viewport);
                if (graphic.HasSoftEdges && !sharp)
                {
                    damage.AddOutline(footprint, SKRect.Intersect(toDevice.Map(inside), shownIn));
                }
                damage.See(graphic, footprint, mine.Value);
                mine = inherited;
            }
        }

        if (parts.Mask is { Enabled: true } mask)
        {
            var (toDevice, area) = Corner(mask.Element, worldToDevice);
            var rounding = parts.Image is { } panel ? new Vector2(panel.CornerRadius, panel.OutlineWidth) : default;
            mine.Add(toDevice);
            mine.Add(area);
            mine.Add(rounding);
            var clip = toDevice.Map(area);
            if (rounding.X > 0) damage.AddOutline(SKRect.Intersect(SKRect.Inflate(clip, 2, 2), shownIn));
            shownIn = SKRect.Intersect(shownIn, clip);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (!Canvases.Belongs(node.Children[i])) continue;
            mine.Add(i);
            Trace(node.Children[i], painter, damage, ref mine, worldToDevice, tint, shownIn);
        }

    }

    /// <summary>
    /// Whether the edges of a box lie on whole pixels or outside the view, as those of a shade over the whole screen
    /// do: a plain rectangle that fills it has then all or nothing of each pixel, however it is clipped.
    /// </summary>
    private static bool IsSharp(SKRect box, SKRectI view)
    {
        return Whole(box.Left, view.Left, view.Right) && Whole(box.Right, view.Left, view.Right)
            && Whole(box.Top, view.Top, view.Bottom) && Whole(box.Bottom, view.Top, view.Bottom);

        // Within a five-hundredth of a pixel, an edge covers no pixel partly, at eight bits of coverage.
        static bool Whole(float edge, int from, int to) =>
            edge <= from || edge >= to || MathF.Abs(edge - MathF.Round(edge)) <= 1f / 512;
    }

    private static (Matrix3x2 ToDevice, SKRect Area) Corner(Element element, Matrix3x2 worldToDevice)
    {
        var bounds = element.Bounds;
        var fromCorner = new Matrix3x2(1, 0, 0, -1, bounds.X, bounds.Max.Y);
        return (fromCorner * element.Node.WorldMatrix * worldToDevice, SKRect.Create(bounds.Width, bounds.Height));
    }

    /// <summary>Makes the painter draw from the element's upper left corner, with y down, and gives its area.</summary>
    private static SKRect Enter(Element element, Painter painter, Matrix3x2 worldToDevice)
    {
        var (toDevice, area) = Corner(element, worldToDevice);
        painter.SetMatrix(toDevice);
        return area;
    }

    private void Clip(SKRect area, Node node, SKCanvas canvas)
    {
        var (radius, inset) = node.Parts.Image is { } panel ? (panel.CornerRadius, panel.OutlineWidth) : (0, 0);
        area.Inflate(-inset, -inset);
        radius = Fitting(radius - inset, area);
        rounded.SetRect(area, radius, radius);
        canvas.ClipRoundRect(rounded, antialias: radius > 0);
    }
}
