/// <summary>The country road, the trailhead further right, and the car that takes the family from one to the other.</summary>
internal sealed class OpeningScene() : SceneScript(Scenes.StartCutScene)
{
    private const string CarParts = "scenery/car.svg";
    private const float RiderScale = 0.62f;

    /// <summary>The hikers are nearer to us than the car is.</summary>
    private const float HikerScale = 0.72f;

    /// <summary>Quick enough that their feet keep up with the ground.</summary>
    private const float HikerPace = 1.7f;

    protected override void Build(Stage stage)
    {
        // The same size and place with which the story begins, so the view does not jump when it
        // starts.
        stage.Camera(size: 3, at: new(0, 1.8f));
        Enliven(stage.Place("cutscenes/opening/road.svg"));
        var trailhead = Enliven(stage.Place("cutscenes/opening/trailhead.svg"));

        var car = stage.Place("cutscenes/opening/family_car.svg");
        var dust = car["dust"].Add(new ParticleSystem(CarMotor.Dust));
        // One above the front door, so that the dust is drawn over it.
        dust.SortingOrder = car["front_door"].Look().SortingOrder + 1;
        // The first drive starts from this x. The car rests here, silent, for the 5 seconds before
        // it.
        car["car"].Position = new(-17, 0, 0);
        // The motor must sit on the very node that the story moves, because it watches that node's
        // own x.
        car["car"].Add(new CarMotor(dust));

        // The son is made ahead of the others because he alone rides tilted and laughing. The
        // story sets his angle back to 0 before he steps out.
        var tobbo = Rider(Personage.SON, car["tobbo_seat"]);
        tobbo.Node.LocalAngle = 8;
        tobbo.PlayAnimation(BaseAnimation.LAUGH);

        var curtain = stage.Canvas().AddImage("fade", Color.Black.WithAlpha(0));
        // The curtain is there all along, though transparent, and must let taps through to what
        // lies beneath.
        curtain.CatchesPointer = false;

        stage.Add(new Skip());
        stage.Add(new StartCutSceneController
        {
            father = Rider(Personage.FATHER, car["papa_seat"]),
            mother = Rider(Personage.MOTHER, car["mama_seat"]),
            daughter = Rider(Personage.DAUGHTER, car["pondo_seat"]),
            son = tobbo,
            nextScene = Scenes.GameMap,
            car = car["car"],
            wheel_1 = car["wheel_1"],
            wheel_2 = car["wheel_2"],
            frontDoor = car["front_door"].Require<SpriteRenderer>(),
            backDoor = car["back_door"].Require<SpriteRenderer>(),
            trunkDoor = car["boot_lid"].Require<SpriteRenderer>(),
            openedFrontDoor = Sprite.Load(CarParts, "front-door-open"),
            openedBackDoor = Sprite.Load(CarParts, "back-door-open"),
            backPacks = car["backpacks"],
            fade = curtain,
            finishPersonage = Hikers(trailhead),
        });
    }

    /// <summary>
    /// Returns the view it was given, so that Build can place and enliven it in one go. Each view
    /// needs nodes named "clouds", "butterflies" and "birds".
    /// </summary>
    private static Layout Enliven(Layout view)
    {
        foreach (var cloud in view["clouds"].Children) cloud.Drift(1.2f, 12);
        foreach (var butterfly in view["butterflies"].Children) butterfly.Flutter();
        view["birds"].Bob(0.15f);
        return view;
    }

    /// <summary>A puppet in its seat, whose backpack is still in the boot.</summary>
    private static PersonageController Rider(Personage who, Node seat)
    {
        var rider = Cast.Member(who, seat, RiderScale);
        // As a child of the seat, the puppet travels with the car.
        rider.SetParent(seat);
        var puppet = rider.Add(new PersonageController());
        puppet.DisableSkeletonSlot("backpack");
        puppet.DisableSkeletonSlot("backpack_2");
        return puppet;
    }

    /// <summary>
    /// All four hikers hang from one group, because the story moves that node alone and starts the
    /// animators of its children.
    /// </summary>
    private static Node Hikers(Layout trailhead)
    {
        var group = trailhead["hikers"];
        Add(Personage.FATHER, "papa_hiking");
        Add(Personage.MOTHER, "mama_hiking");
        Add(Personage.SON, "tobbo_hiking");
        Add(Personage.DAUGHTER, "pondo_hiking");
        return group;

        void Add(Personage who, string place)
        {
            // The named node only gives the hiker's place; the parent is the group.
            var hiker = Cast.Member(who, trailhead[place], HikerScale);
            hiker.SetParent(group);
            hiker.Require<Animator>().Speed = HikerPace;
        }
    }
}
