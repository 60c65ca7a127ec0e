namespace Pondo.Autoplay;

// The hand. It reaches the game through InputFeed alone, as the window does, and no faster than a child's.
public sealed partial class HeadlessGame
{
    /// <summary>Screen pixels a second.</summary>
    private const float DragSpeed = 1100;

    private const float TouchTime = 0.1f;
    private const float RestTime = 0.2f;

    /// <summary>Where the finger is, or last was, in screen space.</summary>
    public Vector2 Finger { get; private set; }

    /// <summary>Takes 0.3 s with the rest after it.</summary>
    public void Tap(Spot spot) => Hold(spot, TouchTime);

    public void Hold(Spot spot, float seconds)
    {
        Press(spot);
        Advance(seconds);
        Release();
    }

    /// <summary>Picks up at the first spot, passes the others in turn and lets go at the last.</summary>
    public void Drag(Spot from, params IEnumerable<Spot> way)
    {
        Press(from);
        Advance(TouchTime);
        foreach (var spot in way) MoveTo(spot);
        Advance(TouchTime);
        Release();
    }

    /// <summary>
    /// A quick stroke of a quarter of the screen's height, from the screen's middle unless told where.
    /// </summary>
    public void Swipe(SwipeDirection direction, Spot? from = null)
    {
        var heading = direction switch
        {
            SwipeDirection.Left => -Vector2.UnitX,
            SwipeDirection.Right => Vector2.UnitX,
            SwipeDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        Press(from ?? Spot.Middle);
        MoveTo(Spot.Screen(Finger + heading * Display.Height / 4), speed: 2 * DragSpeed);
        Release();
    }

    /// <summary>Puts the finger down for one frame and leaves it there.</summary>
    /// <exception cref="PlayException">The spot is off the screen, where no child could touch it.</exception>
    public void Press(Spot spot)
    {
        var point = spot.Grip();
        if (!Spot.IsOnScreen(point)) throw Failure($"Cannot touch {spot}, which is off the screen at {point}");
        InputFeed.Press(Finger = point);
        Tick();
    }

    /// <summary>
    /// Slides the finger to a spot, following it if it moves, or as near as the screen's edge allows.
    /// </summary>
    public void MoveTo(Spot spot, float speed = DragSpeed)
    {
        var giveUp = Frame + FramesIn(10 + Display.Size.Length() / speed);
        Vector2 goal;
        do
        {
            if (Frame > giveUp) throw Failure($"The finger cannot catch up with {spot}");
            goal = Vector2.Clamp(spot.Point(), Vector2.Zero, Display.Size - Vector2.One);
            InputFeed.Move(Finger = Mathx.MoveTowards(Finger, goal, speed * Clock.FrameTime));
            Tick();
        }
        while (Finger != goal);
    }

    /// <summary>Lifts the finger and rests for at least a frame.</summary>
    public void Release(float rest = RestTime)
    {
        InputFeed.Release(Finger);
        Tick(Math.Max(1, FramesIn(rest)));
    }

    /// <summary>Turns the mouse wheel by that many notches, up if positive.</summary>
    public void Scroll(float notches)
    {
        InputFeed.Wheel(notches);
        Advance(RestTime);
    }

    /// <summary>The back key.</summary>
    public void Escape() => Strike(KeyName.Escape);

    public void Strike(KeyName key)
    {
        InputFeed.Key(key, down: true);
        Advance(TouchTime);
        InputFeed.Key(key, down: false);
        Advance(RestTime);
    }

    public void Type(string text)
    {
        InputFeed.Text(text);
        Advance(RestTime);
    }

    /// <summary>Until <see cref="Resume"/>, the date moves on but no frames run.</summary>
    public void Minimise()
    {
        App.SetFocus(false);
        App.SetPaused(true);
    }

    public void Resume()
    {
        App.SetPaused(false);
        App.SetFocus(true);
        Tick();
    }
}
