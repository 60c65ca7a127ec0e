/*
 * Lets one runner cross the bridge once Execute has made it playable and given it a stop. OnUpdate
 * chooses by height: above FallLevel it calls Run, which keeps the speed and turns a tap into a
 * jump, and below it Hang, where taps become pulls. Finish ends play at the stop and raises
 * OnComplete. Poses and effects live elsewhere and follow from the animator's parameters and the
 * events Jumped and Pulled.
 */
namespace MG5;

/// <summary>One runner: a tap makes it jump on the deck, and climb once it has dropped through.</summary>
public sealed class JumpCharacterController : Component, IBaseTask
{
    /// <summary>
    /// A tap jumps only below DeckLevel, so a runner high in the air cannot jump again. Between -2
    /// and -2.5 it still counts as running, and below that it hangs.
    /// </summary>
    private const float DeckLevel = -2, FallLevel = -2.5f;
    private const float RunSpeed = 5, PullSpeed = 10, TopClimbSpeed = 15;
    private const float FloorRest = -10, FloorStep = 2.3f, FloorLimit = -3.2f, FloorSeconds = 0.5f;
    private const string Hint = "qo-33", KeepTapping = "qo-34", AlmostThere = "qo-35";

    private static readonly Vector2 JumpVelocity = new(3, 8);

    private Body _rb = null!;
    private Animator _animator = null!;
    private bool _isPlayable;
    private float _end;
    private float _timer;

    public event Action? OnComplete;

    public event Action? Jumped;

    /// <summary>A tap has pulled the runner up the rope.</summary>
    public event Action? Pulled;

    /// <summary>The floor under the bridge, which follows a young child's runner up the rope.</summary>
    public required Node downBorder { get; init; }

    public required BridgeController Controller { get; init; }

    public Vector2 Velocity => _rb.Velocity;

    public bool IsPlayable => _isPlayable;

    public void Execute()
    {
        SceneGraph.Find<FollowSmoothCamera>()?.SetTarget(Node);
        _isPlayable = true;
        // This takes a stop off the controller's queue, so the order of the Execute calls decides
        // who stands where.
        _end = Controller.GetXPosition();
    }

    public void PlayAnimation(string name) => _animator.Play(name);

    public void SetAnimationTrigger(string name) => _animator.SetTrigger(name);

    public bool IsFall() => Node.Position.Y < FallLevel;

    public void TurnAround() => Node.LocalYaw += 180;

    protected override void OnCreate() => (_rb, _animator) = (Node.Require<Body>(), Node.Require<Animator>());

    protected override void OnStart() => FingerManager.Init();

    protected override void OnUpdate()
    {
        if (!_isPlayable)
        {
            _animator.SetBool("isRun", false);
            return;
        }

        // Read before a tap in this update changes it, so Hang judges rest or rising by the speed
        // the runner came in with.
        var verticalSpeed = Velocity.Y;
        if (Node.Position.X >= _end) Finish();
        if (IsFall()) Hang(verticalSpeed);
        else Run();
    }

    private void Run()
    {
        _animator.SetBool("isRun", true);
        // The margin lets the floor count as back at rest in spite of rounding.
        if (downBorder.LocalPosition.Y > FloorRest + 0.001f) MoveFloor(FloorRest);
        if (Node.Position.Y < DeckLevel)
        {
            _animator.SetBool("isJump", Pointer.Pressed);
            if (Pointer.Pressed)
            {
                _rb.Velocity += JumpVelocity;
                Jumped?.Invoke();
            }
        }

        // X is set last, whatever the jump added, so the runner moves along at 5 on the deck and
        // in the air.
        _rb.Velocity = Velocity with { X = RunSpeed };
    }

    private void Hang(float verticalSpeed)
    {
        _animator.SetBool("isRun", false);
        if (Pointer.Pressed) Pull();
        // The cast cuts towards zero, so speeds between -1 and 1 give 0, the value that leads from
        // "fall" to "hang".
        _animator.SetInt("velocity.y", (int)Velocity.Y);
        if (verticalSpeed == 0) HintWhenIdle();
        else
        {
            _timer = 0;
            if (verticalSpeed > 0.1f) Cheer();
        }
    }

    private void Pull()
    {
        PlayAnimation("kanat");
        // A pull adds 10 up to a limit of 15: from a speed of 4 it gives 14, but from 6 it gives
        // 15 instead of 16. The floor rises only with pulls under the limit.
        if (Velocity.Y + PullSpeed > TopClimbSpeed) _rb.Velocity = new(0, TopClimbSpeed);
        else
        {
            _rb.Velocity += new Vector2(0, PullSpeed);
            // For the younger children the floor follows by 2.3 a pull, so less height is lost in
            // sinking back. From -4 it goes to -1.7, and from -3.2 upwards it stays.
            if (!PlayerAge.Is5plus && downBorder.Position.Y < FloorLimit) MoveFloor(downBorder.Position.Y + FloorStep);
        }

        Pulled?.Invoke();
    }

    private void MoveFloor(float y)
    {
        // Ends a move still under way, or the raising and the lowering would pull at the floor
        // together.
        downBorder.KillTweens();
        downBorder.LocalMoveY(y, FloorSeconds);
    }

    private void HintWhenIdle()
    {
        _timer += Clock.DeltaTime;
        if (_timer <= 3) return;
        AudioController.PlaySound(Hint);
        new FingerTutorial(new DoubleTap(Node, scaleWhileTap: false)).Play();
        // The first hint comes after 3 seconds at rest. Starting again from -2 makes the next one
        // wait 5.
        _timer = -2;
    }

    private static void Cheer()
    {
        // Hang calls this on every update while the runner rises, so a line still playing must
        // hold back the next.
        if (IsHeard(Hint) || IsHeard(KeepTapping) || IsHeard(AlmostThere)) return;
        AudioController.PlaySound(Chance.Range(0, 100) > 50 ? KeepTapping : AlmostThere);
    }

    private static bool IsHeard(string line) => AudioControllerBase.IsSoundPlaying(line);

    private void Finish()
    {
        _isPlayable = false;
        _animator.SetBool("isRun", false);
        PlayAnimation("idle");
        TurnAround();
        OnComplete?.Invoke();
    }
}
