/// <summary>The far end of the meadow, with the food all eaten.</summary>
internal sealed class WalkClosingScene() : SceneScript(Scenes.cutscene_1_Second)
{
    protected override void Build(Stage stage)
    {
        var meadow = Meadow.Build(stage);
        // Puts the ground at x -73, so that what is drawn at 64 lies at -9, the middle of the
        // view.
        meadow.Frame(stretch: 64, pathCenter: new(-9, 2.6f));
        meadow.Ground["food"].Active = false;
        var family = stage.Node("family", new(-17, 2.6f, 0));
        // The father gets a separate group at the same spot because CutScene1_2 moves him and the
        // family with different tweens; inside the family node he would be carried twice.
        var father = meadow.Puppet(Personage.FATHER, stage.Node("ahead", family.Position), 3.6f);
        stage.Add(new CutScene1_2
        {
            family = family,
            father = father,
            personages =
            [
                father,
                meadow.Puppet(Personage.MOTHER, family, 1),
                meadow.Puppet(Personage.SON, family, -3.5f),
                meadow.Puppet(Personage.DAUGHTER, family, -1.4f),
            ],
        });
    }
}
