namespace Pondo.Engine;

/// <summary>What lies under a screen point: a UI element, else a node with a collider, else nothing.</summary>
public readonly record struct PointerHit(Node? Node, bool IsUi)
{
    /// <summary>Whether the hit is on that node or on something under it.</summary>
    public bool Reaches(Node target) => Node?.IsUnder(target) ?? false;

    internal static PointerHit At(Vector2 point) => default;
}
