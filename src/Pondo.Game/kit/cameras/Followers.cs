/// <summary>Takes the camera a fixed share of the way to its target in every frame.</summary>
public sealed class FollowSmoothCamera : Component
{
    public Node? target { get; set; }

    public float smoothSpeed { get; set; } = 0.125f;

    public Vector3 offset { get; set; }

    private Node Eye => field ??= (Camera.Main ?? Node.Require<Camera>()).Node;

    public void SetTarget(Node? target) => this.target = target;

    /// <summary>Stops following, and puts the camera there.</summary>
    public void SetCameraPosition(Vector3 position) => (target, Eye.Position) = (null, position);

    protected override void OnLateUpdate()
    {
        if (target.Exists()) Eye.Position = Mathx.Lerp(Eye.Position, target.Position + offset, smoothSpeed);
    }
}

/// <summary>Keeps the main camera with a target along the chosen axes.</summary>
public sealed class FollowCamera : Component
{
    public Node? target { get; set; }

    public bool followX { get; set; }

    public bool followY { get; set; }

    public bool followZ { get; set; }

    public float deltaX { get; set; }

    public float deltaY { get; set; }

    public float delatZ { get; set; }

    public bool isUseLerp { get; set; }

    /// <summary>Has no effect: the pace of the lerp is fixed.</summary>
    public float lerpValue { get; set; }

    protected override void OnLateUpdate()
    {
        if (!target.Exists() || Camera.Main?.Node is not { } camera) return;
        var (now, aim) = (camera.Position, target.Position + new Vector3(deltaX, deltaY, delatZ));
        var goal = new Vector3(followX ? aim.X : now.X, followY ? aim.Y : now.Y, followZ ? aim.Z : now.Z);
        camera.Position = isUseLerp ? Mathx.Lerp(now, goal, 10 * Clock.DeltaTime) : goal;
    }
}

/// <summary>Eases its node after a target.</summary>
public sealed class Camera1 : Component
{
    /// <summary>Stops every such camera, in later scenes too, until it is cleared.</summary>
    public static bool offCameraCotroll
    {
        get => GameRun.State<Switch>().IsOff;
        set => GameRun.State<Switch>().IsOff = value;
    }

    public Node? target { get; set; }

    public float smooth { get; set; } = 5;

    public Vector3 offset { get; set; } = new(6, 2, -5);

    protected override void OnLateUpdate()
    {
        if (offCameraCotroll || !target.Exists()) return;
        Node.Position = Mathx.Lerp(Node.Position, target.Position + offset, Clock.DeltaTime * smooth);
    }

    private sealed class Switch
    {
        public bool IsOff;
    }
}

/// <summary>Pins the scene's first camera to a node, from a routine.</summary>
public sealed class BaseCameraController
{
    private Camera? camera;

    public static BaseCameraController Instance => GameRun.State<BaseCameraController>();

    /// <summary>Follows until the host stops the routine. The last number is the camera's z itself.</summary>
    public Routine Follower(Node follower, Component host, float x_Delta, float y_Delta, float z_Delta)
    {
        camera = camera.OrNull() ?? SceneGraph.Find<Camera>();
        return host.StartRoutine(Follow());

        Steps Follow()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Log.Info("Follower -> call");
                camera?.Node.Position = new(follower.Position.X + x_Delta, follower.Position.Y + y_Delta, z_Delta);
            }
        }
    }
}

/// <summary>Keeps a backdrop one unit to the right of the main camera. Add it after the camera's follower.</summary>
public sealed class BackgroundController : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main?.Node is { } camera) Node.Position = (camera.Position + camera.Right).WithZ(Node.Position.Z);
    }
}
