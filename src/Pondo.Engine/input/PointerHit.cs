namespace Pondo.Engine;

/// <summary>What lies under a screen point: a UI element, else a node with a collider, else nothing.</summary>
public readonly record struct PointerHit(Node? Node, bool IsUi)
{
    /// <summary>Whether the hit is on that node or on something under it.</summary>
    public bool Reaches(Node target) => Node?.IsUnder(target) ?? false;

    internal static PointerHit At(Vector2 point)
    {
        var input = GameRun.State<InputState>();
        if (input.Gui?.Catches(point) == true) return new(null, IsUi: true);
        if (!input.SendsEvents) return default;

        var element = GameRun.State<Canvases>().Pick(point);
        var collider = element?.Canvas.Mode == CanvasMode.Overlay ? null : ColliderPicker.Pick(point);
        if (element is not var (node, canvas)) return new(collider?.Node, IsUi: false);
        return collider is { Listens: true } front && front.IsInFrontOf(canvas)
            ? new(front.Node, IsUi: false)
            : new(node, IsUi: true);
    }
}
