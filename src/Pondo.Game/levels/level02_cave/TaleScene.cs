/*
 * Builds the cave for the second half of the opening, with the raccoon already in place and the
 * family walking in. One 2.8 s clip times it all, and its event at 2.6 s hands over to
 * Cutscene2.PondoVoicePlay, which tells the tale and leads to the game.
 */
namespace Minigame2;

/// <summary>The cave, where the raccoon shows what he has done.</summary>
internal sealed class TaleScene() : SceneScript(Scenes.cutscene_2_Second)
{
    protected override void Build(Stage stage)
    {
        var cave = CaveYard.Build(stage);
        CaveYard.TrappedWife(cave);
        var (group, family) = CaveYard.Hikers(cave["family_from"]);
        var raccoon = Cast.RaccoonPapa(cave["husband"], CaveYard.StoryScale);

        Cutscene2 story = null!;
        var walkIn = Clip.Once("walk_in", 2.8)
            .Travel("family", (0, "family_from"), (2.8, "family_stop"))
            .Event(0.6, () => raccoon.Require<Animator>().SetTrigger("Gesture"))
            .Event(2.1, () => raccoon.LocalYaw = 180)
            .Event(2.6, () => story.PondoVoicePlay());
        story = stage.Add(new Cutscene2
        {
            family = family,
            enotAnim = raccoon.Require<Animator>(),
            mainAnimator = cave.Root.Add(new Animator(walkIn)).Bind("family", group),
            isStopTavoAwake = true,
        });
    }
}
