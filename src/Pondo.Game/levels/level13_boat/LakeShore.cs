/// <summary>The beach with the boat and the pump on it, as all three scenes of level 13 show it.</summary>
internal sealed class LakeShore
{
    public const string Art = "levels/level13_boat/shore.svg";

    private const float FamilyScale = 0.72f;

    public LakeShore(Stage stage)
    {
        Parts = stage.Place(Art);
        Camera = stage.Camera(Parts);
        BoatParts = stage.Place("levels/level13_boat/swelling_boat.svg");

        var boat = BoatParts["boat"];
        boat.Position = Parts["boat"].Position;
        boat.Add(new Animator(BoatController13.Swell));
        Boat = boat.Add(new BoatController13());
        Rubber = boat.Add(new BoatRubber(BoatParts, Parts["frog"]));
        Pump = Parts["pump"].Add(new BoatPump(Parts, Rubber));
        Enliven();
    }

    public Layout Parts { get; }

    public Layout BoatParts { get; }

    public Camera Camera { get; }

    public BoatController13 Boat { get; }

    public BoatRubber Rubber { get; }

    public BoatPump Pump { get; }

    /// <summary>A member of the family on a marker, with this level's poses.</summary>
    public Node Member(Personage who, string at, bool facesLeft = false)
    {
        var member = Cast.Member(who, Parts[at], FamilyScale);
        member.Require<Animator>().Controller = LakeClips.Family;
        member.Yaw = facesLeft ? 180 : 0;
        return member;
    }

    /// <summary>Puts the camera on a marker, closer than the mini-game has it.</summary>
    public void CloseUp(string at, float size)
    {
        Camera.Size = size;
        Camera.Node.Position = Parts[at].Position.WithZ(Camera.Node.Position.Z);
    }

    public Tween PanTo(string marker, float seconds) =>
        Camera.Node.MoveTo(Parts[marker].Position.WithZ(Camera.Node.Position.Z), seconds).Eased(Ease.InOutSine);

    /// <summary>Plays an effect once, in front of everything.</summary>
    public static void Burst(ParticleEffect effect, Vector3 at) =>
        new Node("burst") { Position = at }
            .Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.Front }).Play();

    private void Enliven()
    {
        foreach (var cloud in Parts["clouds"].Children) cloud.Drift(0.9f, 14);
        foreach (var glint in Parts["glints"].Children) glint.Drift(0.35f, 2.2f);
        foreach (var duck in Parts["ducks"].Children) duck.Bob(0.04f, 0.6f);
        foreach (var reed in Parts["reeds"].Children) reed.Sway(3);
        foreach (var withies in Parts["willow"].Children.SkipLast(1)) withies.Drift(0.12f, 1.8f);
        Parts["surf"].Bob(0.07f, 1.7f);
        Parts["sailing_boat"].Drift(2, 20).Sway(3);
        Parts["dragonfly"].Drift(-1.6f, 2.6f).Bob(0.4f, 0.9f);
        Parts.Root.Add(new Animator(LakeClips.Wildlife));
    }
}
