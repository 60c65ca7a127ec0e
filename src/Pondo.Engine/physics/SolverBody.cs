using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Pondo.Engine;

/// <summary>Carries a pose between a node and its body in the solver. Poses are x, y and the angle in degrees.</summary>
internal sealed class SolverBody
{
    /// <summary>Below this speed, what the solver leaves over counts as rest.</summary>
    private const float RestingSpeed = 1e-3f;

    private readonly Body? body;
    private Vector3 before;
    private Vector3 after;
    private Vector3 shown;
    private Vector3 shownInParent;

    public SolverBody(Component carrier, Aether.World world)
    {
        Carrier = carrier;
        body = carrier as Body;
        before = after = shown = NodePose;
        Solid = world.CreateBody(after.XY().ToSolver(), after.Z * Mathx.DegreesToRadians);

        // Scenes hold a handful of bodies, and floors that are moved by tweens would not wake a sleeper.
        Solid.SleepingAllowed = false;
    }

    public Component Carrier { get; }

    public Aether.Body Solid { get; }

    /// <summary>Takes world points, as the node stands now, into the body's own space.</summary>
    public Matrix3x2 WorldToBody =>
        Matrix3x2.CreateTranslation(-shown.XY()) * Matrix3x2.CreateRotation(-shown.Z * Mathx.DegreesToRadians);

    private Vector3 NodePose => Carrier.Node.Position.WithZ(Carrier.Node.Angle);

    private bool Moves => body is { Kind: not BodyKind.Static };

    public void BeforeStep()
    {
        FollowNode();
        var type = body?.Kind switch
        {
            BodyKind.Dynamic => Aether.BodyType.Dynamic,
            BodyKind.Kinematic => Aether.BodyType.Kinematic,
            _ => Aether.BodyType.Static,
        };
        var fixedRotation = body is not null && (body.Frozen & Freeze.Rotation) != 0;
        if (Solid.BodyType != type || Solid.FixedRotation != fixedRotation)
        {
            (Solid.BodyType, Solid.FixedRotation) = (type, fixedRotation);
            Weigh();
        }

        if (body is null || !Moves) return;
        var lift = body.Kind == BodyKind.Dynamic ? Physics.Gravity * (body.GravityScale - 1) * Clock.PhysicsStep : default;
        Solid.LinearVelocity = Free(body.Velocity + lift, default).ToSolver();
        Solid.AngularVelocity = fixedRotation ? 0 : body.AngularVelocity * Mathx.DegreesToRadians;
        (Solid.LinearDamping, Solid.AngularDamping) = (body.Drag, body.AngularDrag);
    }

    public void AfterStep()
    {
        before = after;
        if (body is null) return;
        var velocity = Moves ? Free(Solid.LinearVelocity.FromSolver(), default) : default;
        body.Velocity = new(Settle(velocity.X), Settle(velocity.Y));
        body.AngularVelocity = Solid.AngularVelocity / Mathx.DegreesToRadians;
        var position = Free(Solid.Position.FromSolver(), before.XY());
        if (position != Solid.Position.FromSolver()) Solid.Position = position.ToSolver();
        after = position.WithZ(Solid.AngularVelocity == 0 ? before.Z : Solid.Rotation / Mathx.DegreesToRadians);
        Show(1);
    }

    /// <summary>Puts the node between the last two steps, since they come less often than frames.</summary>
    public void Show(float fraction)
    {
        if (!Moves || !Carrier.IsRunning) return;
        FollowNode();
        var pose = before + (after - before) * fraction;
        var node = Carrier.Node;
        if (pose.XY() != shown.XY()) node.Position = pose.WithZ(node.Position.Z);
        if (pose.Z != shown.Z) node.Angle = pose.Z;
        (shown, shownInParent) = (NodePose, node.LocalPosition);
    }

    /// <summary>Gives the body its own mass whatever the area of its shapes.</summary>
    public void Weigh()
    {
        if (body is null || Solid.BodyType != Aether.BodyType.Dynamic) return;
        Solid.ResetMassData();
        var inertia = Solid.Inertia * body.Mass / Solid.Mass;
        Solid.Mass = body.Mass;
        if (!Solid.FixedRotation) Solid.Inertia = inertia;
    }

    private static float Settle(float speed) => MathF.Abs(speed) < RestingSpeed ? 0 : speed;

    /// <summary>Takes over whatever the game has changed of the node's pose since it was last shown.</summary>
    private void FollowNode()
    {
        var pose = NodePose;
        if (pose == shown) return;

        // A body that its parent carries along keeps the part of its own step that has not been shown yet.
        var isCarried = Carrier.Node.Parent is not null && Carrier.Node.LocalPosition == shownInParent;
        for (var i = 0; i < 3; i++)
        {
            var change = pose[i] - shown[i];
            if (change == 0) continue;
            (before[i], after[i]) = isCarried && i < 2 ? (before[i] + change, after[i] + change) : (pose[i], pose[i]);
        }

        (shown, shownInParent) = (pose, Carrier.Node.LocalPosition);
        Solid.SetTransform(after.XY().ToSolver(), after.Z * Mathx.DegreesToRadians);
    }

    private Vector2 Free(Vector2 free, Vector2 frozen) => new(
        (body!.Frozen & Freeze.X) != 0 ? frozen.X : free.X,
        (body.Frozen & Freeze.Y) != 0 ? frozen.Y : free.Y);
}
