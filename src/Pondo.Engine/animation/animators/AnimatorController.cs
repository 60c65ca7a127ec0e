using System.Collections.Immutable;

namespace Pondo.Engine;

/// <summary>
/// The states, transitions and layers of an <see cref="Animator"/>. It never changes: each method returns a new one.
/// Transitions from any state are tried first, then the others in the order given; one with the same origin and
/// conditions as an earlier one replaces it. An origin may be several states: "idle|walk".
/// </summary>
public sealed record AnimatorController
{
    /// <summary>As the origin of a transition: whichever state is playing.</summary>
    public const string Any = "<any>";

    /// <summary>In place of a state's name: the state that the layer starts in.</summary>
    public const string Default = "<default>";

    private const double UsualFade = 0.15;

    /// <summary>Makes a state of each clip, under the clip's name. The first is the default state.</summary>
    public AnimatorController(params IEnumerable<Clip> clips)
    {
        foreach (var clip in clips)
        {
            DefaultState ??= clip.Name;
            Clips = Clips.SetItem(clip.Name, clip);
        }
    }

    public string? DefaultState { get; private init; }

    /// <summary>The clip of each state of the base layer.</summary>
    public ImmutableDictionary<string, Clip> Clips { get; private init; } = ImmutableDictionary<string, Clip>.Empty;

    internal Transition[] Transitions { get; private init; } = [];

    internal AnimatorController[] UpperLayers { get; private init; } = [];

    internal string[] ParameterNames { get; private init; } = [];

    /// <summary>Adds or replaces the states that are named like these clips.</summary>
    public AnimatorController State(params IEnumerable<Clip> clips) =>
        clips.Aggregate(this, (controller, clip) => controller.State(clip.Name, clip));

    /// <summary>Adds or replaces a state that is named unlike its clip.</summary>
    public AnimatorController State(string name, Clip clip) =>
        this with { Clips = Clips.SetItem(name, clip), DefaultState = DefaultState ?? name };

    /// <summary>Declares parameters that code sets although no transition asks for them.</summary>
    public AnimatorController Parameters(params string[] names) =>
        this with { ParameterNames = [.. ParameterNames.Union(names)] };

    public AnimatorController Transition(string from, string to, Condition when, double fade = UsualFade) =>
        Transition(from, to, [when], fade);

    /// <summary>Fades over so many seconds as soon as all the conditions hold.</summary>
    public AnimatorController Transition(string from, string to, Condition[] when, double fade = UsualFade) =>
        Add(from, to, when, waitsForEnd: false, fade);

    /// <summary>Goes on to another state once the clip has played through.</summary>
    public AnimatorController After(string from, string to, double fade = UsualFade) => After(from, to, [], fade);

    public AnimatorController After(string from, string to, Condition[] when, double fade = UsualFade) =>
        Add(from, to, when, waitsForEnd: true, fade);

    /// <summary>Plays a state while a flag is set, coming from <paramref name="from"/> and going back to
    /// <paramref name="back"/>.</summary>
    public AnimatorController While(
        string flag, string state, string from = Default, string back = Default, double fade = UsualFade) =>
        Transition(from, state, When.Set(flag), fade).Transition(state, back, When.Not(flag), fade);

    /// <summary>Plays a state, from any other, when a trigger is set, and after it <paramref name="then"/>.</summary>
    public AnimatorController OnTrigger(string trigger, string state, string? then = null, double fade = UsualFade)
    {
        var triggered = Transition(Any, state, When.Triggered(trigger), fade);
        return then is null ? triggered : triggered.After(state, then, fade);
    }

    /// <summary>Adds a layer on top, which overrides only the bones and slots that its clips key.</summary>
    public AnimatorController Layer(AnimatorController layer) => this with { UpperLayers = [.. UpperLayers, layer] };

    /// <summary>Changes an upper layer; the first is 1.</summary>
    public AnimatorController Layer(int index, Func<AnimatorController, AnimatorController> change) =>
        this with { UpperLayers = [.. UpperLayers.Select((layer, i) => i + 1 == index ? change(layer) : layer)] };

    public override string ToString() => string.Join(", ", Clips.Keys.Order());

    internal string? Resolve(string state) => state == Default ? DefaultState : state;

    private AnimatorController Add(string from, string to, Condition[] when, bool waitsForEnd, double fade)
    {
        var added = from.Split('|').Select(origin => new Transition(origin, to, when, waitsForEnd, (float)fade));
        var all = Transitions.Where(old => !added.Any(old.StartsLike)).Concat(added);
        return Parameters([.. when.Select(condition => condition.Parameter)]) with
        {
            Transitions = [.. all.OrderBy(transition => transition.From != Any)],
        };
    }
}
