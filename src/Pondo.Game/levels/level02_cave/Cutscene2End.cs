/// <summary>The end of level 2: Pondo asks the raccoons along, and they run from the very idea of the yeti.</summary>
public sealed class Cutscene2End : CutsceneCore
{
    public required Animator enotMama { get; init; }

    public required Animator enotPapa { get; init; }

    public required Animator mainAnimator { get; init; }

    public required Animator cloudAnimator { get; init; }

    public void StopAllFamily() => StartRoutine(StopAll());

    public void Dialog()
    {
        StopEnots();
        StartRoutine(DialogAction());
    }

    public void StopEnots() => SetBoth("IsFastRun", false);

    public Steps DialogAction()
    {
        enotMama.SetBool("IsPanic", true);
        // The father panics a moment after the mother, so the two don't move in unison.
        yield return Wait.Seconds(0.3f);
        enotPapa.SetBool("IsPanic", true);
        cloudAnimator.Node.Active = true;
        yield return Say.Phrase("qo-16", SetTalkPondo);

        SetBoth("IsPanic", false);
        enotMama.SetTrigger("Fear");
        enotPapa.SetTrigger("Fear");
        cloudAnimator.SetTrigger("Hide");
        // Gives the cloud 0.3 s to play its hiding before the node is switched off, which would
        // cut the animation short.
        yield return Wait.Seconds(0.3f);
        cloudAnimator.Node.Active = false;
        yield return Wait.Seconds(0.5f);

        SetBoth("IsFastRun", true);
        foreach (var member in family) member.SetBool("IsBlink", true);
        // Starts the second part of the scene's movement once the raccoons have their running
        // pose; the map follows 2 s later.
        mainAnimator.SetTrigger("Part2");
        yield return Wait.Seconds(2);
        Story.GoOn(Scenes.GameMap);
    }

    protected override void OnCreate()
    {
        // A skip leads to the same scene as the end of DialogAction, so both ways out agree.
        Skip.To(Scenes.GameMap);
        SetBoth("IsFastRun", true);
        StartRoutine(WalkAll());
    }

    /// <summary>
    /// Keeps the pair in the same state where they must act together, as when they run or stop.
    /// </summary>
    private void SetBoth(string flag, bool value)
    {
        enotMama.SetBool(flag, value);
        enotPapa.SetBool(flag, value);
    }
}
