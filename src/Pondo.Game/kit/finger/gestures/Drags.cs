/// <summary>A gesture that carries the finger through a list of points.</summary>
public abstract class PathGesture<TSelf> : Gesture<TSelf> where TSelf : PathGesture<TSelf>
{
    /// <summary>
    /// A copy of the caller's array, made in the constructor, so later changes to that array do not
    /// alter the way. It must hold at least one point, since Carry reads points[0].
    /// </summary>
    protected readonly Vector3[] points;
    /// <summary>
    /// Read when the tweens are created, which is why DragNDrop can still change it and the mode
    /// after construction.
    /// </summary>
    protected PathType pathType;
    protected PathMode pathMode;

    protected PathGesture(Vector3[] points, float duration, PathType pathType, PathMode pathMode) =>
        (this.points, this.duration, this.pathType, this.pathMode) = ([.. points], duration, pathType, pathMode);

    /// <summary>Puts the finger on the first point and starts it on its way.</summary>
    protected Tween Carry()
    {
        // The tween is given only the points after the first, so the finger has to be set on the
        // first one here.
        finger.Node.Position = points[0];
        // A flat way takes the depth of the first point throughout: from (0, 0, 5) to (3, 1, 9)
        // the finger ends at (3, 1, 5). The stored points stay as they are, so a later change of
        // mode still finds their own depths.
        var way = pathMode == PathMode.Flat ? points.Select(point => point.WithZ(points[0].Z)) : points;
        return finger.Node.MoveAlong(way.Skip(1), duration, pathType);
    }
}

/// <summary>Slides along a way with the finger held down.</summary>
public sealed class Drag(
    Vector3[] positions, float duration, PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D)
    : PathGesture<Drag>(positions, duration, pathType, pathMode)
{
    private Node? parent;

    /// <summary>
    /// Reads the nodes' positions once; the way does not follow nodes that move afterwards.
    /// </summary>
    public Drag(Node[] transforms, float duration, PathType pathType = default, PathMode pathMode = default)
        : this(transforms.ArrayTransfromToPosition(), duration, pathType, pathMode) { }

    public Drag(Vector3 from, Vector3 to, float duration, PathType pathType = default, PathMode pathMode = default)
        : this([from, to], duration, pathType, pathMode) { }

    public Drag(Node from, Node to, float duration, PathType pathType = default, PathMode pathMode = default)
        : this([from, to], duration, pathType, pathMode) { }

    /// <summary>Makes the finger a child of the node while the gesture plays.</summary>
    public Drag SetParent(Node parent)
    {
        this.parent = parent;
        return this;
    }

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Tap_Down_Idle);

    protected override void CreateTweens()
    {
        // Ends the tween of an earlier play first, or two of them would move the same finger.
        Kill();
        tween = tParams(Carry());
        // Play has already detached the finger, so without a parent it stays detached.
        finger.AttachTo(parent.OrNull());
    }
}

/// <summary>Presses, carries along a way and lets go. It takes no delay.</summary>
public sealed class DragNDrop : PathGesture<DragNDrop>
{
    public DragNDrop(Vector3[] positions, float duration, PathType pathType = default, PathMode pathMode = default)
        : base(positions, duration, pathType, pathMode) { }

    public DragNDrop(Node[] transforms, float duration, PathType pathType = default, PathMode pathMode = default)
        : this(transforms.ArrayTransfromToPosition(), duration, pathType, pathMode) { }

    /// <summary>
    /// Unlike the other constructors this one fixes the path type to CatmullRom; SetPathType can
    /// still change it.
    /// </summary>
    public DragNDrop(Vector3 from, Vector3 to, float duration) : this([from, to], duration, PathType.CatmullRom) { }

    public DragNDrop(Node from, Node to, float duration, PathType pathType = default, PathMode pathMode = default)
        : this([from, to], duration, pathType, pathMode) { }

    /// <summary>
    /// Takes effect the next time the tweens are created; a carry under way keeps its path.
    /// </summary>
    public DragNDrop SetPathType(PathType type)
    {
        pathType = type;
        return this;
    }

    public DragNDrop SetPathMode(PathMode mode)
    {
        pathMode = mode;
        return this;
    }

    /// <summary>Completes it on the way, so the completion callbacks run unless it loops forever.</summary>
    public override void Kill() => FingerUtils.KillAndClear(tween as Sequence);

    public override void Pause()
    {
        // Freezes the pose, then the sequence below, so the finger stops on its way and the
        // gesture does not run on to its end as a paused Drag does. Pausing the sequence is also
        // what runs the pause callbacks.
        base.Pause();
        tween?.Pause();
    }

    protected override void DefineAnimation() =>
        finger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, loop: false);

    protected override void CreateTweens()
    {
        Kill();
        // Holds the finger in place for as long as the press clip lasts, before the carry begins.
        var press = Tween.Timer(FingerUtils.TAP_DOWN_ANIM_LENGTH).OnStart(Press);
        // Carry is called while the sequence is being built, so the finger is on the first point
        // before the press starts. Only speed and ease are set on this part; loops, owner and the
        // other callbacks go on the sequence, because on the carry they would repeat the movement
        // without its press and release.
        var carry = Carry().BySpeed(speedBased).Eased(ease).OnStart(Started)
            .OnWaypoint(_ => StartCallbacks(onWaypointChangeCallbacks))
            .OnComplete(() => finger.SetAnimation(FingerAnimations.Tap_Up, FingerAnimations.Idle, loop: false));
        // The closing interval leaves time for the release clip before the next loop or the end.
        // With a duration of 2 that is not taken as a speed, one loop lasts 2 seconds plus twice
        // TAP_DOWN_ANIM_LENGTH.
        tween = new Sequence().Append(press).Append(carry).AppendInterval(FingerUtils.TAP_DOWN_ANIM_LENGTH)
            .OwnedBy(finger.Node).Looped(loops, loopType).Unscaled(unscaledTime)
            .OnPause(() => StartCallbacks(onPauseCallbacks))
            .OnUpdate(() => StartCallbacks(onUpdateCallbacks))
            .OnStepComplete(() => StartCallbacks(onStepCompleteCallbacks))
            .OnComplete(() => StartCallbacks(onCompleteCallbacks));
    }

    private void Press()
    {
        DefineAnimation();
        Started();
    }

    /// <summary>
    /// Shared by the press and the carry, so start callbacks run for each of the two and must bear
    /// being called more than once.
    /// </summary>
    private void Started() => StartCallbacks(onStartCallbacks);
}
