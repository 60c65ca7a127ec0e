namespace Pondo.Engine;

/// <summary>The pointer at the moment of an event, in screen space, and the node that its press landed on.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Node? Target)
{
    /// <summary>The point under the pointer, at the depth of the node that was pressed.</summary>
    public Vector3 WorldPosition => Camera.Main?.ScreenToWorld(Position, Target?.Position.Z ?? 0) ?? default;
}

/// <summary>
/// A component that hears of the pointer on its UI element or collider. An event goes to the enabled listeners of the
/// node that was hit or, when it has none of that kind, to those of the nearest ancestor that has.
/// </summary>
public interface IPointerListener;

public interface IPressListener : IPointerListener
{
    void OnPointerPress(PointerEvent pointer);
}

public interface IHoldListener : IPointerListener
{
    /// <summary>
    /// Every frame after a press on the node until the release, moving or not, wherever the pointer is.
    /// </summary>
    void OnPointerHold(PointerEvent pointer);
}

public interface IReleaseListener : IPointerListener
{
    /// <summary>A press on the node has ended, anywhere, or was cancelled.</summary>
    void OnPointerRelease(PointerEvent pointer);
}

public interface IClickListener : IPointerListener
{
    /// <summary>A press on the node was released on it, or close to where it began.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragListener : IPointerListener
{
    void OnDragBegin(PointerEvent pointer) { }

    /// <summary>Every frame in which the pointer moves, once it has left the place of its press.</summary>
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears of the pointer coming and going, whether it is down or not.</summary>
public interface IHoverListener : IPointerListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer) { }
}

public interface IWheelListener : IPointerListener
{
    void OnWheel(float notches);
}
