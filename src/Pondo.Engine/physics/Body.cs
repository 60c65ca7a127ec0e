namespace Pondo.Engine;

/// <summary>
/// Lets physics move a node, with the colliders on and under it as its shape. Setting the node's position or angle
/// moves the body there.
/// </summary>
public sealed class Body : Component
{
    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    /// <summary>In units per second. A body at rest has exactly 0.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>In degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float Mass { get; init; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that the air takes per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public Freeze Frozen { get; set; }

    /// <summary>Pushes once; only a dynamic body responds.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Kind == BodyKind.Dynamic) Velocity += impulse / Mass;
    }

    protected override void OnEnable() => GameRun.State<PhysicsWorld>().Bodies.Add(this);

    protected override void OnDisable() => GameRun.State<PhysicsWorld>().Bodies.Remove(this);
}

public enum BodyKind
{
    /// <summary>Falls, and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Moves only by its own velocity or by its node.</summary>
    Kinematic,

    Static,
}

[Flags]
public enum Freeze
{
    None = 0,
    X = 1,
    Y = 2,
    Rotation = 4,
    All = X | Y | Rotation,
}
