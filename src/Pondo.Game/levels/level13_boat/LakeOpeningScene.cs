/// <summary>The lake shore, with the boat and the pump still packed away.</summary>
internal sealed class LakeOpeningScene() : SceneScript(Scenes.cutscene_13_Start)
{
    protected override void Build(Stage stage)
    {
        var shore = new LakeShore(stage);
        shore.CloseUp("lake_view", 4);
        // LakeShore's constructor has already put the components on both nodes, so they can only
        // be hidden after it has run. Hiding switches the nodes off without removing anything, and
        // boatAnimator below is still read from the hidden boat.
        shore.Boat.Node.Active = false;
        shore.Pump.Node.Active = false;
        var scene = stage.Add(new CutScene13_1
        {
            nextScene = Scenes.mini_game_13,
            boatAnimator = shore.Boat.Node.Require<Animator>(),
            father = shore.Member(Personage.FATHER, "papa_in").Add(new PersonageController()),
            mother = shore.Member(Personage.MOTHER, "mama_in").Add(new PersonageController()),
            son = shore.Member(Personage.SON, "tobbo_in").Add(new PersonageController()),
            daughter = shore.Member(Personage.DAUGHTER, "pondo_in").Add(new PersonageController()),
        });
        scene.mother.ChangeSortingLayer(SortingLayers.Back);
        // She is placed relative to the mother, so the mother's own sorting layer is settled
        // first.
        scene.daughter.Node.DrawBehind(scene.mother.Node);
        stage.Add(new LakeArrival(shore, scene));
    }
}
