namespace Pondo.Engine;

/// <summary>The game's randomness, which follows the run's seed.</summary>
public static class Chance
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Dice.NextSingle();

    private static Random Dice => GameRun.State<State>().Dice;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Dice.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private sealed class State
    {
        public Random Dice { get; } = new(GameRun.Current.Options.Seed);
    }
}
