using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Draws canvases, and holds what their graphics draw with.</summary>
internal sealed class UiPainter : IDisposable
{
    private readonly SKRoundRect rounded = new();

    public SKPaint Paint { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public void Draw(Canvas canvas, Painter painter, Matrix3x2 worldToDevice, Color tint) =>
        Draw(canvas.Node, painter, worldToDevice, tint);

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

    private void Draw(Node node, Painter painter, Matrix3x2 worldToDevice, Color tint)
    {
        if (node.Get<UiGroup>() is { Enabled: true } group) tint *= group.Color;
        if (node.Get<Control>() is { } control)
        {
            tint *= control.Tint;
            var centre = Vector2.Transform(control.Element.Bounds.Center, node.WorldMatrix);
            worldToDevice = Matrix3x2.CreateScale(control.Squash, centre) * worldToDevice;
        }

        if (tint.A <= 0 || node.WorldMatrix.GetDeterminant() == 0) return;
        var saved = painter.Canvas.Save();
        if (node.Get<Graphic>() is { Enabled: true, Color.A: > 0 } graphic)
        {
            var area = Enter(graphic.Element, painter, worldToDevice);
            if (area.HasArea() || graphic is Label) graphic.Draw(this, painter, area, graphic.Color * tint);
        }

        if (node.Get<Mask>() is { Enabled: true } mask)
        {
            Clip(Enter(mask.Element, painter, worldToDevice), node, painter.Canvas);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Canvases.Belongs(node.Children[i])) Draw(node.Children[i], painter, worldToDevice, tint);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>Makes the painter draw from the element's upper left corner, with y down, and gives its area.</summary>
    private static SKRect Enter(Element element, Painter painter, Matrix3x2 worldToDevice)
    {
        var bounds = element.Bounds;
        var fromCorner = new Matrix3x2(1, 0, 0, -1, bounds.X, bounds.Max.Y);
        painter.SetMatrix(fromCorner * element.Node.WorldMatrix * worldToDevice);
        return SKRect.Create(bounds.Width, bounds.Height);
    }

    private void Clip(SKRect area, Node node, SKCanvas canvas)
    {
        var (radius, inset) = node.Get<Image>() is { } panel ? (panel.CornerRadius, panel.OutlineWidth) : (0, 0);
        area.Inflate(-inset, -inset);
        radius = Fitting(radius - inset, area);
        rounded.SetRect(area, radius, radius);
        canvas.ClipRoundRect(rounded, antialias: radius > 0);
    }
}
