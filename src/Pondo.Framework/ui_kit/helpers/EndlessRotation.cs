/// <summary>Spins its node by the same angles every frame, paused or not.</summary>
public sealed class EndlessRotation : Component
{
    private Vector3 current_speed = Vector3.UnitZ;
    private Vector3 rotate_per_frame = Vector3.UnitZ;

    /// <summary>Euler angles, in degrees a frame.</summary>
    public Vector3 speed
    {
        get => current_speed;
        set => (current_speed, rotate_per_frame) = (value, WithinATurn(value));
    }

    protected override void OnUpdate() => Node.LocalEuler = WithinATurn(Node.LocalEuler + rotate_per_frame);

    private static Vector3 WithinATurn(Vector3 angles) => new(angles.X % 360, angles.Y % 360, angles.Z % 360);
}
