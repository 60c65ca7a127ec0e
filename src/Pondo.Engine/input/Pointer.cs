namespace Pondo.Engine;

/// <summary>
/// The mouse or finger as the game sees it this frame. A touch that began on the UI does not show here, so pressing
/// pause does not also jump; <see cref="Raw"/> shows every touch.
/// </summary>
public static class Pointer
{
    /// <summary>A stroke has ended some way from where it began, however slow it was.</summary>
    public static event Action<PointerSwipe>? Swiped { add => Own.Swiped += value; remove => Own.Swiped -= value; }

    /// <summary>In screen space; where it last was, once the finger has lifted.</summary>
    public static Vector2 Position => Own.Position;

    /// <summary>The point of the plane z = 0 that the main camera shows under it.</summary>
    public static Vector3 WorldPosition => Camera.Main?.ScreenToWorld(Position) ?? default;

    /// <summary>How far it has moved since the last frame.</summary>
    public static Vector2 Delta => Own.Delta;

    public static Vector2 PressPosition => Own.PressPosition;

    public static PointerPhase Phase => IsCaught ? PointerPhase.None : Own.Touch;

    /// <summary>Whether it went down in this frame.</summary>
    public static bool Pressed => new PointerState(Phase).Pressed;

    /// <summary>True from the frame of the press up to, but not in, the frame of the release.</summary>
    public static bool Held => new PointerState(Phase).Held;

    /// <summary>Whether the touch ended or was cancelled in this frame.</summary>
    public static bool Released => new PointerState(Phase).Released;

    public static PointerState Raw => new(Own.Touch);

    /// <summary>Whether the latest press landed on the UI.</summary>
    public static bool IsCaught => Own.Pressed.IsUi;

    /// <summary>The element or collider's node that the latest press landed on.</summary>
    public static Node? PressedNode => Own.Pressed.Node.OrNull();

    /// <summary>While false, presses hit nothing and no listener hears of them.</summary>
    public static bool SendsEvents { get => Own.SendsEvents; set => Own.SendsEvents = value; }

    private static InputState Own => GameRun.State<InputState>();

    /// <summary>What a press at that screen point would land on.</summary>
    public static PointerHit HitAt(Vector2 point) => PointerHit.At(point);
}

public enum PointerPhase
{
    None,
    Began,
    Moved,
    Still,
    Ended,
    Cancelled,
}

public readonly record struct PointerState(PointerPhase Phase)
{
    public bool Pressed => Phase == PointerPhase.Began;

    public bool Held => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Still;

    public bool Released => Phase is PointerPhase.Ended or PointerPhase.Cancelled;
}

/// <summary>A finished stroke between two screen points.</summary>
public readonly record struct PointerSwipe(Vector2 Start, Vector2 End)
{
    public Vector2 Travel => End - Start;

    public SwipeDirection Direction => MathF.Abs(Travel.X) > MathF.Abs(Travel.Y)
        ? Travel.X > 0 ? SwipeDirection.Right : SwipeDirection.Left
        : Travel.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
}

public enum SwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}
