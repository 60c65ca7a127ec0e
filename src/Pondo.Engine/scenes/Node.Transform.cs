namespace Pondo.Engine;

// Nodes live in a plane with y up. Their z only adds up, for sorting and parallax. A turn about the vertical or
// horizontal axis squeezes the picture as a turning card would, so half a turn mirrors it. Angles are in degrees.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector3 localEuler;
    private Matrix3x2 world;
    private float worldZ;
    private bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>The turns about the horizontal axis, the vertical axis and the line of sight.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler;
        set => Change(ref localEuler, value);
    }

    /// <summary>The turn in the picture's plane, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => localEuler.Z;
        set => LocalEuler = localEuler with { Z = value };
    }

    /// <summary>The turn about the vertical axis; 180 mirrors.</summary>
    public float LocalYaw
    {
        get => localEuler.Y;
        set => LocalEuler = localEuler with { Y = value };
    }

    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, worldZ);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Angle
    {
        get => Parent is null ? LocalAngle : Parent.Angle + Parent.Handedness * LocalAngle;
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    public float Yaw
    {
        get => (Parent?.Yaw ?? 0) + LocalYaw;
        set => LocalYaw = value - (Parent?.Yaw ?? 0);
    }

    /// <summary>The size of one local unit in the world, along each of the node's own axes.</summary>
    public Vector2 WorldScale =>
        new(new Vector2(WorldMatrix.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());

    /// <summary>The world direction of the node's x axis: left, when it is mirrored.</summary>
    public Vector3 Right => new Vector3(WorldMatrix.M11, world.M12, 0).Normalized();

    public Vector3 Up => new Vector3(WorldMatrix.M21, world.M22, 0).Normalized();

    public bool IsMirrored => WorldMatrix.GetDeterminant() < 0;

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldIsStale) ComputeWorld();
            return world;
        }
    }

    private float Handedness => IsMirrored ? -1 : 1;

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY(), WorldMatrix), worldZ + local.Z);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 point) => new(
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point.XY(), inverse) : default,
        point.Z - worldZ);

    /// <summary>Sets the local position, angle and scale from a matrix, leaving out any shear.</summary>
    public void SetLocalMatrix(Matrix3x2 m)
    {
        LocalPosition = new(m.Translation, localPosition.Z);

        // A mirrored matrix is told as half a turn if the node already stands that way, else as a negative scale.
        var turnedAway = m.GetDeterminant() < 0 && Squeeze(localEuler.Y) < 0;
        if (turnedAway) m *= Matrix3x2.CreateScale(-1, 1);
        var height = new Vector2(m.M21, m.M22).Length();
        if (height == 0) return;
        LocalEuler = new(0, turnedAway ? 180 : 0, MathF.Atan2(-m.M21, m.M22) / Mathx.DegreesToRadians);
        LocalScale = new(m.GetDeterminant() / height, height, localScale.Z);
    }

    private static float Squeeze(float degrees) => degrees == 0 ? 1 : float.CosPi(degrees / 180);

    private void AdoptWorld(Matrix3x2 matrix, Vector3 position)
    {
        if (Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var inverse)) SetLocalMatrix(matrix * inverse);
        Position = position;
    }

    private void Change(ref Vector3 target, Vector3 value)
    {
        if (target == value) return;
        target = value;
        Scene.Changes.Note();
        InvalidateWorld();
    }

    private void InvalidateWorld()
    {
        // A stale node's descendants are all stale already.
        if (worldIsStale) return;
        worldIsStale = true;
        foreach (var child in children) child.InvalidateWorld();
    }

    private void ComputeWorld()
    {
        var (sin, cos) = localEuler.Z == 0 ? (0, 1) : float.SinCosPi(localEuler.Z / 180);
        var (across, upright) = (Squeeze(localEuler.Y), Squeeze(localEuler.X));
        world = new(
            localScale.X * cos * across, localScale.X * sin * upright,
            -localScale.Y * sin * across, localScale.Y * cos * upright,
            localPosition.X, localPosition.Y);
        worldZ = localPosition.Z;
        if (Parent is not null)
        {
            world *= Parent.WorldMatrix;
            worldZ += Parent.worldZ;
        }

        worldIsStale = false;
    }
}
