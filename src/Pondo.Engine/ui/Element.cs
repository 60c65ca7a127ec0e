namespace Pondo.Engine;

/// <summary>A component of the UI. Its node has a rectangle, which is added when it is first asked for.</summary>
public abstract class Widget : Component
{
    public Element Element => field ??= this as Element ?? Node.GetOrAdd<Element>();
}

/// <summary>
/// A rectangle anchored in its parent's, in canvas units with y up. The node stands at the pivot: moving the node
/// moves the rectangle, and it scales and turns about that point.
/// </summary>
public class Element : Widget
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100);
    private Vector2 anchored, placedAt;

    /// <summary>The lower left anchor, from (0, 0) to (1, 1) of the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>What is added to the room between the anchors; the size itself when they coincide.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowNode();
            return anchored;
        }
        set => Change(ref anchored, value);
    }

    public virtual Vector2 Size
    {
        // Anchors that coincide take nothing of the parent's size, which then need not be worked out.
        get => anchorMax == anchorMin ? sizeDelta : ParentBounds.Size * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentBounds.Size * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Canvas? Canvas => Node.GetInParents<Canvas>();

    public Rect ScreenRect => Bounds.Transformed(ToScreen);

    /// <summary>The rectangle's centre on the screen.</summary>
    public Vector2 ScreenPoint => ScreenRect.Center;

    /// <summary>The point of the world that the main camera shows under the rectangle's centre.</summary>
    public Vector3 WorldPoint => Camera.Main?.ScreenToWorld(ScreenPoint) ?? default;

    private Rect ParentBounds => Node?.Parent?.Parts.Element?.Bounds ?? default;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    private Matrix3x2 ToScreen
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent) node.Parts.Element?.Place();
            return Node.WorldMatrix * (Canvas?.WorldToScreen ?? Matrix3x2.Identity);
        }
    }

    /// <summary>A screen point in the space of <see cref="Bounds"/>.</summary>
    public Vector2 FromScreen(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>Where a screen point lies, from (0, 0) at the lower left corner to (1, 1) at the upper right.</summary>
    internal Vector2 ShareAt(Vector2 point) => (FromScreen(point) - Bounds.Min) / Vector2.Max(Size, new(0.001f));

    /// <summary>Puts the node where the anchors say.</summary>
    internal virtual void Place()
    {
        FollowNode();
        MoveNode();
    }

    private void Change(ref Vector2 target, Vector2 value)
    {
        FollowNode();
        if (target == value) return;

        // A new size or pivot changes the rectangle even where the node stays put.
        Redrawn(ref target, value);
        if (Node is not null) Place();
    }

    private void FollowNode()
    {
        if (Node is null || Node.LocalPosition.XY() == placedAt) return;
        placedAt = Node.LocalPosition.XY();
        anchored = placedAt - AnchorPoint;
    }

    private void MoveNode()
    {
        placedAt = AnchorPoint + anchored;
        Node.LocalPosition = placedAt.WithZ(Node.LocalPosition.Z);
    }
}
