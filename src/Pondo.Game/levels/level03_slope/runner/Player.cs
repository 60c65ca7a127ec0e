namespace SlopeRunner;

/// <summary>
/// One runner of the line, with a body that physics drops onto the road. It trips on stones, hangs on ropes and climbs
/// them at a tap, and tells the shared state what has happened to it.
/// </summary>
public sealed class Player : BasePersonageController, ICollisionListener, ITriggerListener
{
    public const float BackSeconds = 1.5f;

    private const float MoveSeconds = 1;

    /// <summary>The family's run is made for five units a second; this one goes at two, up a slope.</summary>
    private const float RunPace = 0.55f;

    private Body rb = null!;
    private BoxCollider box = null!;
    private Routine? movement;
    private Routine? talking;
    private Rope? rope;
    private bool isGround;
    private bool isRope;
    private bool isCanMoveUp = true;
    private bool isMove = true;

    /// <summary>The name of the last runner that hit a stone; a blank until one does.</summary>
    public static string namePerson
    {
        get => RunStatic<Player, string?>.Value ?? " ";
        set => RunStatic<Player, string?>.Value = value;
    }

    public float speed { get; set; } = 2;

    /// <summary>Whether it runs on by itself.</summary>
    public bool IsMove => isMove;

    public float SpeedReturn { get; set; } = 5;

    public bool IsGround => isGround;

    public bool IsRope => isRope;

