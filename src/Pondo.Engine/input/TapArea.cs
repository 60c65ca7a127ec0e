namespace Pondo.Engine;

public static class Tappables
{
    /// <summary>
    /// Adds a trigger round what the node shows, or round its marker, never too small for a child's finger.
    /// </summary>
    public static Node Tappable(this Node node)
    {
        if (node.Get<TapArea>() is not null) return node;
        node.Add(new TapArea(node.Add(new BoxCollider { IsTrigger = true }))).Measure();
        return node;
    }
}

/// <summary>
/// Keeps a collider as large as its node's picture, and large enough on the screen as the camera zooms.
/// </summary>
internal sealed class TapArea(BoxCollider box) : Component
{
    private const float LeastShareOfScreen = 0.12f;

    private Rect drawn;

    /// <summary>Whether a world point lies beside the picture rather than on it.</summary>
    public bool IsMargin(Vector2 point) => drawn.Width > 0 && !drawn.Contains(Node.ToLocal(point.WithZ(0)).XY());

    public void Measure()
    {
        drawn = Node.Get<Marker>()?.LocalArea ?? Node.DrawnBounds().Transformed(Node.WorldMatrix.Inverse());
        box.Offset = drawn.Center;
        Fit();
    }

    protected override void OnStart() => Measure();

    protected override void OnLateUpdate()
    {
        // A thing that pops up, or gets its sprite later, has nothing to measure at first.
        if (drawn.Width > 0) Fit();
        else Measure();
    }

    private void Fit()
    {
        var least = LeastShareOfScreen * 2 * (Camera.Main?.HalfView(Node.Position.Z).Y ?? 0);
        box.Size = Vector2.Max(drawn.Size, new Vector2(least) / Vector2.Max(Node.WorldScale, new(0.01f)));
    }
}
