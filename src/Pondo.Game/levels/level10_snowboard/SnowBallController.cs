using JOV;

/// <summary>The body under a rider, which jumps, lands and runs into trees.</summary>
public sealed class SnowBallController : Component, ITriggerListener
{
    public const string GROUND_TAG = "ground";
    public const string OBSTACLE_TAG = "obstacle";

    private bool isTouchGround, isCrash;

    /// <summary>Raised on each landing.</summary>
    public event Action? OnGround;

    /// <summary>The board.</summary>
    public required SpriteRenderer sr { get; init; }

    /// <summary>Stays on the ground under a jump.</summary>
    public required Node shadow { get; init; }

    public required ParticleSystem crashSnowBallParticle { get; init; }

    public required ParticleSystem SnowboardParticleMove { get; init; }

    public bool isJump { get; private set; }

    public bool IsTouchGround => isTouchGround;

    private Body rb => field ??= Node.Require<Body>();

    private SnowPeronageController snowPeronageController => field ??= Node.GetInParents<SnowPeronageController>()!;

    public void Jump()
    {
        // The trigger meets the ground before the body does: what is left of a fall must not swallow the jump.
        rb.Velocity = default;
        rb.AddImpulse(new(0, 10));
        isJump = true;
        AudioController.PlaySound("boing");
    }

    public void Crash()
    {
        if (isCrash) return;
        snowPeronageController.OnStop();
        isCrash = true;
        snowPeronageController.Crash();
        sr.Enabled = false;
        SnowMoveParticleEnable(false);
        crashSnowBallParticle.Play();
        if (isTouchGround) Continue();
    }

    public void Continue() => snowPeronageController.OnContinue();

    public void SnowMoveParticleEnable(bool isEnable)
    {
        if (isEnable) SnowboardParticleMove.Play();
        else SnowboardParticleMove.Stop();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != GROUND_TAG || isTouchGround) return;
        (shadow.Active, isJump, isTouchGround) = (false, false, true);
        if (isCrash) Continue();
        else SnowMoveParticleEnable(true);
        OnGround?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != GROUND_TAG || !isTouchGround) return;
        (isTouchGround, shadow.Active) = (false, true);
        if (!isCrash) SnowMoveParticleEnable(false);
    }

    // A rider that is put away hears nothing of leaving the ground, and has to land anew when it sets off.
    protected override void OnDisable() => isTouchGround = false;

    protected override void OnUpdate()
    {
        if (Pointer.Pressed && isTouchGround && !isCrash) Jump();
        shadow.Position = new(Node.Position.X, shadow.Position.Y, 0);
    }
}
