/*
 * Plays the spoken halves of the two observatory cut-scenes, while a director animator moves the
 * actors. An event in the first clip calls StartDialog or EndDialog; the chosen routine speaks its
 * lines in turn, then sets "Part2" on mainAnimator to start the second clip. The welcome leaves
 * through SwitchScene, called by an event in that clip, whereas the farewell changes scene itself
 * after its last line.
 */
using JOV;

namespace Minigame6;

/// <summary>Both talks at the observatory's door: Lorra asks the family in, and later sees them off.</summary>
public sealed class CutsceneMG6Start : CutsceneCore
{
    public required Animator lorra { get; init; }

    public required Animator mainAnimator { get; init; }

    /// <summary>Where the skip button leads from the scene's first moment.</summary>
    public Scenes SkipTarget { get; init; } = Scenes.mini_game_6;

    public void StartDialog() => StartRoutine(Dialog());

    public void EndDialog()
    {
        PondoStopWalk();
        StartRoutine(Farewell());
    }

    public void SwitchScene() => Story.GoOn(Scenes.mini_game_6);

    public void PlayDoorOpenSound() => AudioController.PlaySound("DoorOpen");

    public void LorraWalk() => lorra.SetBool("IsRun", true);

    public void LorraStopWalk() => lorra.SetBool("IsRun", false);

    public void SetTalkLorra(bool isTalk) => lorra.SetBool("IsTalk", isTalk);

    protected override void OnCreate()
    {
        StartRoutine(WalkAll());
        LorraWalk();
        Skip.To(SkipTarget);
    }

    private Steps Dialog()
    {
        LorraStopWalk();
        yield return Say.Phrase("qo-37", SetTalkPondo);
        yield return Say.Phrase("yq-1", SetTalkLorra);
        yield return Say.Phrase("qo-38", SetTalkPondo);
        yield return Say.Phrase("yq-2", SetTalkLorra);
        LorraWalk();
        mainAnimator.SetTrigger("Part2");
        // The welcome's second clip quickens the legs at 0.2 s and moves the family from 0.3 s, so
        // this pause lines the walk up with both.
        yield return Wait.Seconds(0.2f);
        StartRoutine(WalkAll());
    }

    private Steps Farewell()
    {
        Skip.To(Scenes.GameMap);
        lorra.SetBool("IsGoodbye", true);
        pondoAnim.SetBool("IsGoodbye", true);
        yield return Say.Phrase("qo-42", SetTalkPondo);

        mainAnimator.SetTrigger("Part2");
        pondoAnim.SetBool("IsGoodbye", false);
        StartRoutine(WalkAll());
        // The last phrase gets no talk callback, so the flag is set by hand and stays on until the
        // scene changes.
        SetTalkLorra(true);
        lorra.Play("talk");
        yield return Say.Phrase("yq-22");
        Story.GoOn(Scenes.GameMap);
    }
}
