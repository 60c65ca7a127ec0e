/// <summary>The bank at sunset where the journey ends.</summary>
internal sealed class RaftFinaleScene() : SceneScript(Scenes.cutscene_14_Second)
{
    protected override void Build(Stage stage)
    {
        var bank = stage.Place("levels/level14_raft/landing.svg");
        stage.Camera(size: 3.8f, at: bank["river_view"].Position.XY());
        foreach (var star in bank["stars"].Children) star.Twinkle();
        foreach (var cloud in bank["clouds"].Children) cloud.Drift(0.8f, 14);
        foreach (var glint in bank["glints"].Children) glint.Drift(0.4f, 1.6f).Twinkle();
        foreach (var firefly in bank["fireflies"].Children) firefly.Drift(0.6f, 2.4f).Bob(0.4f, 1.5f).Twinkle();
        bank["flag"].Sway(7, 0.4f);

        var car = stage.Place("cutscenes/opening/family_car.svg");
        var dust = car["dust"].Add(new ParticleSystem(CarMotor.Dust));
        car["backpacks"].Active = false;
        car["car"].LocalScale = new(RaftFinale.CarScale, RaftFinale.CarScale, 1);
        // Shifts the whole car so that its chassis, not its origin, lands on the marker: a chassis
        // at X 1 and a marker at X 5 move it by 4. The scale has to be set first, because it
        // changes where the chassis is.
        car["car"].Position += bank["car_place"].Position - car["chassis"].Position;
        car["car"].DrawAt(bank["car_place"]).Add(new CarMotor(dust));
        // One step above the front door, so the dust is drawn over it.
        dust.SortingOrder = car["front_door"].Look().SortingOrder + 1;

        var raft = new Raft(stage, bank["raft_start"].Position);
        // Sorts the raft and all it carries as one unit against the bank.
        raft.Node.Add(new SortingGroup());
        stage.Add(new RaftFinale(bank, raft, car));
        raft.Node.DrawAt(bank["raft_start"]);
    }
}
