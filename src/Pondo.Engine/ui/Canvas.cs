namespace Pondo.Engine;

public enum CanvasMode
{
    /// <summary>Over everything that the cameras draw. Its nodes' world is the screen.</summary>
    Overlay,

    /// <summary>Fills the main camera's view, sorted among the sprites.</summary>
    Camera,

    /// <summary>Stays where its node is put, with the node's scale, sorted among the sprites.</summary>
    World,
}

/// <summary>The root of a tree of UI, which is drawn parents first and in the order of the children.</summary>
public sealed class Canvas : Element, IOverlay
{
    private CanvasRenderer? renderer;

    public CanvasMode Mode { get; init; }

    /// <summary>Among the overlays, or within the sorting layer; greater is further in front.</summary>
    public int Order { get; set => Redrawn(ref field, value); }

    public string SortingLayer { get; set => Redrawn(ref field, value); } = SortingLayers.UI;

    /// <summary>
    /// The canvas is scaled so that this just fits the screen, and grows along the side with room left.
    /// </summary>
    public Vector2 ReferenceSize { get; set => Redrawn(ref field, value); } = new(1920, 1080);

    /// <summary>Pixels of the screen for each unit of the canvas.</summary>
    public float ScaleFactor => ScaleOn(Display.Size);

    public override Vector2 Size
    {
        get
        {
            if (Mode == CanvasMode.World) return SizeDelta;
            var screen = Display.Size;
            return screen / ScaleOn(screen);
        }
    }

    private float ScaleOn(Vector2 screen) => MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);

    internal Matrix3x2 WorldToScreen => Mode != CanvasMode.Overlay && Camera.Main is { } camera
        ? camera.WorldToViewportMatrix(Node.Position.Z) * Matrix3x2.CreateScale(Display.Size)
        : Matrix3x2.Identity;

    /// <summary>Makes a canvas on a new node.</summary>
    public static Canvas Create(string name, int order = 0, CanvasMode mode = CanvasMode.Overlay, Node? parent = null)
    {
        var canvas = new Node(name, parent).Add(new Canvas { Order = order, Mode = mode });
        canvas.Place();
        return canvas;
    }

    void IOverlay.Trace(Painter painter, Damage damage) =>
        GameRun.State<UiPainter>().Trace(this, painter, damage, painter.ScreenToDevice);

    void IOverlay.Draw(Painter painter) =>
        GameRun.State<UiPainter>().Draw(this, painter, painter.ScreenToDevice, Color.White);

    internal override void Place()
    {
        renderer?.SortingLayer = SortingLayer;
        renderer?.SortingOrder = Order;
        if (Mode == CanvasMode.World) return;
        var toScreen = Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(Display.Size * Pivot);
        Node.SetLocalMatrix(toScreen * ((Node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * WorldToScreen).Inverse());
    }

    protected override void OnEnable()
    {
        GameRun.State<Canvases>().Add(this);
        if (Mode == CanvasMode.Overlay) GameRun.State<Scenery>().Overlays.Add(this);
        else (renderer ??= Node.Add(new CanvasRenderer(this))).Enabled = true;
    }

    protected override void OnDisable()
    {
        GameRun.State<Canvases>().Remove(this);
        GameRun.State<Scenery>().Overlays.Remove(this);
        renderer?.Enabled = false;
    }

    private sealed class CanvasRenderer(Canvas canvas) : Renderer
    {
        public override Rect Bounds => canvas.Bounds.Transformed(Node.WorldMatrix);

        // Children may reach out of the canvas's own rectangle.
        internal override SkiaSharp.SKRect Prepare(Painter painter, bool solid) => painter.Viewport;

        // Its graphics are compared one by one, as an overlay's are.
        internal override void Describe(ref Look look, Painter painter)
        {
            if (painter.Damage is { } damage)
                GameRun.State<UiPainter>().Trace(canvas, painter, damage, painter.WorldToDevice(Node.Position.Z));
        }

        internal override void Draw(Painter painter, Color color) =>
            GameRun.State<UiPainter>().Draw(canvas, painter, painter.WorldToDevice(Node.Position.Z), color);
    }
}
