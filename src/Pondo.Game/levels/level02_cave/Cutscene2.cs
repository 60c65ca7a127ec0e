/*
 * Runs the talk and the poses of two scenes, each of which enters it through events in its own
 * walk-in clip. On the trail, ExplosionsReaction starts React, which plays the dialogue, fires the
 * triggers that move the raccoon and the family, and goes on to the cave. At the cave,
 * PondoVoicePlay starts HearTheTale, which ends in the mini game. The mainAnimator moves whole
 * figures about the scene, while enotAnim only poses the raccoon, so the two must be kept in step
 * by the waits here.
 */
using JOV;

namespace Minigame2;

/// <summary>Both openings of level 2: the bang on the trail, and the raccoon's tale at the cave.</summary>
public sealed class Cutscene2 : CutsceneCore
{
    public required Animator enotAnim { get; init; }

    public required Animator mainAnimator { get; init; }

    /// <summary>Whether the raccoon stands still when the scene opens.</summary>
    public bool isStopTavoAwake { get; init; }

    public void ExplosionSound() => AudioController.PlaySound("ExplosionTnt");

    public void ExplosionsReaction() => StartRoutine(React());

    public void PondoVoicePlay()
    {
        StartRoutine(StopAll());
        StartRoutine(HearTheTale());
    }

    public void StopTalkPondo() => SetTalkPondo(false);

    protected override void OnCreate()
    {
        if (!isStopTavoAwake) enotAnim.SetBool("IsRun", true);
        StartRoutine(WalkAll());
        // Both scenes use this class, so the current scene decides where a skip leads: from the
        // trail to the cave, and from the cave to the game.
        var isFirst = SceneLoader.GetCurrentScene() == Scenes.cutscene_2_Start;
        Skip.To(isFirst ? Scenes.cutscene_2_Second : Scenes.mini_game_2);
    }

    protected override void OnDestroy() => AudioControllerBase.Release(leave_music: false);

    private Steps React()
    {
        StartRoutine(StopAll());
        pondoAnim.SetTrigger("isScare1");
        tobboAnim.SetTrigger("isScare2");
        yield return Wait.Seconds(0.5f);
        yield return Say.Phrase("xw-2", SetTalkMama);
        yield return Say.Phrase("vq-8", SetTalkPapa);
        yield return Say.Phrase("xw-3", SetTalkMama);

        mainAnimator.SetTrigger("StartEnot");
        // This is the raccoon's travel time in the raccoon_in clip; another value would have him
        // run on the spot or slide in standing.
        yield return Wait.Seconds(1.1f);
        enotAnim.SetBool("IsRun", false);
        enotAnim.SetBool("IsPanic", true);
        yield return Wait.Seconds(0.5f);
        AudioControllerBase.Play("EnotPanic").Loop(true).Start();
        yield return Wait.Seconds(1.5f);
        enotAnim.SetBool("IsPanic", false);

        SetTalkPondo(true);
        var greeting = AudioControllerBase.Play("qo-9").Group(StreamGroup.VOICE).Start();
        After(greeting.Length(), StopTalkPondo);
        enotAnim.SetTrigger("Gesture");
        yield return Wait.Seconds(0.2f);
        enotAnim.SetTrigger("Gesture");
        yield return Wait.Seconds(1.4f);

        mainAnimator.SetTrigger("EnotRunAway");
        AudioControllerBase.StopSound("EnotPanic");
        enotAnim.SetBool("IsRun", true);
        // Waits out the rest of the greeting plus half a second: of a 5 s greeting about 3.4 s are
        // left here, which gives 3.9 s.
        yield return Wait.Seconds(greeting.TimeLeft() + 0.5f);
        StartRoutine(WalkAll());
        mainAnimator.SetTrigger("AllGoToEnot");
        yield return Wait.Seconds(3);
        // The follow clip lasts 4.2 s, so the next scene is asked for while the family is still
        // walking.
        Story.GoOn(Scenes.cutscene_2_Second);
    }

    private Steps HearTheTale()
    {
        AudioControllerBase.Play("EnotSpeak").Volume(0.5f).Loop(true).Start();
        enotAnim.SetBool("IsPanic", true);
        yield return Say.Phrase("qo-10", SetTalkPondo);
        enotAnim.SetBool("IsPanic", false);
        yield return Wait.Seconds(0.2f);
        enotAnim.SetTrigger("Explosion");
        After(0.75f, () => AudioController.PlaySound("pop"));
        AudioControllerBase.StopSound("EnotSpeak");
        yield return Say.Phrase("vq-9", SetTalkPapa);
        Story.GoOn(Scenes.mini_game_2);
    }
}
