/*
 * Runs the talk on the near bank and Papa's demonstration jump, while logs float down one lane.
 * The walk begins on creation; the scene's arrival clip stops it and then calls StartDialog, and
 * the dialogue hands over to the jump clip through the StartGame trigger.
 */
using JOV;

namespace Minigame4;

/// <summary>The start of level 4: the family meets the river, and Papa shows how to jump like a feather.</summary>
public sealed class MG4CutsceneStart : CutsceneCore
{
    public required Node endJumpPos { get; init; }

    public required Waterfall.WaterLine waterLine { get; init; }

    public required Template woodPrefab { get; init; }

    public required Sprite[] woodSprites { get; init; }

    public required Animator mainAmimator { get; init; }

    public void StartDialog() => StartRoutine(DialogAction());

    public Steps DialogAction()
    {
        yield return Say.Phrase("qo-23", SetTalkPondo);
        yield return Say.Phrase("xw-7", SetTalkMama);
        yield return Say.Phrase("vq-16", SetTalkPapa);
        yield return Wait.Seconds(0.5f);

        SomeAnimation(Papa, "ClumsyJump");
        Waterfall.Leap(papaAnim.Node, endJumpPos.Position);
        mainAmimator.SetTrigger("StartGame");
        // Four seconds is the length of the scene's jump clip, whose camera move ends at 2.4 + 1.4
        // = 3.8, just before the scene changes.
        yield return Wait.Seconds(4);
        Story.GoOn(Scenes.mini_game_4);
    }

    public void InitNewWood() =>
        woodPrefab.Create().Require<WoodOnWaterMg4>().Activate(waterLine, Chance.Pick(woodSprites));

    protected override void OnCreate() => StartRoutine(WalkAll());

    protected override void OnStart()
    {
        RiverSound.Play();
        Skip.To(Scenes.mini_game_4);
        Every(0.5f, PlayerAge.Is5plus ? 7 : 10.5f, InitNewWood);
    }

    protected override void OnDestroy() => RiverSound.Stop();
}
