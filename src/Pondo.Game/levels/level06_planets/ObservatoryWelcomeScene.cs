/*
 * Builds the welcome: "arrive" brings the family up the trail and Lorra out of the door, then
 * starts the dialogue. When that sets "Part2", "enter" leads them all inside, and its event at 5 s
 * moves on to the mini-game.
 */
using JOV;

namespace Minigame6;

/// <summary>The family comes to the observatory, where Lorra opens the door and leads them in.</summary>
internal sealed class ObservatoryWelcomeScene() : SceneScript(Scenes.cutscene_6_Start)
{
    /// <summary>
    /// Seconds within "arrive": the door begins to open 0.4 s before Opened, at 1.6, and the talk
    /// waits for Met, 1.2 s after the family stops.
    /// </summary>
    private const double Arrived = 3.4, Opened = 2, Met = 4.6;

    protected override void Build(Stage stage)
    {
        var yard = new ObservatoryYard(stage);
        yard.Lorra.Node.LocalYaw = 180;

        // The events need the story and the story needs the clips, so it is declared first and
        // assigned last.
        CutsceneMG6Start story = null!;
        var arrive = yard.Walk(Clip.Once("arrive", Met + 0.1), yard.Lorra, Opened, "hall", "doorstep", "lorra_stop")
            .Event(Opened - 0.4, () => story.PlayDoorOpenSound())
            .Event(Opened - 0.4, () => yard.OpenDoor(0.9f))
            .Event(Arrived - 0.2, () => story.StartRoutine(story.StopAll()))
            .Event(Arrived, () => yard.SetWalking(false))
            .Event(Met - 0.1, () => story.LorraStopWalk())
            .Event(Met, () => story.StartDialog());
        var enter = yard.Walk(Clip.Once("enter", 7), yard.Lorra, 0.05, "lorra_stop", "doorstep", "hall")
            .Event(0.02, () => yard.Lorra.Node.LocalYaw = 0)
            .Event(0.2, () => yard.SetWalking(true))
            .Event(5, () => story.SwitchScene());
        var approach = yard.Set["pondo_stop"].Position - yard.Set["trail"].Position;
        foreach (var member in yard.Family)
        {
            var stop = member.Node.Name + "_stop";
            // Each member covers the same vector in the same 3.4 s, so the group keeps its shape
            // on the way.
            arrive = arrive.Travel(member.Node.Name, (0, yard.Set[stop].Position - approach), (Arrived, stop)).Linear();
            enter = yard.Walk(enter, member, 0.3, stop, "lorra_stop", "doorstep", "hall");
        }

        story = stage.Add(new CutsceneMG6Start
        {
            family = yard.Family,
            lorra = yard.Lorra,
            mainAnimator = yard.Direct(arrive, enter),
        });
    }
}
