/*
 * Builds the scene in one pass and then leaves the running to the components it adds. Build lays
 * three road tiles, stands the four runners on the slope, and hands both to the controllers and
 * the cutscene, which drive them from then on. Stones and the cave are only passed on as
 * templates: Road creates a stone when a tile needs one, and RoadController creates the cave when
 * the countdown ends. The tags given to colliders here are the ones Player.Meet switches on, so a
 * tag changed here must change there too.
 */
using JOV;

namespace SlopeRunner;

/// <summary>
/// The older version of level 3: the family runs up an endless road, jumps the stones at a tap, and at the end of the
/// countdown climbs a rope to the cave.
/// </summary>
internal sealed class RunnerScene() : SceneScript(Scenes.Minigame_3)
{
    public const string Art = RockySlope.Folder + "runner/";

    private const float FamilyScale = 1.05f;
    private const float LeaderX = 10;

    /// <summary>The runners in line, the leader first, with the names that the story calls them by.</summary>
    private static readonly (Personage Who, string Name)[] Line =
    [
        (Personage.DAUGHTER, "Pondo"), (Personage.SON, "PondoTobbo"), (Personage.MOTHER, "PondoMother"),
        (Personage.FATHER, "PondoFather"),
    ];

    protected override void Build(Stage stage)
    {
        var road = stage.Place(Art + "road.svg");
        // Moves the drawing one tile back and down the same slope, by about 20.33 and 5.17, so
        // that the road still meets the line y = x * Gradient on which the runners are placed.
        road.Root.Position = new(-Road.Width, -Road.Width * Road.Gradient, 0);
        var stone = new Template(BuildStone);
        var tiles = new[] { 1, 2, 3 }.Select(n => BuildTile(road, n, stone)).ToArray();

        // With a spacing of 2.5 the runners start at x = 10, 7.5, 5 and 2.5.
        Player[] players = [.. Line.Select((runner, i) => BuildRunner(runner.Who, runner.Name, LeaderX - PlayersController.Spacing * i))];
        players[0].Node.Tag = "Player";
        // Mirrors the leader to face the others during the talk; Cutscene_3 sets the scale back to
        // one before the run.
        players[0].Node.LocalScale = new(-1, 1, 1);

        var camera = stage.Camera(size: 5, at: players[0].Node.Position.XY());
        var follower = camera.Node.Add(new CameraController());
        RockySlope.Horizon(stage, camera).Root.Add(new Widening(camera));

        if (CutsceneManager.Instance is null) stage.Add(new CutsceneManager());
        // The controller gets a list of its own because ChangeTag reorders it after a trip, while
        // Cutscene_3 keeps the starting order.
        stage.Add(new PlayersController { players = [.. players] });
        // Pos starts at the third tile, so the cave has a place to stand even before any tile has
        // gone ahead.
        stage.Add(new RoadController { finalCave = new Template(BuildCave), Pos = tiles[^1].Position.XY() });
        stage.Add(BuildBar(stage));
        stage.Add(new TapHint(stage.Finger(), [.. tiles.Select(tile => tile.Require<Road>())]));
        stage.Add(new Cutscene_3 { players = [.. players.Select(player => player.Node)], camera = camera, follower = follower });
    }

    private static Node BuildTile(Layout road, int n, Template stone)
    {
        var tile = road[$"tile_{n}"];
        var ground = road[$"ground_{n}"];
        (ground.Tag, ground.Layer) = ("Ground", "Default");
        ground.Add(new PolygonCollider { Points = [.. road.Marker($"ground_{n}").LocalPoints] });
        // A tile leaps the length of all three, 61 ahead and 15.5 up, and so lands right after the
        // foremost one.
        tile.Add(new Road { stone = stone, pointInstance = road[$"stone_{n}"], width = Road.Width * 3, height = Road.Width * 3 * Road.Gradient });
        return tile;
    }

    private static Player BuildRunner(Personage who, string name, float x)
    {
        var member = Cast.Member(who, scale: FamilyScale);
        member.Name = name;
        member.Position = new(x, x * Road.Gradient, 0);
        member.Add(new Body { Frozen = Freeze.Rotation });
        // The box is two high and raised by one, which puts its lower edge at the node's origin,
        // on the road.
        member.Add(new BoxCollider { Size = new(1, 2), Offset = new(0, 1) });
        return member.Add(new Player());
    }

    private static Node BuildStone()
    {
        var stone = new Node("Stone") { Tag = "Stone", LocalAngle = Chance.Range(-20f, 20f) };
        stone.Show(Sprite.Load(RockySlope.Props, "rolling-stone")).SortingLayer = "Middle";
        stone.LocalScale = new(0.8f);
        stone.Add(new CircleCollider { Radius = 0.9f });
        var shadow = new Node("shadow", stone) { LocalPosition = new(0, -0.3f, 0) };
        shadow.Show(Sprite.Load(RockySlope.Props, "stone-shadow")).SortingOrder = -2;
        stone.Add(new Stone());
        return stone;
    }

    private static Node BuildCave()
    {
        var cave = Drawings.Load(Art + "cave.svg").Place();
        Solid(cave, "road_end", "Ground");
        Solid(cave, "step", "Ground");
        // Player.Meet has no case for this tag, so the wall only blocks.
        Solid(cave, "back_wall", "Untagged");
        Area(cave, "rope_top", "RopeTop");
        Area(cave, "final_ground", "FinalGround");
        var grip = Area(cave, "grip", "Rope");
        // The grip must lie on or under the "rope" node in the drawing, since Player.Catch
        // searches upwards from it for this component.
        cave["rope"].Add(new Rope { Grip = grip, Gather = cave["gather"] });
        return cave.Root;
    }

    /// <summary>A solid collider of a marker's outline, or of its box.</summary>
    private static void Solid(Layout layout, string name, string tag)
    {
        var (node, marker) = (layout[name], layout.Marker(name));
        node.Tag = tag;
        // Fewer than three points enclose no area, so such a marker gets a box.
        if (marker.IsCircle || marker.LocalPoints.Count < 3) node.Add(new BoxCollider { Size = marker.LocalArea.Size });
        else node.Add(new PolygonCollider { Points = [.. marker.LocalPoints] });
    }

    private static Collider Area(Layout layout, string name, string tag)
    {
        var node = layout[name];
        node.Tag = tag;
        return node.Add(new BoxCollider { Size = layout.Marker(name).LocalArea.Size, IsTrigger = true });
    }

    /// <summary>The countdown bar, on a panel that waits above the top of the screen.</summary>
    private static ProgresbarController BuildBar(Stage stage)
    {
        var bar = stage.ProgressImage(Sprite.Load("scenery/things.svg", "raspberry"));
        var panel = bar.Node.Parent!.Require<Canvas>().AddImage("Panel", Color.Clear)
            .Sized(0, 0).At(Align.UpperCenter, 0, 240);
        bar.Node.SetParent(panel.Node, keepWorld: false);
        bar.At(16, 10);
        return new ProgresbarController { panelProgres = panel.Element, fillImg = bar };
    }

    /// <summary>Keeps the sky as large as the view while the camera widens.</summary>
    private sealed class Widening(Camera camera) : Component
    {
        /// <summary>
        /// The sky fits at size 5, the camera's starting size; at 9 the scale becomes 1.8.
        /// </summary>
        protected override void OnLateUpdate() => Node.LocalScale = new(camera.Size / 5);
    }
}
