/// <summary>The raft: changes lanes on a swipe, spills the family on an obstacle and takes it back on board.</summary>
public sealed class BoatController : Component, ITriggerListener
{
    /// <summary>
    /// The number of rescues that ends a crash. It has to equal the length of personages, because
    /// each thrown member reports once.
    /// </summary>
    public const int COUNT_PERSONAGE = 4;

    private const float SecondsPerUnit = 0.25f;

    /// <summary>Rise over run of the flattest stroke that still counts as a diagonal: 22.5 degrees.</summary>
    private const float FlattestSwipe = 0.4142f;

    /// <summary>
    /// Obstacles hit since the raft last got going, kept until ContinueRaft makes them dive.
    /// </summary>
    private readonly List<RaftObstacle> bumped = [];
    /// <summary>
    /// These tables are keyed by lane (1, 0, -1) and filled in OnStart. A missing key in positions
    /// is what stops the raft from leaving the outer lanes.
    /// </summary>
    private Dictionary<int, Vector3> positions = [], scales = [];
    private Dictionary<int, string> sortingLayers = [];
    private Tween? currentMoveTween, scaleTween;
    private int counter;

    public event Action? OnCrash;

    /// <summary>Everybody is back on board.</summary>
    public event Action? OnContinues;

    /// <summary>Tells where the raft's picture is, in every frame unless crashed.</summary>
    public event Action<Vector3>? OnChangeBoatPosition;

    public bool isCrash { get; private set; }

    /// <summary>The lane: 1 is the top one, -1 the bottom one.</summary>
    public int currentIndex { get; private set; }

    public required Node upPosition { get; init; }

    public required Node middlePosition { get; init; }

    public required Node downPosition { get; init; }

    public required SpriteRenderer spriteWaterParticle { get; init; }

    public required Node spriteWaterParticleStopBoat { get; init; }

    public required Animator animatorBoat { get; init; }

    public required Node boat { get; init; }

    public required BoatPersonageController[] personages { get; init; }

    public SpriteRenderer? boatSR { get; init; }

    public SwipeDirection swipeDirection { get; init; }

    /// <summary>
    /// Compares rise with run, without dividing, so a vertical stroke needs no special case. A
    /// travel of (10, 5) changes lane because 5 exceeds 4.142; (10, 4) is ignored, and so is a
    /// stroke of no length.
    /// </summary>
    public void Swipe(PointerSwipe gesture)
    {
        var travel = gesture.Travel;
        if (MathF.Abs(travel.Y) <= FlattestSwipe * MathF.Abs(travel.X)) return;
        if (travel.Y > 0) MoveUp();
        else MoveDown();
    }

    public void MoveUp() => ChangeLane(currentIndex + 1);

    public void MoveDown() => ChangeLane(currentIndex - 1);

    /// <summary>
    /// Covers the raft and everything below it, so the crew seated in it changes layer together
    /// with the hull.
    /// </summary>
    public void ChangeSortingLayer(string name)
    {
        foreach (var part in Node.SelfAndDescendants())
            foreach (var renderer in part.Components.OfType<Renderer>()) renderer.SortingLayer = name;
    }

    public void Crash()
    {
        // Everybody is out already, and must be rescued only once.
        if (isCrash) return;
        // Set before anyone is thrown: it silences OnChangeBoatPosition, through which each
        // member's height is tied to the raft, and it blocks lane changes until ContinueRaft.
        isCrash = true;
        Camera.Main?.Node.Shake(1, 0.5f, 20, 90);
        AudioController.PlaySound("boing");
        OnCrash?.Invoke();
        ShowChurn(false);
        animatorBoat.Play("crash_boat");
        foreach (var member in personages) ThrowOut(member);
    }

    /// <summary>
    /// Called once for each member who lands back on the raft. The first three calls only count;
    /// the fourth resets the counter for the next crash and resumes the ride.
    /// </summary>
    public void CheckPersonage()
    {
        Log.Info("CheckPersonage");
        if (++counter < COUNT_PERSONAGE) return;
        counter = 0;
        ContinueRaft();
    }

    /// <summary>
    /// Clears isCrash before raising OnContinues, so listeners already see a moving raft. TakeSeat
    /// then restores each member's x, while the height follows from the next OnLateUpdate.
    /// </summary>
    public void ContinueRaft()
    {
        ShowChurn(true);
        isCrash = false;
        foreach (var obstacle in bumped) obstacle.Dive();
        bumped.Clear();
        OnContinues?.Invoke();
        foreach (var member in personages) member.TakeSeat();
    }

