/*
 * Works through the queued input once a frame, in the input phase. InputFeed fills the Queue, and
 * Step takes events from it through Take until one sets Touch, which leaves the rest for later
 * frames. Step then finds what lies under the pointer and passes it to the router, and a touch
 * that ends away from the UI may be reported as a swipe. Position, previous and isDown carry the
 * pointer's state from one frame to the next.
 */
namespace Pondo.Engine;

/// <summary>Turns the host's queue into each frame's pointer and keys.</summary>
internal sealed class InputState
{
    /// <summary>
    /// A share of the display's height: at a height of 1000, a movement under 50 is no swipe.
    /// </summary>
    private const float ShortestSwipe = 0.05f;

    private readonly PointerRouter router = new();
    private Vector2 previous;
    private bool isDown;

    public InputState()
    {
        GameRun.Current.Schedule(Phase.Input, Step);
        // LetGo expects true for an interruption, so the focus flag is turned round while the
        // pause flag is passed as it is.
        App.FocusChanged += focused => LetGo(!focused);
        App.PauseChanged += LetGo;
    }

    public event Action<PointerSwipe>? Swiped;

    public Queue<InputEvent> Queue { get; } = [];

    public KeyState Keys { get; } = new();

    public Vector2 Position { get; private set; }

    public Vector2 PressPosition { get; private set; }

    public Vector2 Delta => Position - previous;

    public PointerPhase Touch { get; private set; }

    /// <summary>What the latest press landed on.</summary>
    public PointerHit Pressed { get; private set; }

    public bool SendsEvents { get; set; } = true;

    /// <summary>The notches turned in this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>The immediate-mode controls, once any have been shown.</summary>
    public GuiLayer? Gui { get; set; }

    private PointerEvent Event => new(Position, PressPosition, Delta, Pressed.Node);

    private void LetGo(bool interrupted)
    {
        if (!interrupted) return;
        // The cancel waits its turn behind events already queued, whereas the keys are released at
        // once.
        InputFeed.Cancel();
        Keys.ReleaseAll();
    }

    private void Step()
    {
        // Saved before any event is taken, so Delta covers all the moves of the frame: three
        // queued moves reach the router as one.
        previous = Position;
        Keys.BeginFrame();
        (Touch, Wheel) = (PointerPhase.None, 0);
        while (Touch == PointerPhase.None && Queue.TryPeek(out var next) && Take(next)) Queue.Dequeue();
        // A touch that is held without a press or release this frame still gets a phase, by
        // whether the pointer moved.
        if (Touch == PointerPhase.None && isDown) Touch = Delta == default ? PointerPhase.Still : PointerPhase.Moved;
        // With no touch and no movement there is nothing to route, so the hit test is skipped.
        // Movement without a touch goes on, as hovering.
        if (Touch == PointerPhase.None && Delta == default) return;

        var hit = PointerHit.At(Position);
        // Must come before Route, since Event reads Pressed.Node.
        if (Touch == PointerPhase.Began) Pressed = hit;
        router.Route(Touch, hit.Node, Event);
        if (Touch == PointerPhase.Ended && !Pressed.IsUi) ReportSwipe();
    }

    /// <summary>Applies an event, or answers false when it has to wait for the next frame.</summary>
    private bool Take(InputEvent next)
    {
        switch (next.Kind)
        {
            // A second press without a release first cancels the old touch. Answering false keeps
            // the press in the queue, and it begins a new touch next frame.
            case InputKind.Press when isDown:
                (isDown, Touch) = (false, PointerPhase.Cancelled);
                return false;
            case InputKind.Press:
                (isDown, Touch) = (true, PointerPhase.Began);
                // Setting previous too makes Delta zero, so the jump from the last known position
                // is not taken for a drag.
                previous = PressPosition = Position = next.Point;
                break;
            case InputKind.Move:
                Position = next.Point;
                break;
            case InputKind.Release when isDown:
                (isDown, Touch, Position) = (false, PointerPhase.Ended, next.Point);
                break;
            case InputKind.Cancel when isDown:
                (isDown, Touch) = (false, PointerPhase.Cancelled);
                break;
            case InputKind.Wheel:
                Wheel += next.Point.Y;
                // Scrolls at once, at the position reached so far in the queue, so a move queued
                // after the wheel has no effect on the target.
                PointerRouter.Scroll(PointerHit.At(Position).Node, next.Point.Y);
                break;
            case InputKind.KeyDown:
                // If Keys refuses the press, it stays at the head of the queue and holds back
                // everything behind it until the next frame.
                return Keys.Press(next.Key);
            case InputKind.KeyUp:
                Keys.Release(next.Key);
                break;
            case InputKind.Text:
                Keys.Type(next.Text);
                break;
        }

        // A release or cancel with no touch down matches no case and is simply used up here.
        return true;
    }

    private void ReportSwipe()
    {
        if (Vector2.Distance(PressPosition, Position) < ShortestSwipe * Display.Height) return;
        Swiped?.Invoke(new(PressPosition, Position));
    }
}
