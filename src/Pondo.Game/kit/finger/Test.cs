/// <summary>A showcase for developers: the gestures in one chain, which each touch moves on.</summary>
public sealed class Test : Component
{
    private const int Forever = Tween.Forever;

    /// <summary>The way of the drags; at least two nodes.</summary>
    public required Node[] array { get; init; }

    /// <summary>The first is where the swipes begin.</summary>
    public required Node[] array2 { get; init; }

    /// <summary>
    /// Null until OnCreate has built the chain, so other components must not read it before then.
    /// </summary>
    public FingerTutorial finger { get; private set; } = null!;

    protected override void OnCreate()
    {
        FingerManager.Init();
        var (first, start) = (array[0], array2[0]);
        // The constructors take positions out of the nodes here, so a node that moves later leaves
        // its gesture where it was. Shake is the exception: SetParent makes it read the position
        // of its node again on each update. The steps set to Forever do not run out by themselves
        // and wait for a touch, while the third drag ends after 3 loops of 2 seconds, which makes
        // 6 seconds.
        finger = new FingerTutorial(
            new Drag(array, 2, PathType.Linear).SetLoops(Forever),
            new Drag(array, 2, PathType.Linear).SetLoops(Forever, LoopType.Yoyo),
            new Drag(array, 2, PathType.CatmullRom).SetLoops(3),
            new DragNDrop(array, 2, PathType.Linear).SetLoops(Forever),
            new DragNDrop(array, 2, PathType.CatmullRom).SetLoops(Forever),
            new Swipe(start, array[^1]).SetLoops(Forever),
            new Tap(array[1], false).SetLoops(Forever),
            new Tap(array[1], true).SetLoops(Forever),
            new Swipe(start, array[^1]).SetLoops(Forever),
            new Swipe(start, Directions.Left).SetLoops(Forever),
            new Swipe(start, Directions.Right).SetLoops(Forever),
            new Swipe(start, Directions.Up).SetLoops(Forever),
            new Swipe(start, Directions.Down).SetLoops(Forever),
            new Twist(first, RotationType.ClockWise).SetLoops(Forever),
            new Shake(first).SetParent(first).SetLoops(Forever),
            new Twist(first, RotationType.CounterClockWise).SetLoops(Forever),
            new Point(first, Directions.Right).SetLoops(Forever),
            new Point(first, Directions.Left).SetLoops(Forever),
            new Point(first, Directions.Up).SetLoops(Forever),
            new Point(first, Directions.Down).SetLoops(Forever),
            new Wipe(first).SetLoops(5),
            new DoubleTap(first).SetLoops(Forever));
        // These 1000 loops belong to the chain as a whole, apart from the loops each gesture was
        // given above.
        finger.SetLoops(1000).OnUpdate(ReadInput).Play();
    }

    private void ReadInput()
    {
        if (!Pointer.Raw.Pressed) return;
        if (finger.IsPlaying) finger.Hide();
        else finger.Show();
        // Runs after either branch, so a touch that hides the finger moves the chain on as well.
        finger.NextStep();
    }
}
