namespace JOV;

/// <summary>Schedules one notification for the next day, in the device's language.</summary>
public sealed class NotificationBuilder : Component
{
    private const float BuildDelay = 3;

    private long? minutesAfterMidnight;

    public bool awakeBuild { get; init; } = true;

    /// <summary>Until it is built, its target time is in minutes after the coming midnight.</summary>
    public NativeNotifications.Builder info { get; init; } = new();

    public LocalizedNotify[] localizedText { get; init; } = [];

    /// <summary>A repeating notification is built once for each installation.</summary>
    public void Build()
    {
        var repeats = info.repeatRate != 0;
        if (repeats) info.EnsureId();
        var builtKey = $"BuildNotify_{info.id}";
        if (repeats && Preferences.Has(builtKey)) return;
        if (SelectText(Device.SystemLanguage) is not { } text)
        {
            Log.Error("NotificationBuilder: localized text for not found.");
            return;
        }

        if (repeats) Preferences.SetString(builtKey, "1");
        minutesAfterMidnight ??= info.targetTime;
        info.TargetTime(Clock.Now.Date.AddDays(1).AddMinutes(minutesAfterMidnight.Value));
        (info.title, info.message) = (text.title, text.message);
        info.Build();
    }

    public LocalizedNotify? SelectText(string lang) =>
        localizedText.FirstOrDefault(text => text.lang == lang)
        ?? localizedText.FirstOrDefault(text => text.lang == "English")
        ?? localizedText.FirstOrDefault();

    protected override void OnCreate()
    {
        if (awakeBuild && Device.Platform == Platform.Android) this.Invoke(Build, BuildDelay, undestroyable: true);
    }

    /// <summary>The texts for a language, which goes by its English name.</summary>
    public sealed record LocalizedNotify(string lang, string title, string message);
}
