/// <summary>The river, close up, where the raft sets off among the ducks.</summary>
internal sealed class RaftOpeningScene() : SceneScript(Scenes.cutscene_14_Start)
{
    protected override void Build(Stage stage)
    {
        // The same river as in the ride, with its sliding layers; this scene moves the camera to
        // the close-up marker and switches the ducks on.
        var river = new RaftRiver(stage).Parts;
        stage.Camera(size: 3.5f, at: river["close_up"].Position.XY());
        river["ducks"].Active = true;
        river["ducks"].Drift(1.5f, 5);
        foreach (var duck in river["ducks"].Children) duck.Bob(0.07f, 0.5f).Sway(5, 0.6f);

        var raft = new Raft(stage, river["setting_off"].Position);
        // Kept in a local because the cutscene takes both his controller and his animator; the
        // others are handed over as animators only.
        var father = raft.Passenger(Personage.FATHER);
        stage.Add(new Cutscene14_1
        {
            FatherController = father,
            Father = father.Animator,
            Mother = raft.Passenger(Personage.MOTHER).Animator,
            Pondo = raft.Passenger(Personage.DAUGHTER).Animator,
            Son = raft.Passenger(Personage.SON).Animator,
        });
    }
}
