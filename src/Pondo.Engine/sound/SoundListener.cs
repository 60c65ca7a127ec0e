namespace Pondo.Engine;

/// <summary>The run's one pair of ears: what applies to every source.</summary>
public static class SoundListener
{
    /// <summary>The master volume, from 0 to 1.</summary>
    public static float Volume
    {
        get => GameRun.State<SoundSystem>().Volume;
        set => GameRun.State<SoundSystem>().Volume = Mathx.Clamp01(value);
    }

    /// <summary>Holds every source where it is, except those that ignore it.</summary>
    public static bool Paused
    {
        get => GameRun.State<SoundSystem>().Paused;
        set => GameRun.State<SoundSystem>().Paused = value;
    }
}
