/// <summary>Makes its camera follow the node tagged "Player", looking ahead and staying within a map.</summary>
public sealed class CameraController : Component
{
    private Camera camera = null!;
    private Node? player;
    private Vector2 min, max;
    private Vector3 velocity;

    /// <summary>Whether it looks where the player faces, or towards the pointer.</summary>
    public enum Mode { Player, Cursor }

    public static CameraController? Instance => Sole<CameraController>.Instance;

    public Mode face { get; set; }

    /// <summary>About how many seconds it takes to catch up.</summary>
    public float Damping { get; set; } = 0.15f;

    public float OffsetX { get; set; }

    /// <summary>Like the horizontal offset, it changes sign when the player faces left.</summary>
    public float offsetY { get; set; }

    /// <summary>The picture that the view must not leave.</summary>
    public Renderer? boundsMap { get; init; }

    public bool useBounds { get; set; } = true;

    public void UseCameraBounds(bool value) => useBounds = value;

    /// <summary>Looks for the player and goes there, at once or within a second.</summary>
    public void FindPlayer(bool isLerp)
    {
        player = SceneGraph.FindTagged("Player");
        if (player is null) return;
        var place = player.Position.WithZ(Node.Position.Z);
        if (isLerp) Node.MoveTo(place, 1);
        else Node.Position = place;
    }

    protected override void OnCreate()
    {
        Sole<CameraController>.Instance = this;
        camera = Node.Require<Camera>();
        FindPlayer(false);
        if (boundsMap?.Bounds is { } map) (min, max) = (map.Min + camera.HalfView(), map.Max - camera.HalfView());
    }

    protected override void OnLateUpdate()
    {
        if (!player.Exists()) return;
        var direction = face == Mode.Player
            ? player.Right
            : (camera.ScreenToWorld(Pointer.Position, player.Position.Z) - player.Position).Normalized();
        var target = player.Position.XY() + direction.X * new Vector2(OffsetX, offsetY);
        if (useBounds && boundsMap is not null) target = Vector2.Min(Vector2.Max(target, min), max);
        Node.Position =
            Mathx.SmoothDamp(Node.Position, target.WithZ(Node.Position.Z), ref velocity, Damping, Clock.DeltaTime);
    }
}
