namespace Pondo.Engine;

/// <summary>Looks from its node towards greater z. In perspective, things shrink with their distance.</summary>
public sealed class Camera : Component
{
    // Known from the start, so that components created before it in the same scene find it.
    public Camera() => GameRun.State<Scenery>().Cameras.Add(this);

    /// <summary>Raised in each frame in which the camera has drawn into its <see cref="Target"/>.</summary>
    public event Action? Rendered;

    /// <summary>The live camera of the lowest depth that shows on the screen; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in GameRun.State<Scenery>().Cameras)
            {
                if (camera.ShowsOnScreen && (main == null || camera.Depth < main.Depth)) main = camera;
            }
            return main;
        }
    }

    public bool Orthographic { get; set => Redrawn(ref field, value); } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float Size { get; set => Redrawn(ref field, value); } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set => Redrawn(ref field, value); } = 60;

    public float Aspect => Target != null ? (float)Target.Width / Target.Height : Display.Width / Display.Height;

    public Color Background { get; set => Redrawn(ref field, value); } = Color.Black;

    /// <summary>Whether it starts from its background, or draws over what is there.</summary>
    public bool Clears { get; set => Redrawn(ref field, value); } = true;

    /// <summary>Cameras of a greater depth draw later.</summary>
    public int Depth { get; set => Redrawn(ref field, value); }

    /// <summary>The values of <see cref="Node.Layer"/> that it draws; all of them when null.</summary>
    public string[]? Layers { get; set => Redrawn(ref field, value); }

    /// <summary>A texture to draw into in place of the screen.</summary>
    public RenderTexture? Target { get; set => Redrawn(ref field, value); }

    /// <summary>The part of the plane z = 0 that it sees.</summary>
    public Rect View => new Rect(0, 0, 1, 1).Transformed(WorldToViewportMatrix(0).Inverse());

    internal bool ShowsOnScreen => Target == null && Enabled && !IsDestroyed && Node is { IsLive: true };

    /// <summary>The point of the plane at depth <paramref name="z"/> that shows at a point of the screen.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0) => ViewportToWorld(ScreenToViewport(screen), z);

    public Vector2 WorldToScreen(Vector3 world) => WorldToViewport(world) * Display.Size;

    /// <summary>The viewport runs from (0, 0) at the lower left of the view to (1, 1).</summary>
    public Vector2 ScreenToViewport(Vector2 screen) => screen / Display.Size;

    public Vector3 ViewportToWorld(Vector2 viewport, float z = 0)
    {
        var offset = (viewport * 2 - Vector2.One) * HalfView(z);
        return (Node.Position.XY() + Vector2.Transform(offset, Roll(1))).WithZ(z);
    }

    public Vector2 WorldToViewport(Vector3 world) => Vector2.Transform(world.XY(), WorldToViewportMatrix(world.Z));

    /// <summary>Half the width and height that it sees of the plane at a depth.</summary>
    public Vector2 HalfView(float z = 0) => new Vector2(Aspect, 1)
        * (Orthographic ? Size : (z - Node.Position.Z) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    internal Matrix3x2 WorldToViewportMatrix(float z) => HalfView(z) is { Y: > 0.01f } half
        ? Matrix3x2.CreateTranslation(-Node.Position.XY()) * Roll(-1)
            * new Matrix3x2(0.5f / half.X, 0, 0, 0.5f / half.Y, 0.5f, 0.5f)
        : default;

    /// <summary>What decides where everything it sees goes, and the colour behind.</summary>
    internal ulong Look
    {
        get
        {
            Look look = new();
            look.Add(this);
            look.Add(Node.Position);
            look.Add(Node.Angle);
            look.Add(Orthographic);
            look.Add(Size);
            look.Add(FieldOfView);
            look.Add(Background);
            look.Add(Layers);
            look.Add(Layers?.Length ?? 0);
            return look.Value;
        }
    }

    internal bool Sees(Node node) => Layers == null || Array.IndexOf(Layers, node.Layer) >= 0;

    internal void RaiseRendered() => Log.Guard(Rendered);

    private Matrix3x2 Roll(float sign) => Matrix3x2.CreateRotation(sign * float.DegreesToRadians(Node.Angle));
}

/// <summary>Puts cameras on a stage.</summary>
public static class StageCameras
{
    private const float Distance = 10;

    /// <summary>Adds an orthographic camera that looks at a point, the origin when none is given.</summary>
    public static Camera Camera(this Stage stage, float size = 5, Vector2 at = default, Color? background = null)
    {
        var node = stage.Node("Main Camera", at.WithZ(-Distance));
        node.Tag = "MainCamera";
        return node.Add(new Camera { Size = size, Background = background ?? Color.Black });
    }

    /// <summary>Adds a camera whose view is as high as an area of the world, and centred on it.</summary>
    public static Camera Camera(this Stage stage, Rect view) => stage.Camera(view.Height / 2, view.Center);

    /// <summary>Adds a camera that sees what the view box of a placed drawing shows.</summary>
    public static Camera Camera(this Stage stage, Layout layout) => stage.Camera(
        layout.Drawing.ViewBox?.Transformed(layout.Root.WorldMatrix)
        ?? throw new DrawingException($"{layout.Drawing.Path}: there is no viewBox to aim the camera at"));
}
