/*
 * Plays Papa's farewell over the sound of the river, then sets GoFinal on the scene's animator.
 * The clip behind that trigger walks the family off and calls EndCutscene, which goes on to the
 * map.
 */
using JOV;

namespace Minigame4;

/// <summary>The end of level 4: everybody is across, and Papa leads on.</summary>
public sealed class MG4CutsceneEnd : CutsceneCore
{
    public required Animator mainAnimator { get; init; }

    public void EndCutscene() => Story.GoOn(Scenes.GameMap);

    protected override void OnStart() => StartRoutine(Farewell());

    protected override void OnDestroy() => RiverSound.Stop();

    private Steps Farewell()
    {
        RiverSound.Play();
        Skip.To(Scenes.GameMap);
        yield return Wait.EndOfFrame;
        yield return Say.Phrase("vq-17", SetTalkPapa);
        yield return Wait.Seconds(0.5f);
        PapaWalk();
        mainAnimator.SetTrigger("GoFinal");
    }
}
