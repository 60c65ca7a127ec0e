/// <summary>The beach where Papa pumps up the boat.</summary>
internal sealed class PumpingScene() : SceneScript(Scenes.mini_game_13)
{
    protected override void Build(Stage stage)
    {
        var shore = new LakeShore(stage);
        var touch = shore.BoatParts.Marker("touch").Area;
        var boat = shore.Boat.Node;
        // The collider's offset counts from the boat node, while the marker's centre is a stage
        // position, hence the subtraction: a centre at (3, 2) with the boat at (2, 2) gives (1,
        // 0).
        boat.Add(new BoxCollider { IsTrigger = true, Size = touch.Size, Offset = touch.Center - boat.Position.XY() });

        // Created before the family because each controller below takes it as main. The four
        // family properties are filled in afterwards and must be set by the time OnStart runs,
        // which makes the daughter speak.
        var level = stage.Add(new ThirtheedGameController
        {
            boat = shore.Boat,
            progressImage = stage.ProgressImage(Sprite.Load(LakeShore.Art, "boat_icon"), Color.Hex("#52b9e6")),
        });
        level.father = shore.Member(Personage.FATHER, "papa").Add(new FatherController13 { main = level });
        level.mother = shore.Member(Personage.MOTHER, "mama", facesLeft: true)
            .Add(new MotherController13 { main = level, movePosition = shore.Parts["mama_boarding"].Children });
        level.son = shore.Member(Personage.SON, "tobbo").Add(new SonController13 { main = level, boat = boat });
        level.daughter = shore.Member(Personage.DAUGHTER, "round_1")
            .Add(new DaughterController13 { main = level, movePoints = shore.Parts["round"].Children });

        shore.Rubber.TakeFrog(0);
        shore.Pump.HandTo(level.father.Node);
        shore.Pump.Connect(true, 0);
        // One stroke drives two listeners: the pump moves and the rubber wobbles.
        level.father.OnStroke += shore.Pump.Stroke;
        level.father.OnStroke += () => shore.Rubber.Wobble(-0.1f);
        // Raised from Finish after Papa has been told to stop, so the pump leaves his hands only
        // once he no longer works it.
        level.OnFull += () =>
        {
            shore.Pump.HandTo(null);
            AudioController.PlaySound("sparkle");
            LakeShore.Burst(ParticleEffect.Confetti, boat.Position);
        };
    }
}
