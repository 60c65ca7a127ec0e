using System.Globalization;

// The progress store. A level's key is absent until it is opened, 0 while it is not won, and then its best stars.
public sealed partial class PointOnMap
{
    public const int maxLevelOrder = 14;

    private const int MaxStars = 3;
    private const int None = -1;

    /// <summary>The level last entered from the map, or -1.</summary>
    public static int selectedLevel
    {
        get => GameRun.State<Selection>().Level;
        private set => GameRun.State<Selection>().Level = value;
    }

    public static string PointKey(int levelId) => "Map_" + levelId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Records a win, keeps the better of it and the stored one, opens the next level and saves.</summary>
    public static void SetLevelDone(int levelOrder, int starsAmount)
    {
        if (!IsLevel(levelOrder))
        {
            Log.Error($"Cant set done level {levelOrder} Try start on GameMap.");
            return;
        }

        if (starsAmount is < 1 or > MaxStars) throw new ArgumentOutOfRangeException(null, "Stars can be only 1-3");
        if (levelOrder != maxLevelOrder) UnlockLevel(levelOrder + 1);
        if (StoredValue(levelOrder) < starsAmount) Preferences.SetInt(PointKey(levelOrder), starsAmount);
        Preferences.Save();
    }

    /// <summary>Records a win of the selected level.</summary>
    public static void SetLevelDone(int starsAmount) => SetLevelDone(selectedLevel, starsAmount);

    /// <summary>Makes a level the newest, unless it has been opened before. Does not save.</summary>
    public static void UnlockLevel(int levelOrder)
    {
        if (!IsLevel(levelOrder)) throw new ArgumentOutOfRangeException(null, $"Cant unlock level {levelOrder}");
        if (!Preferences.Has(PointKey(levelOrder))) Preferences.SetInt(PointKey(levelOrder), 0);
    }

    public static void ClearSelectedLevel() => selectedLevel = None;

    private static bool IsLevel(int levelOrder) => levelOrder is >= 1 and <= maxLevelOrder;

    private static int StoredValue(int levelOrder) => Preferences.GetInt(PointKey(levelOrder), None);

    /// <summary>A launch straight into a level's scene counts as having entered it from the map.</summary>
    [Startup(StartupPhase.BeforeFirstScene)]
    private static void SelectLaunchedLevel()
    {
        if (GameRun.Current.Options.FirstScene is { } scene) selectedLevel = Levels.LevelOf(scene) ?? None;
    }

    private sealed class Selection
    {
        public int Level = None;
    }
}
