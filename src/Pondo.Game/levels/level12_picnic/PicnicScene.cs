/*
 * Assembles the picnic level out of named nodes in two pictures and joins them to the controllers
 * that run it. Build places the clearing and the thought bubble, seats the family, sets out the
 * food, and then gives the tips controller the picnic controller, sandwiches and glasses it works
 * with. The names in Seats tie each member to a seat in the clearing and to a trail of the bubble,
 * so pictures and table must agree. The tea for the hedgehog stands apart from the orders and
 * reacts only to the thermos's own event.
 */
using JOV;

/// <summary>The clearing in which the family has its picnic.</summary>
internal sealed class PicnicScene() : SceneScript(Scenes.Minigame_12)
{
    /// <summary>
    /// Ends in a slash because the file names are appended to it directly.
    /// </summary>
    private const string Folder = "levels/level12_picnic/";
    private const float FamilyScale = 0.9f;

    /// <summary>From left to right, which is also the order in which they ask.</summary>
    private static readonly (Personage Who, string Name, bool FacesLeft)[] Seats =
    [
        (Personage.FATHER, "papa", false), (Personage.DAUGHTER, "pondo", false),
        (Personage.SON, "tobbo", true), (Personage.MOTHER, "mama", true),
    ];

    protected override void Build(Stage stage)
    {
        // Everything from here on is looked up in this layout by name, so renaming a node in the
        // picture means renaming it here as well.
        var clearing = stage.Place(Folder + "clearing.svg");
        var camera = stage.Camera();
        (camera.Orthographic, camera.FieldOfView) = (false, 70);

        // The bubble must have shrunk before the picnic starts and takes the first order.
        AddBubble(stage.Place(Folder + "bubble.svg"));
        // The name "papa" leads to the node "papa_seat", and in AddBubble the same name leads to
        // "to_papa".
        foreach (var (who, name, facesLeft) in Seats) Seat(who, clearing[$"{name}_seat"], facesLeft);

        // An array, so both baskets exist before the managers are added. Each one yields a left
        // and a right sandwich, which makes four entries for the tips.
        Basket[] baskets =
        [
            PicnicFood.Basket(clearing["basket_1"], SandwichManager.SandwichType.SANDWICH_1),
            PicnicFood.Basket(clearing["basket_2"], SandwichManager.SandwichType.SANDWICH_3),
        ];
        // This query is lazy: the bottles are made only when Juices is filled below, after both
        // managers and the picnic controller have been added. Going through it a second time would
        // make a second set of bottles.
        var glasses = Enum.GetValues<JuiceManager.JuiceType>()
            .Select(kind => PicnicFood.Bottle(clearing[PicnicFood.NameOf(kind)], kind).JuiceGlass);

        // Both components share one node, so that node also marks where the sandwiches are kept.
        stage.Add(new SandwichManager()).Node.Add(new SandwitchController());
        stage.Add(new JuiceManager());
        // The initialiser runs from top to bottom, so the picnic controller is added first, then
        // the bottles are made, and last the sandwiches are listed.
        stage.Add(new MG12TipsController
        {
            Controller = stage.Add(new PicnicController()),
            Juices = [.. glasses.Select(glass => new MG12TipsController.JuiceData(glass.JuiceType, glass.Node))],
            Sandwiches =
            [
                .. baskets.SelectMany(basket => new[] { basket.LeftSandwich, basket.RightSandwich })
                    .Select(sandwich => new MG12TipsController.SandwichData(sandwich.SandwichType, sandwich.Node)),
            ],
        });

        AddTea(clearing);
        Enliven(clearing);
    }

    private static void AddBubble(Layout bubble)
    {
        // The bobbing is put on the cloud and not on the bubble node, whose position
        // ThinkController sets and whose tweens it kills.
        bubble["cloud"].Bob(0.06f);
        // ThinkController scales and moves the node it sits on, so it belongs on "bubble". Trails
        // needs an entry for each member who can ask, as Show leaves active only the trail whose
        // key matches.
        bubble["bubble"].Add(new ThinkController
        {
            Sandwich = Picture(bubble["sandwich"]),
            Juice = Picture(bubble["juice"]),
            Trails = Seats.ToDictionary(seat => seat.Who, seat => bubble[$"to_{seat.Name}"]),
        });

        static SpriteRenderer Picture(Node place)
        {
            // ThinkController finds this emitter among the picture's children and plays it when
            // the sandwich or juice is cleared. Without it the picture would vanish with no
            // sparkle.
            Emitter(place, ParticleEffect.Sparkles);
            return place.Require<SpriteRenderer>();
        }
    }

