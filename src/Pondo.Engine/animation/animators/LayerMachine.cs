namespace Pondo.Engine;

/// <summary>One layer of an animator: the state that it is in, and the choice of the next.</summary>
internal sealed class LayerMachine(AnimatorController controller)
{
    private bool hasEntered, hadReachedEnd;

    public AnimatorController Controller { get; set; } = controller;

    public Layer Layer { get; } = new();

    public string? State { get; private set; }

    public float LoopOffset { get; set; }

    public bool Has(string state) => Controller.Clips.ContainsKey(state);

    public Playback Enter(string state, float fadeSeconds)
    {
        var clip = Controller.Clips[state];
        (State, hasEntered) = (state, true);

        // Nothing is faded from a pose that was never seen.
        if (Layer.Current is { Age: 0, Weight: 1 }) Layer.Clear();
        var playback = Layer.Start(clip, clip.Loops, fadeSeconds);
        if (clip.Loops && LoopOffset > 0) playback.Time = LoopOffset * clip.Length;
        return playback;
    }

    /// <summary>The transition to take now, if any.</summary>
    public Transition? Choose(Dictionary<string, int> parameters, bool parametersChanged)
    {
        var hasReachedEnd = Layer.Current?.HasReachedEnd ?? true;
        if (!parametersChanged && !hasEntered && hasReachedEnd == hadReachedEnd) return null;
        (hasEntered, hadReachedEnd) = (false, hasReachedEnd);

        foreach (var transition in Controller.Transitions)
        {
            if (Leaves(transition) && (hasReachedEnd || !transition.WaitsForEnd) && Holds(transition, parameters))
            {
                return transition;
            }
        }

        return null;
    }

    private static bool Holds(Transition transition, Dictionary<string, int> parameters)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(parameters[condition.Parameter])) return false;
        }

        return true;
    }

    /// <summary>A flag that stays set must not restart its state in every frame; a trigger may.</summary>
    private bool Leaves(Transition transition) => transition.From == AnimatorController.Any
        ? transition.IsTriggered || Controller.Resolve(transition.To) != State
        : Controller.Resolve(transition.From) == State;
}
