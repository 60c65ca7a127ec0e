/*
 * Assembles the snowboard level from two drawings that share one camera. Build makes the slope
 * with its sliding layers, tree generator and four riders, then the valley with its spectators and
 * arrivals, and gives both to SceneManger, which alternates them. A rider does not travel along
 * the slope: after a short run-up its root stands still while layers and trees pass at speeds
 * derived from Speed and Gradient. The body jumps on a hidden level floor, and the tilted figure
 * follows it.
 */
using JOV;

/// <summary>The relay: the slope that slides by under each rider, and the valley where they arrive.</summary>
internal sealed class SnowboardScene() : SceneScript(Scenes.mini_game_10)
{
    /// <summary>How fast the snow goes by, and how far it falls for each unit ahead.</summary>
    private const float Speed = 6, Gradient = 0.25f;

    /// <summary>
    /// The arc tangent of 0.25 is about 14 degrees, so Tilt is about -14: the ground falls to the
    /// right, as the layers slide left and up.
    /// </summary>
    private static readonly float Tilt = -float.RadiansToDegrees(MathF.Atan(Gradient));

    /// <summary>
    /// The riders are handed to SnowBallManager by index, and the finish queues its arrivals in
    /// this same order; a change here must be made in both places.
    /// </summary>
    private static readonly Personage[] Order = [Personage.FATHER, Personage.MOTHER, Personage.DAUGHTER, Personage.SON];

    protected override void Build(Stage stage)
    {
        var camera = stage.Camera(size: 6, at: new(-9, 22.5f));
        SnowyHorizon.Behind(stage, camera);
        var slope = BuildSlope(stage, camera);
        // Needs a finished slope, whose Manager it reads. The slope's own link to the finish can
        // therefore be set only afterwards.
        var finish = BuildFinish(stage, camera, slope);
        slope.FinishController = finish;
        stage.Add(new SceneManger { MainScene = slope.Node, FinishScene = finish.Node });
    }

    private static TenthMiniGameController BuildSlope(Stage stage, Camera camera)
    {
        var run = stage.Place("levels/level10_snowboard/slope.svg");
        var (place, treesFrom, treesTo) = (run["riding_place"].Position, run["trees_from"], run["trees_to"]);
        // Trees cover the horizontal distance between their two marks at Speed, the pace of the
        // piste layer, so they seem rooted in the snow: marks 24 apart would give 4 seconds. The
        // camera offset is its present distance from the riding place, which keeps the framing
        // chosen in Build.
        var slope = run.Root.Add(new TenthMiniGameController
        {
            // So lazy a camera lets a jump be seen, and keeps the next tree in the picture.
            FollowCamera = camera.Node.Add(
                new FollowSmoothCamera { offset = camera.Node.Position - place, smoothSpeed = 0.018f }),
            Parallax = run.Root.Add(new BaseParallax
            {
                layers = [Sliding(run["ridge"], 0.3f), Sliding(run["piste"], 1), Sliding(run["front"], 1.5f)],
            }),
            ObstacleGenerator = run.Root.Add(new BaseObstacleGenerator
            {
                targets = [ObstacleTree.Of("scarf"), ObstacleTree.Of("robin"), ObstacleTree.Of("bobble-hat")],
                startTransformPosition = treesFrom,
                endTransformPosition = treesTo,
                timeMove = (treesFrom.Position.X - treesTo.Position.X) / Speed,

                // Two trees a run, each about when the finger taps; a third cannot arrive before the picture has faded.
                timeGenerateInterval = 3.1f,
            }),
            ImageProgressIndicator = Bar(stage),
        });

        // Done after the slope exists, because each rider needs it as parent and MainController.
        // Go adds RunUp to the start, so the rider begins 8 to the left of its place and 2.5 above
        // it, and ends exactly on it.
        slope.Personages.AddRange(Order.Select(who => Rider(who, slope, place - SnowPeronageController.RunUp)));
        var riders = slope.Personages;
        slope.Manager = stage.Add(
            new SnowBallManager { father = riders[0], mother = riders[1], daughter = riders[2], son = riders[3] });
        return slope;
    }

