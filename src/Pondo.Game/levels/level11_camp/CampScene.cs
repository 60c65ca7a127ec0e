/// <summary>The forest camp at dusk, where the whole of level 11 is played.</summary>
internal sealed class CampScene() : SceneScript(Scenes.Cutscene_11_Start)
{
    public const string Folder = "levels/level11_camp/";

    /// <summary>
    /// A carried thing snaps within one unit of its place. In a smaller world that is the whole pot or hearth.
    /// </summary>
    public const float Scale = 0.66f;

    /// <summary>The place of "salt" is drawn as "salt-place".</summary>
    public static FindDataObject WithPlace(BaseMoveableObject thing, Layout drawing) =>
        new(thing, drawing[$"{thing.Node.Name}-place"]);

    protected override void Build(Stage stage)
    {
        stage.Camera(size: 5 * Scale);
        stage.Add(new Skip());
        Node world = new("Camp") { LocalScale = new(Scale, Scale, 1) };
        var camp = stage.Place(Folder + "camp.svg", world);
        var hearth = stage.Place(Folder + "hearth.svg", world);
        var family = stage.Add(new CampFamily(camp));
        CampStaff staff = new(family, stage.Add(new CampFinger()));

        var list = CampPackingSet.Build(stage, stage.Place(Folder + "packing.svg", world), staff);
        list.OnComplete += () => CampGatheringSet.Scatter(hearth);
        CampGatheringSet.Build(stage, hearth, staff);
        CampKitchenSet.Build(hearth, stage.Add(new CampEvening(camp)), staff);
        stage.Add(new Cutscene_11
        {
            _pondoSon = family.Tobbo,
            _pondoDaughter = family.Pondo,
            _pondoFather = family.Papa,
            _pondoMather = family.Mama,
        });
    }
}
