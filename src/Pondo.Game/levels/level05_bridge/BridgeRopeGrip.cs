using MG5;

/// <summary>
/// Makes a fallen runner's body behave like someone on a rope: a pull is a short heave, between pulls the paws slip
/// only slowly, and the last pull ends in a hop onto the deck. So unhurried taps get there too.
/// </summary>
internal sealed class BridgeRopeGrip(JumpCharacterController runner, Body body) : Component
{
    /// <summary>Makes a jump about 6.8 long, well over twice a hole.</summary>
    public const float FreeGravity = 1.2f;

    private const float HeaveGravity = 2.6f, SlipDrag = 30, LeastHop = 6, GreatestHop = 8;

    private bool holdsRope;

    protected override void OnCreate() => runner.Pulled += () => holdsRope = true;

    protected override void OnLateUpdate()
    {
        if (holdsRope && !runner.IsFall())
        {
            holdsRope = false;
            body.Velocity = body.Velocity with { Y = Math.Clamp(body.Velocity.Y, LeastHop, GreatestHop) };
        }

        var rises = body.Velocity.Y > 0;
        body.GravityScale = holdsRope && rises ? HeaveGravity : FreeGravity;
        body.Drag = holdsRope && !rises ? SlipDrag : 0;
    }
}
