namespace JOV;

/// <summary>The player's vibration switch, and the bridge to the phone's vibration plug-in.</summary>
public static class Vibration
{
    private const string EnabledKey = "vibroEnabled";

    public static event Action<bool>? OnVibroEnabled { add => Own.OnVibroEnabled += value; remove => Own.OnVibroEnabled -= value; }

    private static State Own => GameRun.State<State>();

    public static bool IsAllowPlatform(Platform platform) => platform == Platform.Android;

    public static bool IsEnabled() => Own.Enabled;

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        Own.Enabled = enabled;
        if (save_settings)
        {
            Preferences.SetInt(EnabledKey, enabled ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        try
        {
            Own.OnVibroEnabled?.Invoke(enabled);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Vibration");
        }
    }

    public static void Vibrate(long milliseconds)
    {
    }

    private sealed class State
    {
        public bool Enabled = Preferences.GetInt(EnabledKey, 1) != 0;
        public Action<bool>? OnVibroEnabled;
    }
}
