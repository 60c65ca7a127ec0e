/*
 * Moves a runner over the bridge by a small state machine driven from two sides. OnTriggerEnter
 * reacts to tagged colliders by running, hanging on a rope, climbing out or heading for the final
 * stop, and OnUpdate reads taps according to CharacterState. Execute must be called first: until
 * then the body is kinematic and the state NONE makes triggers do nothing. GoToStop returns to
 * NONE, takes a stop from the BridgeController and raises OnComplete when the runner is there.
 */
using q3dx.Tips;

namespace MG5;

/// <summary>A trap under the deck, tagged "Fall", that puts a <see cref="CharacterController"/> on its rope.</summary>
public sealed class FailTrigger : Component
{
    /// <summary>
    /// The X of this node decides where a runner hangs, not the X of the trap itself.
    /// </summary>
    public required Node Rope { get; init; }

    public float GetXPosition() => Rope.Position.X;
}

/// <summary>
/// A runner steered by triggers tagged "Ground", "Fall" and "FinalGround". A scene may use it in place of
/// <see cref="JumpCharacterController"/>.
/// </summary>
public sealed class CharacterController : Component, IBaseTask, ISpeaker, ITriggerListener
{
    public const float SPEED = 300;
    public const float JUMP_POWER = 10;

    private Body _rb = null!;
    private Collider _collider = null!;
    private BridgeController _bridge = null!;
    private BaseTips _tips = null!;
    /// <summary>
    /// Null when no hint is under way. The trap starts one only if it is null, and touching the
    /// ground stops and clears it for the next fall.
    /// </summary>
    private BaseTips.ShowTipsIfNotTap? _repeatHint;
    private bool _isJump;
    private bool _isGround;
    /// <summary>
    /// Set by the first touch of a trap and cleared by the second, which tells OnTriggerEnter
    /// whether to hang the runner or lift it out.
    /// </summary>
    private bool _isFail;

    public event Action? OnComplete;

    public enum State
    {
        NONE = 0,
        MOVE = 1,
        FALL = 2,
        JUMP = 3,
    }

    /// <summary>How far before the rope the runner hangs.</summary>
    public float OffsetX { get; init; }

    public SoundClip[] UpsSound { get; init; } = [];

    public Personage Personage { get; set; }

    public State CharacterState { get; private set; }

    public BaseSpeaker Speaker { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public void Execute()
    {
        Run();
        (_rb.Frozen, _rb.Kind) = (Freeze.Rotation, BodyKind.Dynamic);
        SceneGraph.Find<FollowSmoothCamera>()?.SetTarget(Node);
    }

    public void OnTriggerEnter(Collider other)
    {
        // One who waits or has arrived must neither run off nor take a second stop.
        if (CharacterState == State.NONE) return;
        switch (other.Node.Tag)
        {
            case "Fall":
                // The cast needs a trap with a box collider, because both methods change its size.
                if (_isFail) ClimbOut((BoxCollider)other);
                else Fall((BoxCollider)other);
                if (_repeatHint is null) StartHint();
                break;
            case "Ground":
                _repeatHint?.Stop();
                (_repeatHint, _isJump) = (null, false);
                Run();
                break;
            case "FinalGround":
                GoToStop();
                break;
        }
    }

    protected override void OnCreate()
    {
        (_rb, _collider, Animator) = (Node.Require<Body>(), Node.Require<Collider>(), Node.Require<Animator>());
        _bridge = SceneGraph.Find<BridgeController>()!;
        Speaker = new(this);
        _rb.Kind = BodyKind.Kinematic;
    }

    protected override void OnStart() => _tips = BaseTips.Instance;

    protected override void OnUpdate()
    {
        if (CharacterState == State.MOVE)
        {
            // This replaces the whole velocity on every update in MOVE. Jump therefore switches to
            // JUMP, or the upward part of its impulse would be lost.
            _rb.Velocity = new(Clock.DeltaTime * SPEED, 0);
            if (Pointer.Pressed && _isGround && !_isJump) Jump();
        }
        else if (CharacterState == State.FALL)
        {
            // The climbing animation stands still unless the runner is really rising, so it hangs
            // motionless between pulls.
            Animator.Speed = _rb.Velocity.Y > 0.1f ? 1 : 0;
            if (Pointer.Pressed) Climb();
        }
    }

    private void Run()
    {
        (CharacterState, _isGround) = (State.MOVE, true);
        Animator.Play("run");
    }

    private void Jump()
    {
        _rb.AddImpulse(new Vector2(0.25f, 1) * JUMP_POWER);
        (CharacterState, _isJump) = (State.JUMP, true);
        Animator.Play("jump");
    }

    private void Climb()
    {
        Animator.Play("climb");
        Animator.Speed = 1;
        _rb.Velocity = new(0, 500 * Clock.DeltaTime);
    }

    private void Fall(BoxCollider trap)
    {
        (_isFail, _isGround) = (true, false);
        (_rb.Velocity, _rb.Frozen) = (default, Freeze.X | Freeze.Rotation);
        // Taps count as pulls only after a second on the rope. If the runner has climbed out by
        // then, _isFail is false and its state stays as it is.
        After(1, () => CharacterState = _isFail ? State.FALL : CharacterState);
        Animator.Play("climb");
        Animator.Speed = 0;
        // With a rope at X 20 and an OffsetX of 0.5, the runner hangs at 19.5. X is frozen above,
        // so it stays there until ClimbOut.
        Node.Position = Node.Position.WithX(trap.Node.Require<FailTrigger>().GetXPosition() - OffsetX);
        // The trap is enlarged while the runner hangs, and ClimbOut sets it back to 1 by 1.
        trap.Size = new(2, 1);
    }

    private void ClimbOut(BoxCollider trap)
    {
        (_collider.Enabled, _isFail, _rb.Frozen, CharacterState) = (false, false, Freeze.Rotation, State.JUMP);
        Animator.Play("jump");
        // The collider is off during this lift, so the deck's edge cannot block it, and the state
        // JUMP keeps OnUpdate from steering. Both are restored on arrival.
        Node.MoveBy(new(1, 3.25f, 0), 0.75f).OnComplete(() =>
            (_collider.Enabled, _isGround, CharacterState, Animator.Speed) = (true, true, State.MOVE, 1));
        trap.Size = Vector2.One;
    }

    private void StartHint()
    {
        _repeatHint = _tips.RepeatTap(_tips.Tap(Node, loop: 2), interval: 5, sound: "qo-34");
        _repeatHint.SetFollower(Node);
        this.Invoke(_repeatHint.Start, 1);
    }

    private void GoToStop()
    {
        // Set before the stop is taken, so another "FinalGround" touch cannot use up a second one.
        CharacterState = State.NONE;
        var stop = _bridge.GetXPosition();
        // The time grows with the distance to give a steady 3 units a second: from 55 to 61 it
        // takes 2 seconds.
        Node.MoveX(stop, MathF.Abs(stop - Node.Position.X) / 3).OnComplete(() =>
        {
            Animator.Play("joy");
            Node.LocalYaw += 180;
            _rb.Kind = BodyKind.Static;
            OnComplete?.Invoke();
        });
    }
}
