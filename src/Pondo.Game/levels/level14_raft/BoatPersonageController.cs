/// <summary>A member of the raft's crew: paddles, flies out in a crash and swims until tapped.</summary>
public sealed class BoatPersonageController : PersonageController
{
    private static readonly BaseAnimation[] InWater =
        [BaseAnimation.BATHE, BaseAnimation.SPLASH_DRAMATICS, BaseAnimation.SPLASH_NONCHALANT];

    private BoatController boatController = null!;
    private Routine? flight;
    private float seatX;

    public required Node Paddle { get; init; }

    public required RaftSwimRing Ring { get; init; }

    public required Collider TapArea { get; init; }

    /// <summary>In the water and waiting for a tap.</summary>
    public bool IsSwimming => TapArea.Enabled;

    public Tween MoveOut(Vector3[] path)
    {
        flight = DC.Wait(Chance.Range(0, 0.2f), FlyAnimation);
        var move = Node.MoveAlong(path, 1, PathType.CatmullRom);
        move.TimeScale = Chance.Range(0.8f, 1.1f);
        return move;
    }

    public void FlyAnimation()
    {
        Paddle.Active = false;
        PlayAnimation(BaseAnimation.TRIP_OVER);
        flight = DC.Wait(0.8f, () => PlayAnimation(GetAnimationInWater()));
    }

    public BaseAnimation GetAnimationInWater() => Chance.Pick(InWater);

    public void Swim()
    {
        TapArea.Enabled = true;
        Ring.PutOn();
    }

    public void LeaveWater()
    {
        DC.CancelWait(flight);
        TapArea.Enabled = false;
        Ring.TakeOff();
        PlayAnimation("hop_aboard");
    }

    public void TakeSeat()
    {
        // A crash in the middle of a lane change remembers the seat at another size of the raft.
        Node.LocalPosition = Node.LocalPosition.WithX(seatX);
        Paddle.Active = true;
        PlayAnimation(BaseAnimation.BOATING);
    }

    protected override void Init()
    {
        boatController = Node.GetInParents<BoatController>()!;
        boatController.OnChangeBoatPosition += position => Node.ChangePosition(y: position.Y - 0.15f);
        seatX = Node.LocalPosition.X;
        DisableSkeletonSlot("Shadow");
        TakeSeat();
    }
}
