/*
 * Assembles the planet search: sky, terrace, planets, and the canvas with its card, skip button
 * and star row. All of these go into one CameraMovement on the camera's node, which is made before
 * NightSky and Stargazers because both take it in, follow its position and listen for its finds.
 * Planet and StarRow prepare the parts that it is given.
 */
using JOV;

namespace Minigame6;

/// <summary>The night sky over the observatory's terrace, with the eight planets hiding behind clouds.</summary>
internal sealed class PlanetsScene() : SceneScript(Scenes.mini_game_6)
{
    private const string Things = "scenery/things.svg";
    /// <summary>
    /// Phrase numbers are these plus the planet's index: with eight planets, names use yq-4 to
    /// yq-11 and facts yq-12 to yq-19. A ninth name would run into the first fact.
    /// </summary>
    private const int FirstNameLine = 4, FirstFactLine = 12;
    private const float CardScale = 0.72f;

    private static readonly ParticleEffect Radiance = ParticleEffect.Sparkles with
    {
        Rate = 30,
        Speed = (2.6f, 3.8f),
        Drag = 0.5f,
        Lifetime = (1.3f, 1.8f),
        Size = (0.35f, 0.7f),
    };

    private static readonly ParticleEffect StarSparkles = ParticleEffect.Sparkles with { FollowsNode = true };

    private static readonly ParticleEffect CloudBurst = ParticleEffect.Puff with
    {
        Colors = ParticleEffect.Palette("#c9c8f5", "#a9a9e6"),
        Burst = 22,
        Area = new(3.4f, 1),
        Size = (0.9f, 1.5f),
        Speed = (2, 5),
        Spread = 360,
    };

    protected override void Build(Stage stage)
    {
        var sky = stage.Place(ObservatoryYard.Folder + "night_sky.svg");
        var terrace = stage.Place(ObservatoryYard.Folder + "terrace.svg");
        var camera = stage.Camera(terrace);
        // Hangs the terrace on the camera, so it stays put on the screen while the sky goes by.
        terrace.Root.SetParent(camera.Node);
        sky["puffs"].Add(new ParticleSystem(CloudBurst) { SortingLayer = SortingLayers.Middle });
        terrace["lamplight"].Twinkle(0.6f);

        // The order of the children in the drawing decides which phrases each planet speaks.
        var planets = sky["planets"].Children.Select((planet, index) => Planet(sky, planet, index)).ToArray();
        var canvas = stage.Canvas(mode: CanvasMode.Camera);
        // The card comes in over the terrace's corner, below the line that the planets sail along.
        var panel = canvas.AddImage("Panel", Sprite.Load(ObservatoryYard.Folder + "planets.svg", "card"));
        var size = panel.Element.Size * CardScale;
        // The card lets the pointer through, so it doesn't block what lies under it.
        panel.Sized(size.X, size.Y).At(Align.LowerRight, size.X).CatchesPointer = false;
        var view = panel.Add("Planet", new Image { KeepsAspect = true, CatchesPointer = false })
            .Sized(270 * CardScale, 270 * CardScale).At(-6 * CardScale, 0);
        var skip = canvas.AddButton("SkipSearch", Sprite.Load("shell/buttons.svg", "skip")).At(Align.UpperRight);
        // Centred so that the button grows from its middle when scaled up; it starts at zero scale
        // and inactive.
        skip.Element.Pivot = Align.MiddleCenter.Point();
        skip.Element.AnchoredPosition = new(-90, -86);
        (skip.Node.LocalScale, skip.Node.Active) = (Vector3.Zero, false);

        // Added to the camera's own node, so level.Node.Position is the camera's position wherever
        // other components read it.
        var level = camera.Node.Add(new CameraMovement
        {
            plusbounds = sky.Marker("range").Area,
            fadeRenderer = terrace["veil"].Require<SpriteRenderer>(),
            planets = planets,
            stars = StarRow(canvas, CameraMovement.StarsToWin(planets.Length)),
            starParticleEffect = new Node("StarSparkles", camera.Node)
                .Add(new ParticleSystem(StarSparkles) { SortingLayer = SortingLayers.Top }),
            finger = stage.Finger(),
            panelPlanetView = view,
            panelContainer = panel.Element,
            SkipButton = skip.Element,
        });
        skip.Clicked += level.B_Skip;
        stage.Add(new NightSky(level, sky));
        stage.Add(new Stargazers(level, terrace));
    }

    private static CameraMovement.Planet Planet(Layout sky, Node planet, int index)
    {
        var renderer = planet.Require<SpriteRenderer>();
        // The light gets no parent here, so the planet's bounce and sway on being found don't
        // carry over to the rays.
        var light = new Node("Light") { Position = planet.Position };
        // The drawing must hold a cloud named after each planet with "_cloud" added. The rays sort
        // one step below the planet, so they shine from behind it.
        return new()
        {
            renderer = renderer,
            nameAudio = $"yq-{FirstNameLine + index}",
            descriptionAudio = $"yq-{FirstFactLine + index}",
            Mask = sky[planet.Name + "_cloud"].Require<SpriteRenderer>(),
            light = light.Add(new ParticleSystem(Radiance)
            {
                SortingLayer = renderer.SortingLayer,
                SortingOrder = renderer.SortingOrder - 1,
            }),
        };
    }

    private static Image[] StarRow(Canvas canvas, int count)
    {
        const float Step = 96, Side = 84;
        // One step for each star plus 44 to spare, so the plate grows with the number needed to
        // win.
        var plate = canvas.AddPanel("Stars", radius: Step).Sized(count * Step + 44, 112).At(Align.UpperCenter, 0, -22);
        plate.CatchesPointer = false;
        var stars = new Image[count];
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the plate: three stars stand at -96, 0 and 96, four at -144, -48,
            // 48 and 144.
            var x = (i - (count - 1) / 2f) * Step;
            var place = plate.AddImage("Place", Sprite.Load(Things, "star-empty")).Sized(Side, Side).At(x, 0);
            // The full star is a little larger than the empty one and lies over it, hiding it once
            // switched on.
            stars[i] = plate.AddImage("Star", Sprite.Load(Things, "star")).Sized(Step, Step).At(x, 0);
            place.CatchesPointer = stars[i].CatchesPointer = stars[i].Node.Active = false;
        }

        return stars;
    }
}
