/// <summary>What the scenes of level 3 share: the view behind the slope, its creatures and its dust.</summary>
internal static class RockySlope
{
    public const string Folder = "levels/level03_slope/";
    public const string Props = Folder + "props.svg";

    public static ParticleEffect Dust => new()
    {
        Sprites = [Sprite.Load(Props, "dust")],
        Lifetime = (0.4f, 0.7f),
        Size = (0.35f, 0.6f),
        EndScale = 1.8f,
        Speed = (1, 2),
        FadeOut = 0.7f,
    };

    public static ParticleEffect Gravel => new()
    {
        Sprites = [Sprite.Load(Props, "chip")],
        Lifetime = 1.8f,
        Size = (0.2f, 0.5f),
        Gravity = 9,
        Spin = (-300, 300),
        FadeOut = 0.1f,
    };

    /// <summary>Hangs the sky and the far peaks on the camera, large enough for its view.</summary>
    public static Layout Horizon(Stage stage, Camera camera)
    {
        var horizon = stage.Place(Folder + "horizon.svg");
        horizon.Root.SetParent(camera.Node, keepWorld: false);
        horizon.Root.LocalPosition = new(0, 0, -camera.Node.Position.Z);
        horizon.Root.LocalScale = new(camera.Size / 5);
        foreach (var cloud in horizon["clouds"].Children) cloud.Drift(-2, 25);
        horizon["eagle"].Drift(2.5f, 7).Bob(0.3f, 2.2f);
        return horizon;
    }

    /// <summary>Sets going whatever a drawing marks with <c>data-life</c>.</summary>
    public static Layout Enliven(Layout layout)
    {
        foreach (var node in layout.Nodes)
        {
            _ = node.Attribute("data-life") switch
            {
                "flutter" => node.Flutter(),
                "nod" => node.Sway(7, 0.9f),
                "peep" => node.Bob(0.4f, 0.9f),
                _ => node,
            };
        }

        return layout;
    }
}

/// <summary>Slides a drawing that repeats every 20 units down the slope for ever.</summary>
internal sealed class SlopeScroll(float speed) : Component
{
    private const float Period = 20;

    private float travelled;

    protected override void OnUpdate()
    {
        travelled = (travelled + speed * Clock.DeltaTime) % Period;
        Node.LocalPosition = new(-travelled, -travelled * MG3.StoneManager.Gradient, 0);
    }
}
