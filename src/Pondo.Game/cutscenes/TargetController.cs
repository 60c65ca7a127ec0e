/// <summary>A trigger that gives the player's body a push.</summary>
public sealed class TargetController : Component, ITriggerListener
{
    public const string TAG = "Player";

    public required Vector3 forceDirection { get; init; }

    public required float power { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != TAG) return;
        // Only x and y count, and the direction is not normalised, so its length adds strength:
        // (3, 4) with power 2 pushes by (6, 8).
        if (other.Node.Get<Body>() is { } body) body.AddImpulse(forceDirection.XY() * power);
        else Log.Info(other.Node.Name + " don't contain rigidbody");
    }
}
