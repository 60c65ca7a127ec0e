/// <summary>A probe to stop in with a debugger: it asks for every key of the progress.</summary>
public sealed class ChekAllPlayerPrefs : Component
{
    protected override void OnStart()
    {
        Log.Info("Start GetAllPrefs");
        foreach (var level in Levels.All) _ = Preferences.Has(PointOnMap.PointKey(level));
        _ = Preferences.Has(GoToSceneButtonUpdate.PlayedKey);
    }
}
