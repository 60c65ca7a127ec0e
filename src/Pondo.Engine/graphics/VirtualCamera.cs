namespace Pondo.Engine;

/// <summary>Where on the screen a <see cref="VirtualCamera"/> keeps what it follows.</summary>
public sealed class Framing
{
    /// <summary>From 0 at the left edge to 1 at the right.</summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>From 0 at the bottom edge to 1 at the top.</summary>
    public float ScreenY { get; set; } = 0.5f;

    /// <summary>How far before its target the camera stands, which in perspective is the zoom.</summary>
    public float CameraDistance { get; set; } = 10;

    /// <summary>About how many seconds the camera takes to catch up; 0 holds the target still.</summary>
    public float Damping { get; set; }
}

/// <summary>While it is enabled, steers the camera on its node, or else the main one, to keep a node framed.</summary>
public sealed class VirtualCamera : Component
{
    private Vector3 velocity;
    private bool arrived;

    public Node? Follow { get; set; }

    public Framing Framing { get; init; } = new();

    /// <summary>The lens: the vertical angle, in degrees, that a perspective camera is given.</summary>
    public float FieldOfView { get; set; } = 60;

    protected override void OnLateUpdate()
    {
        if ((Node.Get<Camera>() ?? Camera.Main) is not { } camera) return;
        camera.FieldOfView = FieldOfView;
        if (Follow is not { IsDestroyed: false }) return;

        var halfView = camera.HalfView(camera.Node.Position.Z + Framing.CameraDistance);
        var offCentre = (2 * new Vector2(Framing.ScreenX, Framing.ScreenY) - Vector2.One) * halfView;
        var goal = Follow.Position - offCentre.WithZ(Framing.CameraDistance);

        // A scene opens already framed.
        camera.Node.Position = arrived && Framing.Damping > 0
            ? Mathx.SmoothDamp(camera.Node.Position, goal, ref velocity, Framing.Damping, Clock.DeltaTime)
            : goal;
        arrived = true;
    }
}
