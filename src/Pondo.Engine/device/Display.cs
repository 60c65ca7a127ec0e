namespace Pondo.Engine;

/// <summary>The screen as the game sees it, in pixels from its lower left corner, whatever the window's size.</summary>
public static class Display
{
    /// <summary>Changes only when a phone is turned.</summary>
    public static Vector2 Size { get => Own.Size; set => Own.Size = value; }

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Rect SafeArea => GameRun.Current.Options.SafeArea ?? new(0, 0, Width, Height);

    public static Orientation Orientation => Width >= Height ? Orientation.Landscape : Orientation.Portrait;

    public static bool CanTurn => GameRun.Current.Options.ScreenCanTurn;

    /// <summary>The idle seconds after which the screen may go to sleep; null asks the host to keep it awake.</summary>
    public static int? SleepTimeout { get => Own.SleepTimeout; set => Own.SleepTimeout = value; }

    public static bool NeverSleeps => SleepTimeout is null;

    /// <summary>The names of the device's graphics quality levels, from the lowest up.</summary>
    public static IReadOnlyList<string> QualityLevels => GameRun.Current.Options.QualityLevels;

    /// <summary>An index into <see cref="QualityLevels"/>; the highest at first.</summary>
    public static int Quality { get => Own.Quality; set => Own.Quality = value; }

    /// <summary>The real seconds between the last two pictures, which a host with a window keeps up to date.</summary>
    public static float FrameDuration { get => Own.FrameDuration; set => Own.FrameDuration = value; }

    private static State Own => GameRun.State<State>();

    private sealed class State
    {
        public Vector2 Size = GameRun.Current.Options.ScreenSize;
        public float FrameDuration = Clock.FrameTime;
        public int? SleepTimeout = 60;
        public int Quality = QualityLevels.Count - 1;
    }
}

public enum Orientation
{
    Landscape,
    Portrait,
}
