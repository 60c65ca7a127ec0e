namespace Quon;

public static class Utils
{
    /// <summary>Draws from the run's chance, or else from a new generator seeded by the clock.</summary>
    public static T GetRandomElement<T>(IReadOnlyList<T> data, bool useEngineRandom = true) => useEngineRandom
        ? Chance.Pick(data)
        : data[new Random((int)Clock.Now.Ticks ^ Clock.Frame).Next(data.Count)];
}

public static class Math
{
    public static float GetHight(float x, float angle) => 0;
}