    private static FinishSceneController BuildFinish(Stage stage, Camera camera, TenthMiniGameController slope)
    {
        var valley = stage.Place("levels/level10_snowboard/valley.svg");
        // Hidden until FinishSceneController.Open switches it on.
        valley.Root.Active = false;
        valley["cannon"].Add(new ParticleSystem(ParticleEffect.Confetti with { Direction = 60, Area = new(3, 0) }));
        valley["chimney"].Add(new ParticleSystem(Smoke) { AutoPlay = true, SortingLayer = SortingLayers.Default });
        foreach (var rabbit in valley["rabbits"].Children) rabbit.Bob(0.35f, 0.3f);
        foreach (var balloon in valley["balloons"].Children) balloon.Sway(7);
        SeatSpectators(valley);

        // This follower sits on the same camera node as the slope's, with an offset and smoothing
        // of its own.
        return valley.Root.Add(new FinishSceneController
        {
            FollowCamera = camera.Node.Add(
                new FollowSmoothCamera { offset = new(2.2f, 2.7f, -10), smoothSpeed = 0.09f }),
            MainController = slope,
            Manager = slope.Manager,
            Father = Arrival.Of(valley, Personage.FATHER),
            Mother = Arrival.Of(valley, Personage.MOTHER),
            Pondo = Arrival.Of(valley, Personage.DAUGHTER),
            Son = Arrival.Of(valley, Personage.SON),
        });
    }

    /// <summary>
    /// At 2.5 puffs a second, each living 3 seconds, seven or eight hang in the air at once;
    /// Prewarm lets the plume be there from the start.
    /// </summary>
    private static ParticleEffect Smoke => ParticleEffect.Puff with
    {
        Burst = 0,
        Rate = 2.5f,
        Prewarm = true,
        Area = default,
        Lifetime = 3,
        Speed = 0.8f,
        Direction = 70,
        Spread = 20,
        Drag = 0,
        EndScale = 2.4f,
    };

    /// <summary>The raccoons cheer by the arch, while the yeti eats the dinner that Papa will ask for.</summary>
    private static void SeatSpectators(Layout valley)
    {
        Seat(Cast.RaccoonPapa(valley["raccoon_papa"], 0.75f)).Play("HandWave");
        Seat(Cast.RaccoonMama(valley["raccoon_mama"], 0.75f)).Play("joy");
        var yeti = Seat(Cast.Yeti(valley["yeti"], 0.85f));
        var pie = new Node("pie");
        pie.Show(Sprite.Load(RiderGear.Art, "pie"));
        yeti.Node.Require<Skeleton>().Attach(pie, "HandLeft");
        // Blends into "eating" anew every 3.6 seconds, the first time after one full interval.
        Tween.Timer(3.6f).Looped().OnStepComplete(() => yeti.Blend("eating", 0.2f)).OwnedBy(yeti);

        Animator Seat(Node guest)
        {
            guest.SetParent(valley.Root);
            guest.LocalYaw = 180;
            return guest.Require<Animator>();
        }
    }

    /// <summary>A layer that goes up the slope at a share of the snow's speed, and repeats without a seam.</summary>
    private static BaseParallax.Layer Sliding(Node layer, float pace)
    {
        // A layer moves 36 left and 9 up, then starts again, so its drawing must repeat at just
        // that step. The time follows from the pace: 20 seconds at 0.3, 6 at 1 and 4 at 1.5.
        const float period = 36;
        var from = layer.LocalPosition;
        return new(layer, period / (Speed * pace), from, from + period * new Vector3(-1, Gradient, 0));
    }

    /// <summary>The bar, on a panel that shrinks into the top of the screen.</summary>
    private static Image Bar(Stage stage)
    {
        var bar = stage.ProgressImage(Sprite.Load(RiderGear.Art, "finish-flag"), Color.Hex("#52b9e6"));
        var panel = bar.Node.Parent!.Require<Canvas>().AddImage("Panel", Color.Clear)
            .Sized(0, 0).At(Align.UpperCenter, 0, 0);
        // The panel is made on the bar's old parent, so that has to be looked up before this move.
        // Without keepWorld the bar's placement now counts from the panel at the top centre.
        bar.Node.SetParent(panel.Node, keepWorld: false);
        return bar;
    }

