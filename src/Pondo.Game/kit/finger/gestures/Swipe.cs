/// <summary>A swipe across one point, or from one point to another.</summary>
public sealed class Swipe : Gesture<Swipe>
{
    private readonly SwipeType type;
    /// <summary>
    /// The end is set and read only for an interval; a swipe at one position leaves it at its
    /// default.
    /// </summary>
    private readonly Vector3 start, end;
    private readonly Directions direction;

    public Swipe(Vector3 position, Directions direction) =>
        (type, start, this.direction) = (SwipeType.Position, position, direction);

    public Swipe(Node transform, Directions direction) : this(transform.Position, direction) { }

    public Swipe(Vector3 start, Vector3 end)
    {
        (type, this.start, this.end) = (SwipeType.Interval, start, end);
        var travel = end - start;
        // The longer axis decides and depth is ignored: a travel of (3, -5) gives Down. On a tie X
        // wins, so (2, 2) gives Right, as does no travel at all.
        direction = MathF.Abs(travel.Y) > MathF.Abs(travel.X)
            ? travel.Y < 0 ? Directions.Down : Directions.Up
            : travel.X < 0 ? Directions.Left : Directions.Right;
    }

    public Swipe(Node start, Node end) : this(start.Position, end.Position) { }

    public enum SwipeType { Position, Interval }

    public override void Pause()
    {
        base.Pause();
        // The tween may be moving the finger, so freezing the pose alone would let it slide on.
        tween?.Pause();
    }

    protected override void DefineAnimation() =>
        finger.SetAnimation(type == SwipeType.Position ? $"Swipe_{direction}" : $"Swipe_{direction}_Stationary");

    protected override void CreateTweens()
    {
        Kill();
        finger.Node.Position = start;
        var seconds = FingerUtils.SWIPE_ANIM_LEENGTH;
        // At one position the node stays put and the timer only measures the clip; for an interval
        // the tween moves the node, in the same time whatever the distance unless the gesture is
        // speed based.
        tween = tParams(type == SwipeType.Position ? Tween.Timer(seconds) : finger.Node.MoveTo(end, seconds));
    }
}
