/// <summary>The meadow that Papa crosses for as long as he is fed.</summary>
internal sealed class WalkScene() : SceneScript(Scenes.mini_game_1_static)
{
    protected override void Build(Stage stage)
    {
        var meadow = Meadow.Build(stage);
        var (ground, horizon) = (meadow.Ground, meadow.Horizon);
        // Each marker serves twice: its points are the route, and its node is where the walker is
        // drawn.
        var ways = Enum.GetValues<Personage>().ToDictionary(who => who, who => ground.Marker(WayOf(who)));

        // Papa and the level refer to each other, and the food needs him too. He is made first and
        // is given the level afterwards, which must happen before his Init reads it.
        var papa = Walker(Personage.FATHER).Add(new PondoControllerG1());
        var level = stage.Add(new FirstGameController
        {
            pondoFatherController = papa,
            persongeWays = ways.ToDictionary(way => way.Key, way => way.Value.Points),
            parallax = stage.Add(new BaseParallax
            {
                layers = [Drifting(horizon["clouds"], 150), Drifting(horizon["mountains"], 400), Drifting(horizon["hills"], 80)],
            }),
            ProgressIndicator = stage.ProgressBar(Sprite.Load("scenery/things.svg", "apple")).Indicator,
            finger = stage.Finger(),
            allFood = [.. ground["food"].Children.Select(food => food.Tappable().Add(new Food(papa)))],
        });
        papa.sceneController = level;
        // A full bar, drained by 0.1 a second, stops the walk after about 9.9 seconds without
        // food.
        level.ProgressIndicator.Value = 1;

        // The pace only changes the speed of the animation. All three have 45 seconds for their
        // way, as Papa has, and KeepsInLine corrects the tween from there.
        foreach (var (who, pace) in new[] { (Personage.MOTHER, 1f), (Personage.DAUGHTER, 1.1f), (Personage.SON, 1.25f) })
        {
            var member = Walker(who).Add(new FamilyControllerG1 { sceneController = level, time = 45, AnimatorSpeed = pace });
            member.Node.Add(new KeepsInLine(member, papa));
            // The level speaks through its narrator as soon as it starts, so one of the walkers
            // has to be assigned.
            if (who == Personage.DAUGHTER) level.narrator = member;
        }

        // Holds Papa a quarter of the way across, which leaves more room for the food ahead;
        // ScreenY comes to 0.208.
        meadow.Camera.Node.Add(new VirtualCamera
        {
            Follow = papa.Node,
            Framing = { ScreenX = 0.25f, ScreenY = 0.5f - Meadow.EyeLevel / 10, Damping = 0.4f },
        });

        Node Walker(Personage who)
        {
            var member = Cast.Member(who, ways[who].Node, Meadow.FamilyScale);
            member.Position = ways[who].Points[0];
            return member;
        }
    }

    /// <summary>
    /// The last arm serves the daughter, but would also catch a newly added Personage and send it
    /// along her way.
    /// </summary>
    private static string WayOf(Personage who) => who switch
    {
        Personage.FATHER => "papa_way",
        Personage.MOTHER => "mama_way",
        Personage.SON => "tobbo_way",
        _ => "pondo_way",
    };

    private static BaseParallax.Layer Drifting(Node layer, float seconds) => new(layer, seconds, default, new(-20, 0, 0));
}
