namespace MG8;

/// <summary>The place of level 8: the snowfield with the yeti's cave, its distance and its weather.</summary>
internal sealed class Snowfield
{
    public const string Folder = "levels/level08_yeti/", Props = Folder + "props.svg";

    /// <summary>Lays it out with a camera that sees the cave and the open snow before it.</summary>
    public Snowfield(Stage stage)
    {
        var horizon = stage.Place(Folder + "horizon.svg");
        Ground = stage.Place(Folder + "snowfield.svg");
        Camera = stage.Camera(Ground);

        foreach (var plane in horizon["horizon"].Children)
        {
            plane.Add(new Distance(Camera.Node, float.Parse(plane.Attribute("data-pace")!, Invariant)));
        }

        foreach (var cloud in horizon["clouds"].Children) cloud.Drift(1.4f, 14);
        foreach (var sock in Ground["washing"].Children) sock.Sway(9, 0.9f);
        foreach (var bird in Ground["finches"].Children) bird.Sway(8, 0.7f);
        Ground["hare"].Bob(0.5f, 1.9f);
        Ground["lamp_light"].Twinkle(0.55f);
        Ground["smoke"].Add(new ParticleSystem(Smoke) { AutoPlay = true, SortingLayer = SortingLayers.Back });

        var flurry = ParticleEffect.Snow with { Area = new(34, 0), Rate = 20, Direction = -100 };
        Weather("Snowfall", new(4, 5.5f), flurry).Play();
        Storm = Weather("Storm", new(11, 1), Blizzard);
        Gusts = Weather("Gusts", new(11, 1), Blizzard with
        {
            Sprites = [Sprite.Load(Props, "gust")],
            Rate = 12,
            Duration = 1.6f,
            Size = (2.5f, 4.5f),
        });
    }

    /// <summary>Snow that is kicked up.</summary>
    public static ParticleEffect Powder => ParticleEffect.Puff with
    {
        Colors = ParticleEffect.Palette("#fff", "#fff", "#c3dbf5"),
        Area = new(1.5f, 0.1f),
    };

    public Layout Ground { get; }

    public Camera Camera { get; }

    /// <summary>Blows across the view for some three seconds each time it is played.</summary>
    public ParticleSystem Storm { get; }

    /// <summary>Curls of wind, for the height of a storm.</summary>
    public ParticleSystem Gusts { get; }

    private static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;

    private static ParticleEffect Smoke => ParticleEffect.Puff with
    {
        Burst = 0,
        Rate = 1.6f,
        Prewarm = true,
        Area = default,
        Lifetime = 3,
        Size = (0.35f, 0.5f),
        Speed = 0.55f,
        Direction = 115,
        Spread = 16,
        Drag = 0,
        EndScale = 2.6f,
    };

    private static ParticleEffect Blizzard => new()
    {
        Sprites =
        [
            ParticleEffect.Shape("puff"), ParticleEffect.Shape("dot"),
            Sprite.Load("scenery/things.svg", "snowflake"),
        ],
        Rate = 130,
        Duration = 2.6f,
        Area = new(2, 14),
        Lifetime = 1.4f,
        Size = (0.2f, 0.7f),
        Speed = (14, 22),
        Direction = 188,
        Spread = 10,
        Sway = 2,
        FadeOut = 0.1f,
    };

    private ParticleSystem Weather(string name, Vector2 offset, ParticleEffect effect) =>
        new Node(name, Camera.Node) { LocalPosition = offset.WithZ(-Camera.Node.Position.Z) }
            .Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.Front, SortingOrder = 1000 });

    /// <summary>
    /// Lets a far plane pass at a share of the ground's pace. It sinks with the ground when the camera rises.
    /// </summary>
    private sealed class Distance(Node camera, float pace) : Component
    {
        private readonly Vector3 home = camera.Position;

        protected override void OnLateUpdate()
        {
            var way = camera.Position - home;
            Node.Position = new(home.X + way.X * (1 - pace), home.Y + way.Y * (pace > 0 ? 0.2f : 0.6f), 0);
        }
    }
}
