/*
 * Sets the stage that both cut-scenes share: it places the drawing, the camera and the actors, and
 * starts the small endless motions. A scene first makes its clips, passing them through Walk to
 * add timed paths, and then hands two of them to Direct. Clips find actors by node name, so the
 * names given in the constructor tie paths, stops and bindings together.
 */
namespace Minigame6;

/// <summary>The set of both cut-scenes: the observatory from outside, with the family and Lorra.</summary>
internal sealed class ObservatoryYard
{
    public const string Folder = "levels/level06_planets/";

    /// <summary>
    /// WalkSpeed is distance per second along a path; BriskPace is only the playback speed of the
    /// leg animation.
    /// </summary>
    private const float Scale = 0.72f, WalkSpeed = 1.7f, BriskPace = 1.5f;

    public ObservatoryYard(Stage stage)
    {
        Set = stage.Place(Folder + "observatory.svg");
        stage.Camera(Set);
        Lorra = Named("lorra", Cast.Lorra(Set["lorra_stop"], Scale));
        Family =
        [
            Named("pondo", Cast.Pondo(Set["pondo_stop"], Scale)), Named("tobbo", Cast.Tobbo(Set["tobbo_stop"], Scale)),
            Named("mama", Cast.Mama(Set["mama_stop"], Scale)), Named("papa", Cast.Papa(Set["papa_stop"], Scale)),
        ];
        SetWalking(true);

        foreach (var star in Set["twinkles"].Children) star.Twinkle(0.15f);
        foreach (var firefly in Set["fireflies"].Children) firefly.Drift(0.9f, 3.3f).Bob(0.5f, 1.9f).Twinkle();
        Set["telescope"].Sway(4, 4);
        Set["vane"].Sway(12, 1.8f);
        Set["mobile"].Sway(7);
        Set["cloud"].Drift(2, 16);
        Set["lamplight"].Twinkle(0.6f);
        Set["shooting_star"].Add(new Animator(SkyClips.Shoot));

        // The name must be set before Direct and Walk are used, as both read it from the node.
        static Animator Named(string name, Node actor)
        {
            actor.Name = name;
            return actor.Require<Animator>();
        }
    }

    public Layout Set { get; }

    /// <summary>
    /// The order is Pondo, Tobbo, mama, papa, and the farewell picks members by index.
    /// </summary>
    public Animator[] Family { get; }

    public Animator Lorra { get; }

    /// <summary>Quickens the family's legs to match their way, or lets them stand at ease.</summary>
    public void SetWalking(bool isWalking)
    {
        foreach (var member in Family) member.Speed = isWalking ? BriskPace : 1;
    }

    /// <summary>Adds an even walk through the named places, cut off where the clip ends.</summary>
    public Clip Walk(Clip clip, Animator who, double start, params string[] places)
    {
        var (second, at) = (start, Set[places[0]].Position);
        var stops = new List<Waypoint> { (second, at) };
        foreach (var place in places.Skip(1))
        {
            var next = Set[place].Position;
            var seconds = Vector3.Distance(at, next) / WalkSpeed;
            // The part of this leg that fits into the clip. Starting at 2 s in a 4.7 s clip, a leg
            // of 3.4 takes 2 s and ends at 4; a second such leg has 0.7 s left, so its share is
            // 0.35 and the walk stops 35% along it at 4.7.
            var share = Math.Min(1, (clip.Length - second) / seconds);
            (second, at) = (Math.Min(clip.Length, second + seconds), Vector3.Lerp(at, next, (float)share));
            stops.Add((second, at));
            if (share < 1) break;
        }

        return clip.Travel(who.Node.Name, [.. stops]).Linear();
    }

    /// <summary>The scene's animator, which plays the first clip and, at "Part2", the second.</summary>
    public Animator Direct(Clip first, Clip second)
    {
        // No fade, because the second clip starts from the stops where the first one ends and a
        // blend would only blur the cut.
        var director = Set.Root.Add(new Animator(
            new AnimatorController(first, second).OnTrigger("Part2", second.Name, fade: 0)));
        foreach (var actor in Family.Append(Lorra)) director.Bind(actor.Node.Name, actor.Node);
        return director;
    }

    public void OpenDoor(float seconds)
    {
        // The scale passes through zero to a negative value, so the door leaf folds over to its
        // other side.
        Set["door"].ScaleX(-0.45f, seconds).Eased(Ease.OutBack);
        Set["doorlight"].Look().FadeTo(1, seconds);
    }
}
