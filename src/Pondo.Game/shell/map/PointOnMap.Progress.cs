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
        lastOpened = IsLevel(levelOrder + 1) && StoredValue(levelOrder + 1) == 0 ? levelOrder + 1 : None;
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

    /// <summary>
    /// The one open level that enters itself on the map: the one opened by the last win of this run, or else the
    /// furthest open one, or -1 when every level is won.
    /// </summary>
    public static int NewestLevel()
    {
        if (IsLevel(lastOpened) && StoredValue(lastOpened) == 0) return lastOpened;
        for (var level = maxLevelOrder; level >= 1; level--)
        {
            if (StoredValue(level) == 0) return level;
        }

        return None;
    }

    private static bool IsLevel(int levelOrder) => levelOrder is >= 1 and <= maxLevelOrder;

    private static int StoredValue(int levelOrder) => Preferences.GetInt(PointKey(levelOrder), None);

    /// <summary>A launch straight into a level's scene counts as having entered it from the map.</summary>
    [Startup(StartupPhase.BeforeFirstScene)]
    private static void SelectLaunchedLevel()
    {
        if (GameRun.Current.Options.FirstScene is { } scene) selectedLevel = Levels.LevelOf(scene) ?? None;
    }

    /// <summary>The level last opened by a win, or -1.</summary>
    private static int lastOpened
    {
        get => GameRun.State<Selection>().Opened;
        set => GameRun.State<Selection>().Opened = value;
    }

    private sealed class Selection
    {
        public int Level = None;
        public int Opened = None;
    }
}
