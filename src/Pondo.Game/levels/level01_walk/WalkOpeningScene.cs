/// <summary>The meadow path, where the family walks in from the left.</summary>
internal sealed class WalkOpeningScene() : SceneScript(Scenes.cutscene_1_Start)
{
    protected override void Build(Stage stage)
    {
        var meadow = Meadow.Build(stage);
        // Puts the ground at x 0.8, so that what is drawn at -2 lies at -1.2, the middle of the
        // view.
        meadow.Frame(stretch: -2, pathCenter: new(-1.2f, 4.4f));
        // The height matches the path here and the target in CutScene1_1, which keeps the walk
        // level.
        var family = stage.Node("family", new(-8.5f, 4.4f, 0));
        stage.Add(new CutScene1_1
        {
            family = family,
            son = meadow.Puppet(Personage.SON, family, -3.6f),
            daughter = meadow.Puppet(Personage.DAUGHTER, family, -1.5f),
            mother = meadow.Puppet(Personage.MOTHER, family, 0.9f),
            father = meadow.Puppet(Personage.FATHER, family, 3.7f),
        });
    }
}
