/*
 * Builds the farewell as two clips on one director. "leave" brings the five actors to their stops,
 * turns the family round and calls EndDialog; that routine later sets "Part2", which starts
 * "onward" and walks the family to "away" while Lorra stays behind.
 */
using JOV;

namespace Minigame6;

/// <summary>The family comes out again, waves to Lorra and walks on into the night.</summary>
internal sealed class ObservatoryFarewellScene() : SceneScript(Scenes.cutscene_6_End)
{
    /// <summary>
    /// The second at which the walkers reach their stops. The clip runs 0.4 s longer, to 4.5, so
    /// that the EndDialog event at 4.4 still falls inside it.
    /// </summary>
    private const double Out = 4.1;

    protected override void Build(Stage stage)
    {
        var yard = new ObservatoryYard(stage);
        var (tobbo, mama, papa) = (yard.Family[1], yard.Family[2], yard.Family[3]);
        yard.OpenDoor(0.01f);
        yard.Lorra.Node.LocalYaw = 180;
        Face(180);

        // The clip events capture this variable, so it must be assigned before the director plays
        // them.
        CutsceneMG6Start story = null!;
        var leave = Clip.Once("leave", Out + 0.4)
            .Travel("papa", (0, "pondo_stop"), (Out, "papa_stop")).Linear()
            .Travel("mama", (0, "lorra_stop"), (Out, "mama_stop")).Linear()
            .Travel("tobbo", (0, "doorstep"), (1.1, "lorra_stop"), (Out, "tobbo_stop")).Linear()
            .Travel("pondo", (0, "hall"), (1.5, "doorstep"), (2.6, "lorra_stop"), (Out, "pondo_stop")).Linear()
            .Travel("lorra", (1.5, "hall"), (3, "doorstep"), (Out, "lorra_stop")).Linear()
            .Event(Out, TurnRound)
            .Event(Out + 0.3, () => story.EndDialog());
        // The family turns at 0.02 s, ahead of the first step at 0.2 s, so nobody slides off
        // backwards.
        var onward = Clip.Once("onward", 9).Event(0.02, SetOff);
        // Walk returns the extended clip, so each result must be kept for the next member.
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
            // Only these two wave from here, as Farewell sets the same flag for Pondo and Lorra,
            // and papa gets a state of his own.
            tobbo.SetBool("IsGoodbye", true);
            mama.SetBool("IsGoodbye", true);
            papa.Blend("stomach", 0.3f);
        }

        void SetOff()
        {
            Face(180);
            yard.SetWalking(true);
            foreach (var member in yard.Family) member.SetBool("IsGoodbye", false);
            papa.Blend("Idle3", 0.1f);
        }

        void Face(float yaw)
        {
            foreach (var member in yard.Family) member.Node.LocalYaw = yaw;
        }
    }
}