    /// <summary>
    /// Takes the raft out of play. Swipes are unhooked and the collider is switched off, so neither
    /// a lane change nor an obstacle can disturb the exit. Unhooking again in OnDisable does no
    /// harm.
    /// </summary>
    public void Finish()
    {
        Pointer.Swiped -= Swipe;
        if (Camera.Main is { } camera) Tween.Value(camera.Size, 4, 3, size => camera.Size = size).Linear();
        Node.Require<Collider>().Enabled = false;

        // A lane change that is under way would hold the raft back, so only its y goes on.
        currentMoveTween?.Kill();
        // currentIndex already names the lane being entered, so an interrupted change is completed
        // in height while x is free for the run to the right.
        Node.MoveY(positions[currentIndex].Y, 0.3f);
        Node.MoveX(Node.Position.X + 27, 5).Linear();
        foreach (var member in personages) member.PlayAnimation("cheer_aboard", isDelay: true);
    }

    /// <summary>
    /// Any collider tagged as an obstacle causes a crash, even without a RaftObstacle component.
    /// One that arrives during a crash is still bumped and remembered, while Crash itself returns
    /// early.
    /// </summary>
    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        Log.Info(other.Node.Tag);
        if (other.Node.Tag != "obstacle") return;
        if (other.Node.Get<RaftObstacle>() is { } obstacle)
        {
            obstacle.Bump();
            bumped.Add(obstacle);
        }

        Crash();
    }

    protected override void OnEnable() => Pointer.Swiped += Swipe;

    protected override void OnDisable() => Pointer.Swiped -= Swipe;

    protected override void OnStart()
    {
        positions = new() { [1] = upPosition.Position, [0] = middlePosition.Position, [-1] = downPosition.Position };
        scales = new() { [1] = new(0.9f, 0.9f, 0), [0] = new(1, 1, 0), [-1] = new(1.1f, 1.1f, 0) };
        sortingLayers = new() { [1] = "Back", [0] = "Middle", [-1] = "Front" };
        Node.Position = positions[0];
        ChangeSortingLayer(sortingLayers[0]);
    }

    protected override void OnLateUpdate()
    {
        if (!isCrash) OnChangeBoatPosition?.Invoke(boat.Position);
    }

    /// <summary>
    /// Ignored during a crash or beyond the outer lanes. The duration comes from the distance still
    /// to go, so speed stays constant even when a running change is replaced: 3 units take 0.75
    /// seconds. currentIndex switches at once, not on arrival, so a second quick swipe counts from
    /// the new lane.
    /// </summary>
    private void ChangeLane(int index)
    {
        if (isCrash || !positions.TryGetValue(index, out var target)) return;
        currentMoveTween?.Kill();
        scaleTween?.Kill();
        var seconds = Vector2.Distance(Node.Position.XY(), target.XY()) * SecondsPerUnit;
        currentMoveTween = Node.MoveTo(target, seconds).Linear();
        scaleTween = Node.ScaleTo(scales[index], seconds).Linear();
        ChangeSortingLayer(sortingLayers[index]);
        currentIndex = index;
        AudioController.PlaySound("whoosh", volume_override: 0.6f);
    }

    private void ThrowOut(BoatPersonageController member)
    {
        // Both values are fixed at the moment of the crash. With the seat at (1, 2) and the lane
        // at height 0, the path runs through (5, 3) and ends at (11, -1).
        var (seat, lane) = (member.Node.Position, positions[currentIndex]);
        member.MoveOut([seat, seat + new Vector3(4, 1, 0), new(seat.X + 10, lane.Y - 1, lane.Z)]).OnComplete(() =>
        {
            member.Swim();
            // Hooked up only after the flight, so a member cannot be rescued in mid-air.
            member.OnMouseDownEvent += Rescue;
        });

        void Rescue()
        {
            // Removed first, so that a second tap during the hop back cannot count the same member
            // twice.
            member.OnMouseDownEvent -= Rescue;
            member.LeaveWater();
            // The height is read from the raft at the time of the tap, since a lane change begun
            // before the crash keeps running; the remaining coordinates come from the remembered
            // seat.
            member.Node.MoveTo(seat.WithY(Node.Position.Y + 0.25f), 1).OnComplete(() =>
            {
                member.PlayAnimation(BaseAnimation.IDLE);
                CheckPersonage();
            });
        }
    }

    private void ShowChurn(bool isMoving)
    {
        spriteWaterParticle.Node.Active = isMoving;
        spriteWaterParticleStopBoat.Active = !isMoving;
    }
}
