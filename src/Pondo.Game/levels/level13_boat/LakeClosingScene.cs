/// <summary>The lake shore, with the boat pumped up and the family ready to board.</summary>
internal sealed class LakeClosingScene() : SceneScript(Scenes.cutscene_13_Second)
{
    protected override void Build(Stage stage)
    {
        var shore = new LakeShore(stage);
        shore.CloseUp("boat_view", 4.4f);
        // The hose is drawn from the pump's nozzle to the boat's valve in each frame, so it
        // follows the pump to its new place.
        shore.Pump.Node.Position = shore.Parts["pump_aside"].Position;
        // With zero seconds the hose is out at once, as though it had been connected since the
        // pumping.
        shore.Pump.Connect(true, 0);
        var mama = shore.Member(Personage.MOTHER, "mama_waiting", facesLeft: true);
        // Gives Mama the quick jump in place of the usual one under the state name
        // "snowboard_jamp".
        mama.Require<Animator>().Controller = LakeClips.Boarding;
        stage.Add(new LakeLaunch(shore)
        {
            Papa = shore.Member(Personage.FATHER, "papa").Add(new PersonageController()),
            Mama = mama.Add(new MotherController13 { movePosition = shore.Parts["mama_boarding"].Children }),
            Pondo = shore.Member(Personage.DAUGHTER, "pondo_waiting").Add(new PersonageController()),
            Tobbo = shore.Member(Personage.SON, "tobbo_waiting", facesLeft: true)
                .Add(new SonController13 { boat = shore.Boat.Node }),
        });
    }
}
