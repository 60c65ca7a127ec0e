/*
 * Builds the level in one pass and hands its parts to each other: the focus and camera first, then
 * the snowfield, the family, the veil, the yeti, the plane and the heaps. Minigame8Controller and
 * YetiStaging come after these because they take them as inputs, and YetiStaging also needs the
 * controller itself. The progress bar serves both the yeti and the controller, and the first
 * crates serve both the opening timeline and the tutorial, so each is made once and passed on.
 */
using Member = q3dx.Character.PersonageController;

namespace MG8;

/// <summary>The snowfield in which the family meets the hungry yeti.</summary>
internal sealed class YetiScene() : SceneScript(Scenes.Minigame_8_update)
{
    private const float FamilyScale = 0.8f;

    /// <summary>The yeti sits this large and ends at 1.2, so that he grows smaller as he climbs away.</summary>
    private const float YetiNear = 1.55f;

    private static readonly string[] Treats = ["cake", "sandwich", "cheese", "doughnut"];
    private static readonly string[] Fruit = ["apple", "banana", "carrot", "watermelon", "strawberry"];
    private static readonly string[] Junk = ["boot", "tin", "sock", "fishbone"];

    protected override void Build(Stage stage)
    {
        // The camera is moved before the distance follows it.
        var focus = stage.Node("Focus");
        var follower = focus.Add(new Camera1());
        stage.Add(new VirtualCamera { Follow = focus, Framing = { ScreenX = 0.25f } });

        var field = new Snowfield(stage);
        var ground = field.Ground;
        var family = Enum.GetValues<Personage>().ToDictionary(who => who, who => Walker(who, ground));
        var pondo = family[Personage.DAUGHTER].Node;
        (follower.target, follower.offset) = (pondo, new(0, -pondo.Position.Y, 0));
        // The offset cancels Pondo's height: if she stands at y = -2 it is +2, so the focus starts
        // at her x and at y = 0.
        focus.Position = pondo.Position + follower.offset;

        var veil = stage.Canvas().AddImage("WhiteFader", Color.White.WithAlpha(0));
        // The veil is a canvas image, so it must let presses through to what lies behind it.
        veil.CatchesPointer = false;
        var weather = stage.Add(new EnviromentController { WhiteFader = veil });
        var bar = stage.ProgressBar(Sprite.Load(Snowfield.Props, "yeti-face"));

        // The division cancels the node scale set on the next line: 1.08 / 1.55 is about 0.697,
        // and 0.697 × 1.55 is 1.08 again.
        var yeti = Cast.Yeti(ground["yeti"], 1.08f / YetiNear).Add(new SnowManController { ProgressBar = bar });
        yeti.Node.LocalScale = new(YetiNear, YetiNear, 1);

        var plane = new SupplyPlane();
        var firstCrates = LayHeaps(stage, ground);
        var level = stage.Add(new Minigame8Controller
        {
            ProgresbarController = bar,
            ParticleSnowStorm = field.Storm,
            timeline = stage.Add(new TimelinePlayer(new Airdrop(ground, plane, focus, family, yeti).Tell(firstCrates))),
            tutorial = firstCrates,
            repeattime = 8,
        });
        stage.Add(new YetiStaging
        {
            Level = level,
            Weather = weather,
            Yeti = yeti,
            Family = family,
            Field = field,
            Plane = plane,
            Follower = follower,
        });
    }

    private static Member Walker(Personage who, Layout ground)
    {
        // Each value of Personage needs a part of the ground drawing named in lower case, such as
        // "daughter" for DAUGHTER.
        var member = Cast.Member(who, ground[who.ToString().ToLowerInvariant()], FamilyScale);
        // Brings the gaze and point_up states and a walk cut to 0.7 of its length.
        member.Require<Animator>().Controller = SnowfieldClips.Family;
        return member.Add(new Member());
    }

    /// <summary>Sets up the heaps of the storms, and returns the one that the plane drops in the opening.</summary>
    private static Node LayHeaps(Stage stage, Layout ground)
    {
        var floor = ground.Marker("floor");
        floor.Node.Tag = BoxCrush.GroundTag;
        // Crates and planks are in different groups, so the floor carries one collider of the same
        // size for each.
        floor.Node.Add(new BoxCollider { Size = floor.Area.Size, Group = HeapBuilder.CrateGroup });
        floor.Node.Add(new BoxCollider { Size = floor.Area.Size, Group = HeapBuilder.PlankGroup, Friction = 1 });

        // Five fruits and four treats are marked true and four pieces of junk false, 13 entries in
        // all.
        var spawner = stage.Add(new FindFoodController
        {
            FoodData =
            [
                .. Fruit.Select(name => new FoodData(Sprite.Load("scenery/things.svg", name), true)),
                .. Treats.Select(name => new FoodData(Sprite.Load(Snowfield.Props, name), true)),
                .. Junk.Select(name => new FoodData(Sprite.Load(Snowfield.Props, name), false)),
            ],
        });

        var sketches = stage.Place(Snowfield.Folder + "heaps.svg");
        // The drawing is only a pattern from which the builder reads the heaps, so it is hidden.
        sketches.Root.Active = false;
        var builder = new HeapBuilder(spawner, ground["mouth"].Position);
        foreach (var sketch in sketches["storm_heaps"].Children) builder.Heap(sketch).Create(spawner.Node);

        var first = builder.Crates(sketches["first_heap"]);
        // These crates are handed the spawner one by one, whereas the storm heaps are created
        // under its node.
        foreach (var crate in first.GetAllInChildren<BoxCrush>()) crate._controller = spawner;
        return first;
    }
}
