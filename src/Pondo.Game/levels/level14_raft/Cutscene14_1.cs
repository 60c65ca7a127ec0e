/// <summary>The opening of level 14: one after another, the family starts paddling.</summary>
public sealed class Cutscene14_1 : Component
{
    public required Animator Father { get; init; }

    public required Animator Mother { get; init; }

    public required Animator Pondo { get; init; }

    public required Animator Son { get; init; }

    public required PersonageController FatherController { get; init; }

    protected override void OnStart() => StartRoutine(Tell());

    /// <summary>For a child who skips or leaves.</summary>
    protected override void OnDestroy() => AudioControllerBase.StopSound("river2");

    /// <summary>
    /// Mother and Pondo start after 0.1 seconds and Son after 0.2. Father speaks at 0.3 and takes
    /// up his paddle only when the wait for his line is over.
    /// </summary>
    private Steps Tell()
    {
        AudioController.PlaySound("river2", loop: true);
        // Offered before the first wait, so the story can be left at any point from here on.
        Skip.To(Scenes.mini_game_14);
        yield return Wait.Seconds(0.1f);
        Mother.Play("boating");
        Pondo.Play("boating");
        yield return Wait.Seconds(0.1f);
        Son.Play("boating");
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(FatherController.Speak("vq-43"));
        Father.Play("boating");
        yield return Wait.Seconds(2);
        // The river sound loops and would not end by itself. OnDestroy repeats this stop for exits
        // that never reach this step.
        AudioControllerBase.StopSound("river2");
        Story.GoOn(Scenes.mini_game_14);
    }
}