    /// <summary>Whether it has hit a stone and is still on its way back.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Whether it stands on top of a rope for the others to come up.</summary>
    public bool IsWaiting
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (!isRope) PlayAnimation(value ? "Idle" : "run", value ? 1 : RunPace);
        }
    }

    public void SetPhysics(bool physics)
    {
        box.Enabled = physics;
        rb.Kind = physics ? BodyKind.Dynamic : BodyKind.Kinematic;
        if (!physics) rb.Velocity = default;
    }

    public void Move() => Node.Position += Node.Right * (speed * Clock.DeltaTime);

    public void Jump(float jumpForce)
    {
        if (!isGround || !Node.IsLive) return;
        Node.MoveY(Node.Position.Y + jumpForce, 0.5f).Eased(Ease.OutQuad);
        speed += 2;
        PlayAnimation("Idle");
        AudioController.PlaySound("boing");
        StartRoutine(SlowDown());
    }

    /// <summary>Hangs where it is, and lets the body neither fall nor turn.</summary>
    public void Fall()
    {
        PlayAnimation("trip_over");
        rb.Velocity = default;
        rb.Frozen = Freeze.All;
    }

    /// <summary>Climbs two units up its rope; a scene's tap calls it.</summary>
    public void MoveUp()
    {
        if (!isCanMoveUp) return;
        PlayAnimation("climbs on a tightrope");
        isCanMoveUp = false;
        movement = StartRoutine(Movement(Node.Position + new Vector3(0, 2, 0), () => isCanMoveUp = true));
    }

    public void StandUp()
    {
        movement?.Stop();
        movement = StartRoutine(Movement(Node.Position + new Vector3(0, 5, 0), null));
        rope?.Release();
        rope = null;
        After(1, () =>
        {
            (isRope, isMove) = (false, true);
            PlayAnimation(IsWaiting ? "Idle" : "run", IsWaiting ? 1 : RunPace);
            rb.Frozen = Freeze.Rotation;
        });
    }

    public void Stop()
    {
        PlayAnimation("joy");
        rb.Kind = BodyKind.Kinematic;
        rb.Velocity = default;
        isMove = false;
    }

    /// <summary>Thrown back down the slope.</summary>
    public void Dead() => rb.Velocity = new(-(speed + 4), 0);

    /// <summary>Moves the mouth for so long.</summary>
    public void TalkFor(float seconds)
    {
        Animator.SetBool("isTalk", true);
        talking?.Stop();
        talking = StartRoutine(Talking(seconds));
    }

    /// <summary>Takes up the run again, with its body, once the story has let it go.</summary>
    public void Run()
    {
        SetPhysics(true);
        PlayAnimation("run", RunPace);
    }

    public void OnCollisionEnter(Collider other) => Meet(other);

    public void OnCollisionStay(Collider other)
    {
        if (other.Node.Tag == "Ground") isGround = true;
    }

    public void OnCollisionExit(Collider other)
    {
        if (other.Node.Tag == "Ground") isGround = false;
    }

    public void OnTriggerEnter(Collider other) => Meet(other);

    protected override void OnCreate()
    {
        rb = Node.Require<Body>();
        box = Node.Require<BoxCollider>();
        rb.Frozen = Freeze.Rotation;
    }

    protected override void OnStart()
    {
        if (StateMachine.state != StateMachine.State.CUTSCENE) return;
        SetPhysics(false);
        PlayAnimation("Idle");
    }

    private void Meet(Collider other)
    {
        // Physics may take a step before the story stills the runners, and they stand until it lets them go.
        if (StateMachine.state == StateMachine.State.CUTSCENE) return;
        switch (other.Node.Tag)
        {
            case "Ground" when !isRope:
                if (!isGround && !IsDown) PlayAnimation(IsWaiting ? "Idle" : "run", IsWaiting ? 1 : RunPace);
                isGround = true;
                break;
            case "Stone" when !IsDown:
                Trip(other.Node);
                break;
            case "Rope" when !isRope && !IsDown:
                Catch(other.Node.GetInParents<Rope>()!);
                break;
        }

        switch (other.Node.Tag)
        {
            case "RopeTop" when isRope && rope is { } climbed:
                StandUp();

                // The line waits on top until its last runner is up, and then jumps at taps again.
                var isLast = climbed.Climbers == (PlayersController.instance?.players.Count ?? 0);
                StateMachine.state = isLast ? StateMachine.State.TOUCH : StateMachine.State.FALL;
                break;

            // The first to reach the cave wins it; the others only run in after.
            case "FinalGround" when StateMachine.state is not (StateMachine.State.WIN or StateMachine.State.STOP):
                PlayAnimation("run", RunPace);
                StateMachine.state = StateMachine.State.WIN;
                break;
        }
    }

    private void Trip(Node stone)
    {
        StateMachine.state = StateMachine.State.DEAD;
        Node.Look().SortingOrder = 100;
        namePerson = Node.Name;
        stone.Destroy();
        SetPhysics(false);
        PlayAnimation("trip_over");
        AudioController.PlaySound("thud");
        Dead();
        (isMove, IsDown, isGround) = (false, true, false);
        StartRoutine(Back());
    }

    private Steps Back()
    {
        yield return Wait.Seconds(BackSeconds);
        Node.Look().SortingOrder = 0;
        (isMove, IsDown) = (true, false);
        Run();
    }

    private void Catch(Rope caught)
    {
        if (!caught.Take(this)) return;
        (rope, isRope, isMove, isGround) = (caught, true, false, false);
        Fall();
        Node.Position = caught.Point.WithZ(Node.Position.Z);
        StateMachine.state = StateMachine.State.FALL;
        StartRoutine(Encourage());
    }

    private Steps Encourage()
    {
        yield return Wait.RealSeconds(0.3f);
        rope?.Hold();

        // It stumbles into the rope, then takes hold of it with both paws.
        if (isRope && isCanMoveUp) PlayAnimation("hang");
        if (rope?.Climbers == 1) yield return Wait.RealSeconds(AudioController.PlaySound("qo-33"));
        if (isRope) AudioController.PlaySound("qo-34");
    }

    private Steps Talking(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Animator.SetBool("isTalk", false);
    }

    private Steps SlowDown()
    {
        yield return Wait.RealSeconds(1);
        speed -= 2;
    }

    /// <summary>
    /// Goes half-way to the target in a second, by the share of the seconds that have passed, and is put there at the end.
    /// </summary>
    private Steps Movement(Vector3 target, Action? done)
    {
        var start = Node.Position;
        for (var elapsed = 0f; elapsed < MoveSeconds; elapsed += Clock.DeltaTime)
        {
            Node.Position = Vector3.Lerp(start, target, 0.5f * elapsed);
            yield return Wait.Frame;
        }

        Node.Position = target;
        done?.Invoke();
    }
}