    private static void Seat(Personage who, Node seat, bool facesLeft)
    {
        var member = Cast.Member(who, seat, FamilyScale);
        member.Require<Animator>().Controller = PicnicClips.Family;
        // The figures face right at a yaw of 0, so the two on the right are turned round to look
        // at the cloth.
        if (facesLeft) member.LocalYaw = 180;

        var skeleton = member.Require<Skeleton>();
        var lips = skeleton["lips"];
        // The lips serve three ends: they are the mouth itself and the parent of both emitters, so
        // crumbs and hearts follow the head.
        member.Add(new PicnicPersonageController
        {
            // The grips are turned and sized so that a sandwich and a glass come to rest upright, fit for the paw.
            EatHand = Grip("hand_front", new(0.2f, 0.02f, 0), angle: -90, scale: 0.85f),
            DrinkHand = Grip("hand_back", new(0.06f, 0.16f, 0), angle: 0, scale: 4.2f),
            Mouth = lips,
            Crumbs = Emitter(lips, new()
            {
                Colors = ParticleEffect.Palette("#f7dca4", "#d9964a", "#fff4e0"),
                Burst = 9,
                Size = (0.06f, 0.13f),
                Speed = (1, 2.6f),
                Spread = 200,
                Gravity = 9,
                Lifetime = 0.7f,
            }),
            Hearts = Emitter(lips, Hearts),
        });

        Node Grip(string bone, Vector3 offset, float angle, float scale)
        {
            // The grip hangs on the bone, so whatever is put into it follows the paw through each
            // motion.
            var grip = skeleton.Attach(new Node("grip").Add(new SortingGroup()).Node, bone);
            (grip.LocalPosition, grip.LocalAngle, grip.LocalScale) = (offset, angle, new(scale, scale, 1));
            return grip;
        }
    }

    /// <summary>
    /// Each read builds a new effect, so the emitters of the family and the hedgehog do not share
    /// one instance.
    /// </summary>
    private static ParticleEffect Hearts => new()
    {
        Sprites = [Sprite.Load("scenery/things.svg", "heart")],
        Burst = 5,
        Size = (0.25f, 0.42f),
        Speed = (2.4f, 3.6f),
        Spread = 150,
        Drag = 1.6f,
        Gravity = -1,
        Lifetime = (1, 1.4f),
    };

    /// <summary>
    /// Hangs the emitter on a child node of its own and returns it, so that the caller can play it
    /// later. The high order in the front layer draws the particles over the figures.
    /// </summary>
    private static ParticleSystem Emitter(Node parent, ParticleEffect effect) => new Node("particles", parent)
        .Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.Front, SortingOrder = 1000 });

    /// <summary>The cup of tea is for the hedgehog.</summary>
    private static void AddTea(Layout clearing)
    {
        var hedgehog = clearing["hedgehog"];
        // Steam is a child of the cup and so travels with it to the tray. Both emitters are made
        // here but played only once the tea is served.
        var (steam, hearts) = (Emitter(clearing["cup"], PicnicFood.Steam), Emitter(hedgehog, Hearts));
        // TrayController makes itself the sole instance when created, and Thermos reads its
        // position without a null check, so it must exist before the first tap.
        clearing["tray_anchor"].Add(new TrayController { tray = clearing["tray"].Add(new Tray()).Node });
        // The animator has to be there before the thermos is added, because Thermos requires one
        // in OnCreate.
        clearing["thermos"].Tappable().Add(new Animator(PicnicClips.Thermos));
        var thermos = clearing["thermos"].Add(new Thermos
        {
            glass = clearing["cup"],
            liquid = Emitter(clearing["spout"], PicnicFood.Stream("#c9782f", "#e09a4a")),
        });
        // Comes about three seconds after the tap: two of pouring and one while the cup slides.
        // Thermos pours only once in a visit, so the handler runs at most once.
        thermos.Served += () =>
        {
            steam.Play();
            hearts.Play();
            AudioController.PlaySound("boing");
            // The target is where the hedgehog already sits, so it hops twice on the spot.
            hedgehog.JumpTo(hedgehog.Position, 0.35f, 2, 0.8f);
        };
    }

    private static void Enliven(Layout clearing)
    {
        clearing["clouds"].Drift();
        clearing["fawn_head"].Sway(7, 1.9f);
        clearing["squirrel_tail"].Sway(9, 0.8f);
        clearing["rabbit"].Bob(0.42f, 2.2f);
        // The whole column crawls 26 units to the left in 60 seconds, while each ant bobs on its
        // own node, so the two motions do not disturb each other.
        clearing["ants"].LocalMoveX(clearing["ants"].LocalPosition.X - 26, 60).Linear().Looped();
        foreach (var ant in clearing["ants"].Children) ant.Bob(0.03f, 0.18f);
        foreach (var butterfly in clearing["butterflies"].Children) butterfly.Flutter();
        foreach (var flower in clearing["flowers"].Children) flower.Sway();
    }
}
