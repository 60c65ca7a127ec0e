/*
 * Schedules and lists Android notifications by calling static methods of a Java plug-in. A Builder
 * collects the properties of one request, and its Build serializes them and hands them to Call,
 * through which all plug-in access goes. Call returns null off Android or once the plug-in has
 * failed, so callers need no platform check. That failure flag lives in the state of the current
 * game run.
 */
using System.Text.Json;

namespace JOV;

/// <summary>The bridge to Android's notification plug-in. After one failure it is left alone for the run.</summary>
public static class NativeNotifications
{
    private const string PluginClass = "com.jovplugins.notification.Notification";
    private const string ObsoleteKey = "ObsoleteNotifications";

    /// <summary>
    /// Returns a reference into the run's state, so assigning to this property changes the stored
    /// flag. It starts as true in a new state.
    /// </summary>
    private static ref bool valid_class => ref GameRun.State<State>().valid_class;

    /// <summary>The scheduled notifications, for a developer to read; null without the plug-in.</summary>
    public static string? GetAllNotifications()
    {
        if (Device.Platform != Platform.Android) valid_class = false;
        return Call("getAllSavedNotificationsString") as string;
    }

    public static void CancelObsoleteNotifications() => Call("cancelObsoleteNotifications");

    /// <summary>Every method of the plug-in takes the current activity first.</summary>
    private static object? Call(string method, params object[] arguments)
    {
        if (Device.Platform != Platform.Android || !valid_class) return null;
        try
        {
            var bridge = Device.Services.Android;
            // A class that cannot be opened is turned into an exception, so it takes the same path
            // as a failed call. The wrapper is disposed after each call.
            using var plugin = bridge.OpenClass(PluginClass) ?? throw new TypeLoadException(PluginClass);
            // The activity is put in front, so a call with one argument passes two; the error
            // message below adds 1 for the same reason.
            return plugin.CallStatic(method, [bridge.CurrentActivity, .. arguments]);
        }
        catch (Exception e)
        {
            Log.Error($"NativeNotifications: Exeption in method {method} with {arguments.Length + 1} args\n");
            Log.Exception(e);
            valid_class = false;
            return null;
        }
    }

    /// <summary>One request. The plug-in receives these properties as JSON, in this order.</summary>
    public sealed class Builder
    {
        /// <summary>
        /// Marks a request that has no id yet; EnsureId replaces it.
        /// </summary>
        private const int NoId = -1;

        public Builder() { }

        public Builder(string title, string message)
        {
            (this.title, this.message) = (title, message);
            // A request made with its text has an id at once; one made without arguments gets it
            // in Build, unless it is set earlier.
            EnsureId();
        }

        public int id { get; set; } = NoId;

        public string title { get; set; } = "";

        public string message { get; set; } = "";

        /// <summary>Milliseconds since 1970 began, in UTC.</summary>
        public long targetTime { get; set; }

        /// <summary>0 shows it once.</summary>
        public long repeatRate { get; set; }

        public string intentInfo { get; set; } = "";

        public int sound { get; set; } = 1;

        public int visibleIcon { get; set; } = 1;

        public string url { get; set; } = "";

        public string backgroundName { get; set; } = "jov_style_1";

        public string smallIconName { get; set; } = "ic_notify_small_gamepad";

        public string styleName { get; set; } = "jov_notification_default";

        /// <summary>
        /// Counts from the moment of this call, not from Build.
        /// </summary>
        public Builder DelayMillis(long delay)
        {
            targetTime = Clock.Now.ToUnixTimeMilliseconds() + delay;
            return this;
        }

        public Builder DelaySeconds(long delay) => DelayMillis(delay * 1000);

        /// <summary>A time that is not marked as UTC is read on the device's clock.</summary>
        public Builder TargetTime(DateTime time)
        {
            // Both local and unspecified times use the calendar's zone, which need not be the zone
            // of the operating system.
            var zone = time.Kind == DateTimeKind.Utc
                ? TimeZoneInfo.Utc
                : GameRun.Current.Options.Calendar.LocalTimeZone;
            // The kind is removed because DateTimeOffset rejects a local time whose offset differs
            // from the system's. In a zone two hours ahead of UTC, 12:00 then becomes 10:00 UTC.
            var onTheClock = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
            targetTime = new DateTimeOffset(onTheClock, zone.GetUtcOffset(onTheClock)).ToUnixTimeMilliseconds();
            return this;
        }

        public void Build()
        {
            // Runs at the first Build of an installation. The flag is stored before the call, so
            // the cancelling is not repeated whatever its outcome.
            if (Preferences.GetInt(ObsoleteKey) != 1)
            {
                Preferences.SetInt(ObsoleteKey, 1);
                CancelObsoleteNotifications();
            }

            // Zero means that no time was set, and nothing is scheduled.
            if (targetTime == 0)
            {
                Log.Error("NativeNotifications: Unable to build a notification without target time.");
                return;
            }

            // Must come before serialization, since the id is part of the JSON.
            EnsureId();
            Call("initNotification", JsonSerializer.Serialize(this));
            if (!App.IsDevelopmentBuild) return;
            Log.Info($"Build NativeNotification Id: {id}\nMsg: {title} | {message}\nTime: {targetTime} "
                + $"Repeat: {repeatRate}\nStyle: {styleName}\nBackground: {backgroundName}\n"
                + $"Small Icon: {smallIconName}\nIcon: {visibleIcon}\nTarget URL: {url}");
        }

        /// <summary>
        /// Keeps an id that is already set. NotificationBuilder calls this ahead of Build for
        /// repeating notifications, because it uses the id in a preference key.
        /// </summary>
        internal void EnsureId()
        {
            if (id == NoId) id = Chance.Range(50, 1500);
        }
    }

    private sealed class State
    {
        public bool valid_class = true;
    }
}
