/*
 * Runs the finished map: it fades the points in, unlocks them if the setting asks for it, and
 * takes Escape back to the main menu with the age cleared.
 */
using JOV;

/// <summary>Opens the map, once its points have set themselves up.</summary>
public sealed class MapStart : Component
{
    public required UiGroup mapGroup { get; init; }

    public required PointOnMap[] allPoints { get; init; }

    public void TestUnlockAll()
    {
        foreach (var point in allPoints) point.TestUnlock();
    }

    public void DropCompasSound() => AudioController.PlaySound("CompasDrop");

    protected override void OnEnable() => KeyListener.OnKeyPressed += OnBackKey;

    protected override void OnStart()
    {
        // PointOnMap.OnCreate compares its level with the selected one to choose the stars that
        // pop in, so clearing must wait until the points are created.
        PointOnMap.ClearSelectedLevel();
        mapGroup.FadeTo(1, 3);
        if (JOVSettings.isUnlockedProgress) TestUnlockAll();
    }

    protected override void OnDisable() => KeyListener.OnKeyPressed -= OnBackKey;

    private void OnBackKey(KeyName key)
    {
        if (key != KeyName.Escape) return;
        PlayerAge.Clear();
        SceneLoader.SwitchToScene(Scenes.MainMenu);
    }
}
