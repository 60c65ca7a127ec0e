/// <summary>Points at a place without touching it.</summary>
public sealed class Point(Vector3 position, Directions direction) : SpotGesture<Point>(position)
{
    public Point(Node transform, Directions direction) : this(transform.Position, direction) { }

    protected override float Length => FingerUtils.POINT_ANIM_LENGTH;

    /// <summary>
    /// The clip name is built from the enum member, so Directions.Left asks for "Point_Left";
    /// renaming a member changes the clip that is looked for.
    /// </summary>
    protected override void DefineAnimation() => finger.SetAnimation($"Point_{direction}");
}

/// <summary>
/// Given a parent, the finger copies its position on each update but does not become its child, so
/// it takes on neither the parent's turning nor its scale.
/// </summary>
public sealed class Shake(Vector3 position) : SpotGesture<Shake>(position)
{
    public Shake(Node transform) : this(transform.Position) { }

    protected override float Length => FingerUtils.SHAKE_ANIM_LENGTH;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Shake);
}

public sealed class Wipe(Vector3 position) : SpotGesture<Wipe>(position)
{
    public Wipe(Node transform) : this(transform.Position) { }

    protected override float Length => FingerUtils.WIPE_ANIM_LENGTH;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Wipe);
}

public sealed class Twist(Vector3 position, RotationType rotationType) : SpotGesture<Twist>(position)
{
    public Twist(Node transform, RotationType rotationType) : this(transform.Position, rotationType) { }

    protected override float Length => FingerUtils.TWIST_ANIM_LENGTH;

    /// <summary>
    /// With a parent the finger becomes its child and is also put on its position on each update,
    /// since Follows stays true.
    /// </summary>
    protected override bool Attaches => true;

    /// <summary>
    /// Any value other than ClockWise gets the counter-clockwise clip.
    /// </summary>
    protected override void DefineAnimation() => finger.SetAnimation(rotationType == RotationType.ClockWise
        ? FingerAnimations.Twist_ClockWise
        : FingerAnimations.Twist_AntiClockWise);
}

public sealed class Zoom(Vector3 position, ZoomType type) : SpotGesture<Zoom>(position)
{
    public Zoom(Node transform, ZoomType type) : this(transform.Position, type) { }

    protected override float Length => FingerUtils.ZOOM_ANIM_LENGTH;

    /// <summary>
    /// A parent carries the finger as its child only. SetParent therefore adds no update callback,
    /// and the finger is not pulled onto the parent's position but keeps its own place relative to
    /// it.
    /// </summary>
    protected override bool Follows => false;

    protected override bool Attaches => true;

    /// <summary>
    /// Built from the enum member's name, as for Point, so the members of ZoomType and the clips
    /// must keep matching names.
    /// </summary>
    protected override void DefineAnimation() => finger.SetAnimation($"Zoom_{type}");

    protected override void CreateTweens()
    {
        OnStepComplete(() => Log.Info("Step Complete"));
        base.CreateTweens();
    }
}
