/*
 * Builds the two cut-scenes at the observatory door, each from an ObservatoryYard, a pair of clips
 * and a CutsceneMG6Start. The first clip brings the actors together and its last event starts the
 * talk; the talk sets "Part2", and the second clip walks them away. The welcome ends inside the
 * observatory and goes on to the mini-game, while the farewell ends on the road and goes on to the
 * map.
 */
using JOV;

namespace Minigame6;

/// <summary>The family comes to the observatory, where Lorra opens the door and leads them in.</summary>
internal sealed class ObservatoryWelcomeScene() : SceneScript(Scenes.cutscene_6_Start)
{
    /// <summary>
    /// The family stops at Arrived, Lorra sets out from the hall at Opened, and the talk starts at
    /// Met. They must stay in the order Opened, Arrived, Met, or the talk would begin during the
    /// walk.
    /// </summary>
    private const double Arrived = 3.4, Opened = 2, Met = 4.6;

    protected override void Build(Stage stage)
    {
        var yard = new ObservatoryYard(stage);
        yard.Lorra.Node.LocalYaw = 180;

        // Filled in only after the clips are built, since it needs the director made from them;
        // the events read it when they fire.
        CutsceneMG6Start story = null!;
        // The clip lasts 4.7 s, just past the talk's start at 4.6, and Walk cuts Lorra's way short
        // there if she is still walking. The door starts to open at 1.6 s, 0.4 s before she moves.
        var arrive = yard.Walk(Clip.Once("arrive", Met + 0.1), yard.Lorra, Opened, "hall", "doorstep", "lorra_stop")
            .Event(Opened - 0.4, () => story.PlayDoorOpenSound())
            .Event(Opened - 0.4, () => yard.OpenDoor(0.9f))
            .Event(Arrived - 0.2, () => story.StartRoutine(story.StopAll()))
            .Event(Arrived, () => yard.SetWalking(false))
            .Event(Met - 0.1, () => story.LorraStopWalk())
            .Event(Met, () => story.StartDialog());
        // Lorra turns at 0.02 s, just before she moves at 0.05. The scene change comes at 5 s, so
        // the clip's 7 s leave room for walks still under way.
        var enter = yard.Walk(Clip.Once("enter", 7), yard.Lorra, 0.05, "lorra_stop", "doorstep", "hall")
            .Event(0.02, () => yard.Lorra.Node.LocalYaw = 0)
            .Event(0.2, () => yard.SetWalking(true))
            .Event(5, () => story.SwitchScene());
        // The way from the trail to Pondo's stop. Taking it from each stop gives that member's
        // starting place: Pondo starts exactly on "trail", and the others keep their distance from
        // him.
        var approach = yard.Set["pondo_stop"].Position - yard.Set["trail"].Position;
        foreach (var member in yard.Family)
        {
            // Relies on the node names that the yard gives, so "mama" needs a place called
            // "mama_stop" in the drawing.
            var stop = member.Node.Name + "_stop";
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

/// <summary>The family comes out again, waves to Lorra and walks on into the night.</summary>
internal sealed class ObservatoryFarewellScene() : SceneScript(Scenes.cutscene_6_End)
{
    /// <summary>
    /// When everyone stands at their stops; the turn happens now and the talk follows 0.3 s later.
    /// </summary>
    private const double Out = 4.1;

    protected override void Build(Stage stage)
    {
        var yard = new ObservatoryYard(stage);
        var (tobbo, mama, papa) = (yard.Family[1], yard.Family[2], yard.Family[3]);
        // The door is open almost at once, because the family is already on its way out.
        yard.OpenDoor(0.01f);
        yard.Lorra.Node.LocalYaw = 180;
        Face(180);

        CutsceneMG6Start story = null!;
        // The starts are staggered: mama and papa begin outside, Tobbo on the doorstep and Pondo
        // in the hall, while Lorra follows from 1.5 s. They arrive together at 4.1 s.
        var leave = Clip.Once("leave", Out + 0.4)
            .Travel("papa", (0, "pondo_stop"), (Out, "papa_stop")).Linear()
            .Travel("mama", (0, "lorra_stop"), (Out, "mama_stop")).Linear()
            .Travel("tobbo", (0, "doorstep"), (1.1, "lorra_stop"), (Out, "tobbo_stop")).Linear()
            .Travel("pondo", (0, "hall"), (1.5, "doorstep"), (2.6, "lorra_stop"), (Out, "pondo_stop")).Linear()
            .Travel("lorra", (1.5, "hall"), (3, "doorstep"), (Out, "lorra_stop")).Linear()
            .Event(Out, TurnRound)
            .Event(Out + 0.3, () => story.EndDialog());
        var onward = Clip.Once("onward", 9).Event(0.02, SetOff);
        foreach (var member in yard.Family) onward = yard.Walk(onward, member, 0.2, member.Node.Name + "_stop", "away");

        story = stage.Add(new CutsceneMG6Start
        {
            family = yard.Family,
            lorra = yard.Lorra,
            mainAnimator = yard.Direct(leave, onward),
            SkipTarget = Scenes.GameMap,
        });

        void TurnRound()
        {
            Face(0);
            yard.SetWalking(false);
            story.LorraStopWalk();
            foreach (var member in yard.Family) member.SetBool("IsRun", false);
            tobbo.SetBool("IsGoodbye", true);
            mama.SetBool("IsGoodbye", true);
            papa.Blend("stomach", 0.3f);
        }

        void SetOff()
        {
            // The family faced Lorra during the talk, so it has to turn back before the walk
            // begins at 0.2 s.
            Face(180);
            yard.SetWalking(true);
            // Clears the whole family's waving, so the walk doesn't start with a raised hand; papa
            // goes back to "Idle3" separately because he was blended, not flagged.
            foreach (var member in yard.Family) member.SetBool("IsGoodbye", false);
            papa.Blend("Idle3", 0.1f);
        }

        void Face(float yaw)
        {
            foreach (var member in yard.Family) member.Node.LocalYaw = yaw;
        }
    }
}
