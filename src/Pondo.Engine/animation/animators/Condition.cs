namespace Pondo.Engine;

/// <summary>What a transition asks of a parameter; made by <see cref="When"/>.</summary>
public readonly record struct Condition(string Parameter, int Least, int Most, bool IsTrigger = false)
{
    internal bool Holds(int value) => value >= Least && value <= Most;
}

/// <summary>The conditions of transitions.</summary>
public static class When
{
    public static Condition Set(string flag) => new(flag, 1, 1);

    public static Condition Not(string flag) => new(flag, 0, 0);

    /// <summary>Holds once the trigger is set, and the transition that it starts clears it.</summary>
    public static Condition Triggered(string trigger) => new(trigger, 1, 1, IsTrigger: true);

    public static Condition Is(string number, int value) => new(number, value, value);

    public static Condition Above(string number, int value) => new(number, value + 1, int.MaxValue);

    public static Condition Below(string number, int value) => new(number, int.MinValue, value - 1);
}

/// <summary>A way from one state to another.</summary>
internal sealed record Transition(string From, string To, Condition[] Conditions, bool WaitsForEnd, float Fade)
{
    public bool IsTriggered { get; } = Conditions.Any(condition => condition.IsTrigger);

    public bool StartsLike(Transition other) =>
        From == other.From && WaitsForEnd == other.WaitsForEnd && Conditions.SequenceEqual(other.Conditions);
}
