/// <summary>The place of level 9, and what its three scenes all do there.</summary>
internal static class Summit
{
    private const string Folder = "levels/level09_flag/";
    private const float FamilyScale = 0.9f;

    /// <summary>Lays one of the level's drawings out in front of the view from the top.</summary>
    public static Layout Place(Stage stage, string drawing)
    {
        var horizon = stage.Place(Folder + "horizon.svg");
        foreach (var cloud in horizon["clouds"].Children) cloud.Drift(1.6f, 14);
        horizon["bank"].Drift(1.2f, 9);
        horizon["middle_bank"].Drift(0.8f, 7);
        horizon["near_bank"].Drift(1.4f, 11);
        horizon["snowfall"].Add(new ParticleSystem(ParticleEffect.Snow with { Rate = 4 }) { AutoPlay = true });

        var place = stage.Place(Folder + drawing);
        stage.Camera(place);
        place["bird"].Sway(6, 0.6f);
        place.Find("goat_head")?.Sway(8, 1.1f);
        return place;
    }

    public static PersonageController Puppet(Personage who, Node at) =>
        Cast.Member(who, at, FamilyScale).Add(new PersonageController());

    public static Sprite Prop(string name) => Sprite.Load(Folder + "props.svg", name);

    /// <summary>Puts a prop into a member's far paw, which is the one held out in front.</summary>
    public static Node Hold(PersonageController member, string prop)
    {
        Node thing = new(prop);
        thing.Show(Prop(prop));
        member.Node.Require<Skeleton>().Attach(thing, "hand_back");
        thing.LocalScale = new(0.8f, 0.8f, 1);
        return thing;
    }

    public static void Burst(ParticleEffect effect, Vector3 at) =>
        new Node("burst") { Position = at }.Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.Front }).Play();
}
