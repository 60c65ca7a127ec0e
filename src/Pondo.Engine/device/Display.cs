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

    /// <summary>Asks the host to keep the screen from going to sleep.</summary>
    public static bool NeverSleeps { get => Own.NeverSleeps; set => Own.NeverSleeps = value; }

    private static State Own => GameRun.State<State>();

    private sealed class State
    {
        public Vector2 Size = GameRun.Current.Options.ScreenSize;
        public bool NeverSleeps;
    }
}

public enum Orientation
{
    Landscape,
    Portrait,
}
