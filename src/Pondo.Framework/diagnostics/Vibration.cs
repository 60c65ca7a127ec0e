/*
 * Keeps the player's vibration setting and triggers vibration through an Android plug-in. The
 * setting is read from preferences on first use and then held in the state of the game run,
 * together with the plug-in class and the listeners. Vibrate checks the setting and the platform
 * before opening the plug-in, and a failure there switches vibration off for the rest of the run.
 */
namespace JOV;

/// <summary>The player's vibration switch, and the bridge to the phone's vibration plug-in.</summary>
public static class Vibration
{
    private const string EnabledKey = "vibroEnabled";
    private const string PluginClass = "com.jovplugins.nativevibration.Vibration";

    public static event Action<bool>? OnVibroEnabled
    {
        add => Own.OnVibroEnabled += value;
        remove => Own.OnVibroEnabled -= value;
    }

    private enum Switch
    {
        /// <summary>Final for the run.</summary>
        PluginMissing = -5,
        /// <summary>
        /// The preference has not been read yet in this run; IsEnabled replaces this value on its
        /// first call.
        /// </summary>
        NotLoaded = -1,
        Off = 0,
        On = 1,
    }

    private static State Own => GameRun.State<State>();

    public static bool IsAllowPlatform(Platform platform) => platform == Platform.Android;

    public static bool IsEnabled()
    {
        // Vibration is on when nothing has been stored, because the default is 1.
        if (Own.valid_state == Switch.NotLoaded) Turn(Preferences.GetInt(EnabledKey, 1) != 0);
        return Own.valid_state == Switch.On;
    }

    public static void SetEnabled(bool enabled, bool save_settings)
    {
        if (save_settings)
        {
            Preferences.SetInt(EnabledKey, enabled ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        // A missing plug-in stays missing, so IsEnabled remains false. The choice is still stored
        // if asked, and listeners are still told of it.
        if (Own.valid_state != Switch.PluginMissing) Turn(enabled);
        Utils.Try(() => Own.OnVibroEnabled?.Invoke(enabled), "Vibration");
    }

    public static void Vibrate(long milliseconds)
    {
        if (!IsEnabled() || !IsAllowPlatform(Device.Platform)) return;
        try
        {
            // Opened at the first vibration and reused; the run's state owns it and disposes it.
            Own.native_android_class ??=
                Device.Services.Android.OpenClass(PluginClass) ?? throw new TypeLoadException(PluginClass);
            Own.native_android_class.CallStatic("Vibrate", milliseconds);
        }
        catch (Exception e)
        {
            // Any exception ends up here, from opening the class or from the call itself, and
            // later calls then stop at the IsEnabled check.
            Own.valid_state = Switch.PluginMissing;
            Utils.LogException(e, $"Vibration: {PluginClass} class not found!\n");
        }
    }

    private static void Turn(bool on) => Own.valid_state = on ? Switch.On : Switch.Off;

    private sealed class State : IDisposable
    {
        public IAndroidClass? native_android_class;
        public Switch valid_state = Switch.NotLoaded;
        public Action<bool>? OnVibroEnabled;

        public void Dispose() => native_android_class?.Dispose();
    }
}
