/*
 * Builds the cave yard with the hikers at its near end and two raccoons in the back room, then
 * hands them to a Cutscene2End that runs the talk. Two clips carry the bodies: "meet" brings both
 * sides together and calls the story at its end, and the "Part2" trigger starts "flee", which
 * takes the raccoons back inside. A speech cloud with a yeti in it is built hidden, with an
 * animator of its own.
 */
using JOV;

namespace Minigame2;

/// <summary>The open cave, out of which the raccoons come running, and into which they run back.</summary>
internal sealed class ThanksScene() : SceneScript(Scenes.cutscene_2_End)
{
    private const double Met = 2;

    /// <summary>
    /// Both clips pass full size, to 1.06 or 1.05, before they settle or shrink, which gives the
    /// cloud a small bounce.
    /// </summary>
    private static readonly AnimatorController CloudMoves = new AnimatorController(
            Clip.Once("show", 0.5).Scale("cloud", (0, 0), (0.3, 1.06), (0.5, 1)),
            Clip.Once("hide", 0.3).Scale("cloud", (0, 1), (0.08, 1.05), (0.28, 0)))
        .OnTrigger("Hide", "hide", fade: 0);

    protected override void Build(Stage stage)
    {
        var cave = CaveYard.Build(stage);
        cave["stones"].Active = false;
        var (group, family) = CaveYard.Hikers(cave["family_near"]);
        var husband = Cast.RaccoonPapa(cave["back_room"], CaveYard.StoryScale);
        var wife = Cast.RaccoonMama(cave["back_room"], CaveYard.StoryScale);
        husband.LocalYaw = wife.LocalYaw = 180;

        // Each changes sides with the cliff on the doorstep, where none of it overlaps them.
        Cutscene2End story = null!;
        // The clip outlasts Met by 0.1 s so that the last event falls inside it. The events
        // capture the variable, not its value, so story has to be assigned before the clip reaches
        // 1.8 s.
        var meet = Clip.Once("meet", Met + 0.1)
            .Travel("family", (0, "family_near"), (Met, "family_stop"))
            .Travel("papa", (0.4, "back_room"), (1.2, "doorstep"), (Met, "husband"))
            .Travel("mama", (0.9, "back_room"), (1.7, "doorstep"), (Met, "wife"))
            .Event(1.2, () => husband.DrawAt(cave["husband"]))
            .Event(1.7, () => wife.DrawAt(cave["wife"]))
            .Event(Met - 0.2, () => story.StopAllFamily())
            .Event(Met, () => story.Dialog());
        // Each DrawAt shares its time with that raccoon's "doorstep" key, 0.35 for mama and 0.8
        // for papa. Move the two together, or the change of layer will show.
        var flee = Clip.Once("flee", 1.6)
            .Travel("mama", (0.1, "wife"), (0.35, "doorstep"), (0.95, "back_room"))
            .Travel("papa", (0.1, "husband"), (0.8, "doorstep"), (1.4, "back_room"))
            .Event(0.02, () => husband.LocalYaw = wife.LocalYaw = 0)
            .Event(0.1, () => AudioController.PlaySound("whoosh"))
            .Event(0.35, () => wife.DrawAt(cave["back_room"]))
            .Event(0.8, () => husband.DrawAt(cave["back_room"]));
        var steps = new AnimatorController(meet, flee).OnTrigger("Part2", flee.Name, fade: 0);

        story = stage.Add(new Cutscene2End
        {
            family = family,
            enotMama = wife.Require<Animator>(),
            enotPapa = husband.Require<Animator>(),
            mainAnimator = cave.Root.Add(new Animator(steps))
                .Bind("family", group).Bind("papa", husband).Bind("mama", wife),
            cloudAnimator = SpeechCloud(stage, cave["speech"]),
        });
    }

    private static Animator SpeechCloud(Stage stage, Node at)
    {
        var cloud = stage.Place(CaveYard.Folder + "speech_cloud.svg");
        var yeti = Cast.Yeti(cloud["yeti"], 0.62f);
        // The clips scale the "cloud" node, so the yeti hangs under it to grow and shrink with the
        // cloud.
        yeti.SetParent(cloud["cloud"]);
        yeti.Require<Animator>().Play("joy");
        cloud.Root.Look().SortingLayer = "Front";
        (cloud.Root.Position, cloud.Root.Active) = (at.Position, false);
        return cloud.Root.Add(new Animator(CloudMoves));
    }
}
