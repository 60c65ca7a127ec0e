/// <summary>Plays animations on a puppet one after another; the last one stays.</summary>
public sealed class AnimationQueue
{
    public void PlayAnimations(PersonageController personage, BaseAnimation[] animations) =>
        PlayAnimations(personage, [.. animations.Select(PersonageController.StateOf)]);

    public void PlayAnimations(PersonageController personage, string[] animation) =>
        personage.StartRoutine(InTurn(personage, animation));

    private static Steps InTurn(PersonageController personage, string[] states)
    {
        foreach (var state in states) yield return Wait.Seconds(personage.PlayAnimation(state));
    }
}
