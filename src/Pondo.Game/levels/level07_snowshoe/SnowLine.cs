namespace Minigame7;

/// <summary>What the level's three scenes share: the view, the weather and the onlookers.</summary>
internal static class SnowLine
{
    public const string Folder = "levels/level07_snowshoe/";

    public static Sprite Gear(string name) => Sprite.Load(Folder + "gear.svg", name);

    /// <summary>Places a drawing, which has a "marmot" and a "bird", in front of the mountains.</summary>
    public static Layout Place(Stage stage, string drawing)
    {
        var heights = stage.Place(Folder + "heights.svg");
        foreach (var cloud in heights["clouds"].Children) cloud.Drift();
        var flurry = ParticleEffect.Snow with { Rate = 7, Area = new(13, 0), Size = (0.1f, 0.22f) };
        heights["snowfall"].Add(new ParticleSystem(flurry) { AutoPlay = true, SortingLayer = "Front" });

        var place = stage.Place(Folder + drawing);
        place["marmot"].Bob(-0.4f, 2.2f);
        place["bird"].Sway(9, 0.7f);
        return place;
    }

    /// <summary>A burst that waits on a node of its own, in front of everybody.</summary>
    public static ParticleSystem Burst(ParticleEffect effect) =>
        new Node("burst").Add(new ParticleSystem(effect) { SortingLayer = "Front", SortingOrder = 1000 });

    public static void PlayAt(this ParticleSystem burst, Vector3 place)
    {
        burst.Node.Position = place;
        burst.Emit(burst.Effect.Burst);
    }
}
