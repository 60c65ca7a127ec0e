using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A line with round ends through a list of points: a rope, a string, a trail.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Change the list freely. The line lies at its node's depth, whatever the points' z.</summary>
    public List<Vector3> Points { get; init; } = [];

    /// <summary>Whether the points are in the world, or in the node's space.</summary>
    public bool WorldSpace { get; set => Redrawn(ref field, value); } = true;

    public float Width { get; set => Redrawn(ref field, value); } = 0.1f;

    /// <summary>The width of a border on either side.</summary>
    public float OutlineWidth { get; set => Redrawn(ref field, value); }

    public Color OutlineColor { get; set => Redrawn(ref field, value); } = Color.Black;

    public override Rect Bounds
    {
        get
        {
            if (Points.Count == 0) return Rect.Around(Node.Position.XY(), default);
            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            var reach = new Vector2(Width / 2 + OutlineWidth);
            return Rect.Between(min.XY() - reach, max.XY() + reach).Transformed(Space);
        }
    }

    private Matrix3x2 Space => WorldSpace ? Matrix3x2.Identity : Node.WorldMatrix;

    private protected override bool HasSoftEdges => true;

    internal override void Describe(ref Look look, Painter painter)
    {
        // The points may be changed without a word, so a line is looked at in every frame in which it shows.
        Scenery.Changes.Note();
        look.Add(Space * painter.WorldToDevice(Node.Position.Z));
        look.Add(Width);
        look.Add(OutlineWidth);
        look.Add(OutlineColor);
        foreach (var point in Points) look.Add(point.XY());
    }

    internal override void Draw(Painter painter, Color color)
    {
        if (Points.Count < 2 || Width <= 0) return;

        // The segments overlap at their ends, so they fade together.
        if (color.A < 1) painter.BeginLayer(Footprint, color.A);
        var toDevice = Space * painter.WorldToDevice(Node.Position.Z);
        var view = toDevice.Inverse().Map(painter.Viewport);
        painter.SetMatrix(toDevice);
        if (OutlineWidth > 0) Stroke(painter, view, Width + 2 * OutlineWidth, OutlineColor);
        Stroke(painter, view, Width, color.WithAlpha(1));
    }

    private void Stroke(Painter painter, SKRect view, float width, Color color)
    {
        var pen = painter.Pen(color, width);
        view.Inflate(width, width);
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            if (!view.IntersectsWithInclusive(Rect.Between(from.XY(), to.XY()).ToSkia())) continue;
            painter.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, pen);
        }
    }
}
