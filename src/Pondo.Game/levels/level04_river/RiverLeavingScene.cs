/*
 * Stages the farewell on the far bank and the walk out of view. MG4CutsceneEnd speaks while the
 * listen clip times the reactions, then its GoFinal trigger starts the leave clip, which calls
 * back into the story to end the scene. The fish leaps in a routine of its own, independent of
 * both clips.
 */
using JOV;

namespace Minigame4;

/// <summary>The far bank, where a fish shows off behind the back of Papa, who has not seen a single one.</summary>
internal sealed class RiverLeavingScene() : SceneScript(Scenes.cutscene_4_End)
{
    private const double Gone = 5;
    private const float Pace = 1.5f;

    protected override void Build(Stage stage)
    {
        var river = RiverSet.Build(stage);
        stage.Camera(river.Marker("leaving_view").Area);
        Animator[] family =
        [
            RiverSet.Member(Personage.DAUGHTER, river["pondo_listens"]),
            RiverSet.Member(Personage.SON, river["tobbo_listens"]),
            RiverSet.Member(Personage.MOTHER, river["mama_listens"]),
            RiverSet.Member(Personage.FATHER, river["papa_speaks"]),
        ];
        // The range takes everybody listed before Papa, so the array has to keep the order of the
        // CutsceneCore indexes, with Papa last.
        foreach (var listener in family[..CutsceneCore.Papa]) listener.Node.LocalYaw = 180;

        MG4CutsceneEnd story = null!;
        var listen = Clip.Once("listen", 3)
            .Event(1.9, () => family[CutsceneCore.Pondo].Blend("be_surprised_1", 0.2f))
            .Event(2.3, () => family[CutsceneCore.Tobbo].Blend("laugh", 0.2f));
        // The clip outlasts Gone by 0.1 so that the closing event lies within it.
        var leave = Clip.Once("leave", Gone + 0.1)
            .Event(0.05, () => Array.ForEach(family, WalkOff))
            .Event(Gone, () => story.EndCutscene());
        var steps = new AnimatorController(listen, leave).OnTrigger("GoFinal", leave.Name, fade: 0);

        story = stage.Add(new MG4CutsceneEnd { family = family, mainAnimator = stage.Add(new Animator(steps)) });
        stage.Run(ShowOff(river["fish_leaps"].Position, river["fish_dives"].Position));
    }

    private static void WalkOff(Animator member)
    {
        // The walk is longer than the scene needs: it covers 12 units in 8 seconds, and the family
        // is still moving when the story ends after about 5.
        const float Seconds = 8;
        member.Node.LocalYaw = 0;
        member.SetBool("IsRun", true);
        member.Blend("stroll", 0.2f);
        member.Node.MoveBy(new(Pace * Seconds, 0, 0), Seconds).Linear();
    }

    private static Steps ShowOff(Vector3 from, Vector3 to)
    {
        var splash = RiverSet.Effect(ParticleEffect.Splash with { Burst = 14, Speed = (2, 4), Size = 0.14f });
        var fish = new Node("fish") { Active = false, Position = from, LocalScale = new(1.2f, 1.2f, 1) };
        fish.Show(Sprite.Load("scenery/ground.svg", "fish")).SortingLayer = SortingLayers.Middle;
        for (var leap = 0; ; leap++)
        {
            yield return Wait.Seconds(leap == 0 ? 1.5f : 0.7f);
            (fish.Active, fish.Position, fish.LocalAngle) = (true, from, 70);
            splash.PlayAt(from);

            // Every other leap has a somersault in it.
            fish.RotateBy(leap % 2 == 0 ? -140 : -500, 1).Linear();
            // Leap and turn both take one second, so the fish dives nose down: 70 - 140 = -70, and
            // 70 - 500 = -430, which is -70 again after one full turn.
            yield return Wait.For(fish.JumpTo(to, 1.6f, 1, 1));
            fish.Active = false;
            splash.PlayAt(to);
            AudioController.PlaySound("splash", volume_override: 0.3f);
        }
    }
}
