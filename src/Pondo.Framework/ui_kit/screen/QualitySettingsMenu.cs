/*
 * Steps through the quality levels by way of SetLevel, which updates the display and stores the
 * choice at once. Display.Quality itself changes only in OnCreate, from the stored value, and in
 * OnDisable.
 */
using JOV;

/// <summary>A stepper for the graphics quality. The choice is stored, and applies when the menu closes.</summary>
public class QualitySettingsMenu : Component
{
    public const string settingLevelPref = "QualitySettingsLevel";

    /// <summary>The highest level's index.</summary>
    private int levelCount;

    public required Label levelName { get; init; }

    public required Element fillProgress { get; init; }

    public required PointerClickHandler increaseLevel { get; init; }

    public required PointerClickHandler decreaseLevel { get; init; }

    public int targetLevel { get; private set; }

    public void SetLevel(int level)
    {
        targetLevel = Math.Clamp(level, 0, levelCount);
        // With a single level levelCount is 0, so the bar is shown full instead of dividing by
        // zero. With six levels, level 2 fills 2 / 5 = 0.4.
        fillProgress.AnchorMax = new(levelCount == 0 ? 1 : (float)targetLevel / levelCount, 1);
        levelName.Text = GetLevelName(targetLevel);
        Preferences.SetInt(settingLevelPref, targetLevel);
    }

    public void IncreaseLevel() => SetLevel(targetLevel + 1);

    public void DecreseLevel() => SetLevel(targetLevel - 1);

    protected virtual string GetLevelName(int level) => Display.QualityLevels[level];

    protected override void OnCreate()
    {
        levelCount = Display.QualityLevels.Count - 1;
        // The stored level may lie outside the present list, so it is clamped. Without one, the
        // current quality stays.
        Display.Quality = Math.Clamp(Preferences.GetInt(settingLevelPref, Display.Quality), 0, levelCount);
        increaseLevel.OnClick(_ => IncreaseLevel());
        decreaseLevel.OnClick(_ => DecreseLevel());
    }

    protected override void OnEnable() => SetLevel(Display.Quality);

    protected override void OnDisable() => Display.Quality = targetLevel;
}
