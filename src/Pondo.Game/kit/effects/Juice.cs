/// <summary>Plays small effects along curves, and freezes or slows the game's time. It dies with its scene.</summary>
public sealed class Juice : Component
{
    private readonly List<JuiceData> list = [];
    private readonly List<JuiceDataColor> listColor = [];
    /// <summary>
    /// Advance fills and empties this within a single pass, so the node pass and the colour pass
    /// can share it.
    /// </summary>
    private readonly List<JuiceEntry> finished = [];
    /// <summary>
    /// The time scale that Wake puts back, and the real time after which OnUpdate calls it.
    /// </summary>
    private float savedTimescale, sleepTimer;
    private bool sleep;

    public static Juice Instance => Sole<Juice>.GetOrCreate("JuiceDriver");

    /// <summary>
    /// Overshoots before it settles. From 0 to 2, a node effect passes 2.2, then 1.8, then rests at
    /// 2; a colour clamps the share, so it just stays at its end for the overshoot.
    /// </summary>
    public static Curve SproingIn => new((0, 0), (0.7f, 1.1f), (0.85f, 0.9f), (1, 1));

    public static Curve FastFalloff => new(new CurveKey(0, 0, 1, 1), new CurveKey(0.25f, 0.8f, 1, 1), (1, 1));

    public static Curve LateFalloff => new((0, 0), (0.75f, 0), (1, 1));

    /// <summary>
    /// Ends where it began: from 0 to 10, a node goes to 10, then -10, then back to 0. Cancelling
    /// with finishEffect therefore lands on start, not on end.
    /// </summary>
    public static Curve Wobble => new((0, 0), (0.25f, 1), (0.75f, -1), (1, 0));

    public static Curve Linear => Curve.Line(0, 0, 1, 1);

    public static Curve Hop => new((0, 0), (0.5f, 1), (1, 0));

    /// <summary>
    /// Begins at the end value and falls to start. A relative effect does not jump by this, because
    /// it measures its first step from the curve's value at 0.
    /// </summary>
    public static Curve SharpHop => new((0, 1), (1, 0));

    /// <summary>Makes a new driver the scene's.</summary>
    public static Juice Create() => Sole<Juice>.Instance = new Node("JuiceDriver").Add(new Juice());

    public void Add(
        Node transform, JuiceType type, Curve curve, float start, float end, float duration, bool relative = false,
        Action? callback = null)
    {
        list.Add(new(transform, type, curve, start, end, duration, relative, callback));
        // Applied at once, so the node does not wait a frame for its first value. The result is
        // ignored: an effect of zero duration lands here, but is removed and called back only in
        // the next OnUpdate.
        list[^1].Update();
    }

    public void Scale(
        Node transform, Curve curve, float start, float end, float duration, bool relative = false,
        Action? callback = null) =>
        Add(transform, JuiceType.ScaleXYZ, curve, start, end, duration, relative, callback);

    /// <summary>
    /// Runs as three entries, one for each axis, whereas the overload with plain numbers needs only
    /// one.
    /// </summary>
    public void Scale(
        Node transform, Curve curve, Vector3 start, Vector3 end, float duration, bool relative = false,
        Action? callback = null) =>
        AddAxes(transform, JuiceType.ScaleX, curve, start, end, duration, relative, callback);

    public void Rotate(
        Node transform, Curve curve, Vector3 start, Vector3 end, float duration, bool relative = false,
        Action? callback = null) =>
        AddAxes(transform, JuiceType.RotationX, curve, start, end, duration, relative, callback);

    public void TranslateLocal(
        Node transform, Curve curve, Vector3 start, Vector3 end, float duration, bool relative = false,
        Action? callback = null) =>
        AddAxes(transform, JuiceType.TranslateX, curve, start, end, duration, relative, callback);

    /// <summary>Moves between points of the world, allowing for the parent's position only.</summary>
    public void Translate(
        Node transform, Curve curve, Vector3 start, Vector3 end, float duration, bool relative = false,
        Action? callback = null)
    {
        // Read once, so a parent that moves later carries the whole path along. With the parent at
        // x 3, a start at x 5 becomes the local 2.
        var origin = transform.Parent?.Position ?? Vector3.Zero;
        TranslateLocal(transform, curve, start - origin, end - origin, duration, relative, callback);
    }

    public void Color(ITinted material, Curve curve, Color start, Color end, float duration, Action? callback = null)
    {
        listColor.Add(new(material, curve, start, end, duration, callback));
        listColor[^1].Update();
    }

    /// <summary>Removes a node's effects without their callbacks.</summary>
    public void Cancel(Node transform, bool finishEffect) =>
        Remove(list, entry => entry.Transform == transform, finishEffect);

    /// <summary>Removes a colour's effects without their callbacks.</summary>
    public void Cancel(ITinted material, bool finishEffect) =>
        Remove(listColor, entry => entry.Renderer == material, finishEffect);

    public void SlowMo(float speed)
    {
        Clock.TimeScale = speed;
        // The step shrinks along with the game's time: a speed of 0.5 gives 0.01.
        Clock.PhysicsStep = 0.02f * Clock.TimeScale;
    }

    /// <summary>Stops the game's time for so many real seconds.</summary>
    public void Sleep(float duration)
    {
        // A second call during a sleep finds the scale at 0 and must not save that, or Wake would
        // leave the game frozen. The new duration replaces the old one, even if it ends sooner.
        if (Clock.TimeScale != 0) savedTimescale = Clock.TimeScale;
        Clock.TimeScale = 0;
        (sleep, sleepTimer) = (true, Clock.RealTime + duration);
    }

    public void SleepMS(float milliseconds) => Sleep(milliseconds * 0.001f);

    protected override void OnUpdate()
    {
        Advance(list);
        Advance(listColor);
        // Measured in real time, as the game's time stands still during a sleep.
        if (Clock.RealTime > sleepTimer) Wake();
    }

    // Nobody else would start the time again in the next scene.
    protected override void OnDestroy() => Wake();

    private static void Remove<T>(List<T> entries, Predicate<T> match, bool finishEffect) where T : JuiceEntry
    {
        // FindAll gives a separate list, so the entries land on their end state before any is
        // removed.
        if (finishEffect) entries.FindAll(match).ForEach(entry => entry.Cancel());
        entries.RemoveAll(match);
    }

    private void AddAxes(
        Node transform, JuiceType x, Curve curve, Vector3 start, Vector3 end, float duration, bool relative,
        Action? callback)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            // The flags of x, y and z are neighbouring bits, so x must be an X flag: RotationX,
            // 64, gives 64, 128 and 256.
            var type = (JuiceType)((int)x << axis);
            // The z entry alone carries the callback, so that it runs once for the three.
            Add(transform, type, curve, start[axis], end[axis], duration, relative, axis == 2 ? callback : null);
        }
    }

    private void Advance<T>(List<T> entries) where T : JuiceEntry
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (!entries[i].Update()) continue;
            finished.Add(entries[i]);
            // The next entry slides into this place, so the index steps back to avoid skipping it.
            // An entry whose target is gone ends here too, and its callback still runs.
            entries.RemoveAt(i--);
        }

        // Callbacks come last, since they may add and cancel effects.
        foreach (var entry in finished) Log.Guard(entry.Callback);
        finished.Clear();
    }

    private void Wake()
    {
        // OnUpdate comes here in nearly every frame, so without this check it would keep
        // overwriting a scale set by SlowMo.
        if (sleep) Clock.TimeScale = savedTimescale;
        sleep = false;
    }
}
