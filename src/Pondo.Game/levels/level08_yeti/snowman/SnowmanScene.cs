/*
 * Builds the stage for a feeding game. Build lays out the backdrop, the yard and the family, gives
 * the snowman its SnowManController, and then adds the components that run the play and react to
 * it. Those components receive the nodes made earlier, so the family and the snowman must exist
 * before Cutscene_8 and SnowmanStaging are added. Heaps and the things in them are passed on as
 * templates that hold their building code, not as finished nodes.
 */
using JOV_Tutorials;

namespace MG8.Snowman;

/// <summary>The first level 8: a hungry snowman sits in the snow, and the child finds him food in the heaps.</summary>
internal sealed class SnowmanScene() : SceneScript(SceneName)
{
    public const string SceneName = "mini_game_8_snowman";

    private const string Folder = Snowfield.Folder + "snowman/";
    private const float FamilyScale = 0.8f, SnowmanScale = 0.92f, ThingSize = 0.9f;

    /// <summary>Where, as drawn, the middle of the view lies on the snowfield.</summary>
    private const float Stretch = -35;

    private static readonly string[] Fruit = ["apple", "banana", "carrot", "watermelon", "strawberry"];
    private static readonly string[] Treats = ["cake", "sandwich", "cheese", "doughnut"];
    private static readonly string[] Junk = ["boot", "tin", "sock", "fishbone"];

    protected override void Build(Stage stage)
    {
        var camera = stage.Camera();
        stage.Place(Snowfield.Folder + "horizon.svg");
        var field = stage.Place(Snowfield.Folder + "snowfield.svg");
        // Stretch is negative, so the field moves 35 to the right, and what was drawn at -35 comes
        // to lie at 0.
        field.Root.Position = new(-Stretch, 0, 0);
        foreach (var bird in field["finches"].Children) bird.Sway(8, 0.7f);
        var yard = stage.Place(Folder + "yard.svg");

        // A manager that already exists is kept, so adding this scene does not make a second one.
        if (CutsceneManager.Instance is null) stage.Add(new CutsceneManager());
        // The order matters: SnowmanStaging picks the two children out by index, the daughter at 0
        // and the son at 3.
        var family = new[]
        {
            Member(Personage.DAUGHTER, "daughter", "Pondo"),
            Member(Personage.FATHER, "father", "PondoFather"),
            Member(Personage.MOTHER, "mother", "PondoMother"),
            Member(Personage.SON, "son", "PondoTobbo"),
        };

        var snowman = Cast.Snowman(yard["snowman"], SnowmanScale).Add(new SnowManController
        {
            eatbar = stage.ProgressImage(Sprite.Load("characters/guests/snowman.svg", "head")),
            posForEat = yard["hand"],
        });

        // The snowfall hangs on the camera and so follows the view. Subtracting the camera's Z
        // brings it back to the plane at zero, as long as the camera is neither turned nor scaled.
        var snowfall = new Node("Snowfall", camera.Node) { LocalPosition = new(0, 5.5f, -camera.Node.Position.Z) }
            .Add(new ParticleSystem(ParticleEffect.Snow) { AutoPlay = true, SortingLayer = SortingLayers.Front, SortingOrder = 1000 });
        var things = Things();
        // Three looks of heap share one set of things, and the yard must hold the five places
        // heap_1 to heap_5.
        stage.Add(new SnowController
        {
            snow = [.. new[] { "heap_round", "heap_twin", "heap_drift" }.Select(look => Heap(look, things))],
            pointsSnow = [.. Enumerable.Range(1, 5).Select(place => yard[$"heap_{place}"])],
            particleSnow = snowfall,
        });
        stage.Add(new Cutscene_8 { players = family });
        stage.Add(new SnowmanStaging { Snowman = snowman, Family = family });
        stage.Add(new FeedingHint());

        Node Member(Personage who, string place, string name)
        {
            var member = Cast.Member(who, yard[place], FamilyScale);
            member.Name = name;
            return member;
        }
    }

    /// <summary>
    /// Each name serves both as the node's name and as the key of its picture, so a new entry needs
    /// a drawing of that name in the matching sheet.
    /// </summary>
    private static (Template[] Food, Template[] Rubbish) Things() => (
        [
            .. Fruit.Select(name => Thing(Sprite.Load("scenery/things.svg", name), name, Eat.FoodTag)),
            .. Treats.Select(name => Thing(Sprite.Load(Snowfield.Props, name), name, Eat.FoodTag)),
        ],
        [.. Junk.Select(name => Thing(Sprite.Load(Snowfield.Props, name), name, Eat.RubbishTag))]);

    private static Template Thing(Sprite picture, string name, string tag) => new(() =>
    {
        var thing = new Node(name) { Tag = tag };
        thing.Show(picture);
        // The longer side ends up at ThingSize: a picture of 3 by 1.5 is scaled by 0.3 and
        // measures 0.9 by 0.45.
        var scale = ThingSize / MathF.Max(picture.Size.X, picture.Size.Y);
        thing.LocalScale = new(scale, scale, 1);
        return thing.Tappable().Add(new Eat()).Node;
    });

    private static Template Heap(string look, (Template[] Food, Template[] Rubbish) things) => new(() =>
    {
        var heap = Drawings.Load(Folder + "heaps.svg").Create(look);
        // Spots are found by "_spot_" in the names of the heap's direct children, with case
        // respected.
        heap.Add(new Snow
        {
            points = [.. heap.Children.Where(child => child.Name.Contains("_spot_", StringComparison.Ordinal))],
            eats = things.Food,
            rubbish = things.Rubbish,
        });
        return heap;
    });
}