    /// <summary>A rider stays in one place, on a level piece of ground of its own; the scenery moves.</summary>
    private static SnowPeronageController Rider(Personage who, TenthMiniGameController slope, Vector3 start)
    {
        var root = new Node($"{who} rider", slope.Node) { Position = start };
        var gear = new RiderGear(who, 0.95f);
        gear.Puppet.Node.SetParent(root, keepWorld: false);
        gear.Puppet.Node.LocalAngle = Tilt;

        // The top of this box lies at the root's own height. It is level and without friction, and
        // its tag is what SnowBallController looks for when it lands or takes off.
        new Node("ground", root) { Tag = SnowBallController.GROUND_TAG }
            .Add(new BoxCollider { Size = new(6, 2), Offset = new(0, -1), Friction = 0 });
        // Beside the body and not under it, so a jump does not lift it; SnowBallController copies
        // only the body's X.
        var shadow = new Node("shadow", root) { LocalAngle = Tilt };
        shadow.Show(Sprite.Load(RiderGear.Art, "shadow"));

        // Weight and pull give a floating jump of 1.7 s, 2.7 units high.
        var body = new Node("body", root) { Tag = BaseObstacleBehaviour.PLAYER_TAG };
        // Jump's impulse of 10 on this mass gives about 6.4 units a second; against 0.76 of a
        // gravity of 9.81 that lasts 1.7 seconds. SnowPeronageController keeps the board silent
        // for 1.75, so change them together.
        body.Add(new Body { Mass = 1.57f, GravityScale = 0.76f, Frozen = Freeze.X | Freeze.Rotation });
        body.Add(new CircleCollider { Radius = 0.25f, Offset = new(0, 0.25f), Friction = 0 });
        // The solid circle ends at the foot, while this one reaches 0.1 below it. It therefore
        // reports the ground shortly before the body rests, which is why Jump clears the falling
        // speed first.
        body.Add(new CircleCollider { Radius = 0.35f, Offset = new(0, 0.25f), IsTrigger = true });
        var ride = body.Add(new SnowBallController
        {
            sr = gear.Board,
            shadow = shadow,
            SnowboardParticleMove = SprayAndTrail(root),
            crashSnowBallParticle = Wipeout(body, gear),
        });

        var rider = root.Add(new SnowPeronageController
        {
            personage = gear.Puppet,
            snowBall = ride,
            MainController = slope,
            Personage = who,
        });
        // Crash raises this just before the fall is played; the snowball is full size after 0.55
        // seconds, when the "trip_over" clip reaches its packed pose.
        rider.OnStopEvent += () => gear.RollUp(0.55f);
        return rider;
    }

    /// <summary>
    /// The tracks leave at the snow's own speed along the slope, 6 times 1.03 or about 6.2, and at
    /// 166 degrees, left and up, so they seem to lie still on the piste.
    /// </summary>
    private static ParticleSystem SprayAndTrail(Node rider)
    {
        var spray = new Node("spray", rider) { LocalPosition = new(-0.7f, 0.15f, 0) };
        new Node("trail", spray).Add(new ParticleSystem(new()
        {
            Sprites = [Sprite.Load(RiderGear.Art, "track")],
            Rate = 20,
            Lifetime = 1,
            Size = 0.8f,
            Speed = Speed * float.Hypot(1, Gradient),
            Direction = 180 + Tilt,
            Spread = 0,
            FadeOut = 0.1f,
        })
        { SortingLayer = SortingLayers.Default, SortingOrder = -2 });
        return spray.Add(
            new ParticleSystem(RiderGear.Spray) { SortingLayer = SortingLayers.Default, SortingOrder = 1 });
    }

    /// <summary>A cloud of snow, the board sailing out of it, and then the crumbs that the snowball sheds.</summary>
    private static ParticleSystem Wipeout(Node body, RiderGear gear)
    {
        var cloud = new Node("wipeout", body) { LocalPosition = new(0.6f, 1, 0) };
        // Throws one copy of the rider's own board. Crash hides the real one as it starts these
        // particles, so the board seems to fly off.
        new Node("lost board", cloud).Add(new ParticleSystem(new()
        {
            Sprites = [gear.Board.Sprite!],
            Burst = 1,
            Lifetime = 2.6f,
            Size = 2.4f,
            Speed = 11,
            Direction = 50,
            Spread = 0,
            Gravity = 8,
            Spin = 500,
        }));
        new Node("crumbs", cloud) { LocalPosition = new(-0.3f, -0.8f, 0) }.Add(new ParticleSystem(RiderGear.Spray with
        {
            Sprites = [Sprite.Load("scenery/things.svg", "snowball")],
            Colors = [Color.White],
            Rate = 9,
            Size = (0.14f, 0.3f),
            EndScale = 1,
            FadeOut = 0.2f,
        })
        { SortingLayer = SortingLayers.Default });
        return cloud.Add(new ParticleSystem(RiderGear.Powder));
    }
}
