/*
 * Routes events from game code to the subscribers of OnLogEvent. The overloads of Log that take an
 * enum turn it into a name and a field table and then meet in the string overload, which checks
 * the name, drops the event when not on a phone and passes the rest to the shared State. Creating
 * that State hooks scene changes and queues the start event, and both are reported through the
 * same Log path.
 */
using Fields = System.Collections.Generic.Dictionary<string, object>;

namespace JOV;

/// <summary>
/// Hands analytics events to the subscribed sinks, on phones only. From its first use it reports the start of the
/// application and every scene that becomes active.
/// </summary>
public static class AnalyticsManager
{
    public const string log_tag = "Analytics ► ";

    private const int MaxNameLength = 40;

    public delegate void EventHandler(string event_name, Fields? fields);

    public delegate void ScreenViewHandler(ref string screen_name, Scene scene);

    public static event EventHandler? OnLogEvent { add => Own.OnLogEvent += value; remove => Own.OnLogEvent -= value; }

    /// <summary>May rewrite a screen's name before it is reported; an empty name is not reported.</summary>
    public static ScreenViewHandler? OnScreenViewLog { get => Own.OnScreenViewLog; set => Own.OnScreenViewLog = value; }

    /// <summary>Appended to screen names while it is above 0.</summary>
    public static int game_mode { get => Own.game_mode; set => Own.game_mode = value; }

    private static State Own => GameRun.State<State>();

    public static void Log(string? event_name, Fields? fields = null)
    {
        // Read before the checks, so that even a rejected name or a call on the desktop sets up
        // the scene and start reporting.
        var own = Own;
        if (event_name is not { Length: > 0 and <= MaxNameLength })
        {
            LogInvalidName($"Param names can be 1..{MaxNameLength} characters long!");
        }
        else if (Device.IsPhone)
        {
            Utils.Try(() => own.Send(event_name, fields), log_tag);
        }
    }

    public static void Log(Enum event_name, string? value) =>
        Log(event_name.ToString(), string.IsNullOrEmpty(value) ? null : new() { ["message"] = value });

    public static void Log(Enum event_name, string field_name, object value) =>
        Log(event_name.ToString(), new() { [field_name] = value });

    public static void LogStartApplication() => Log(nameof(AnalyticsEvents.StartApplication));

    public static bool validateParam(string param)
    {
        if (param.AsSpan().IndexOfAny(" :.") < 0) return true;
        LogInvalidName("Param names may only contain alphanumeric characters and underscores '_', "
            + $"and must start with an alphabetic character.\nName: {param}");
        return false;
    }

    /// <summary>
    /// Null and an empty table both give an empty text; the fields a = 1 and b = 2 give "a:1;b:2".
    /// </summary>
    public static string ConvertFieldsToString(Fields? fields) =>
        fields is null ? "" : string.Join(';', fields.Select(field => $"{field.Key}:{field.Value}"));

    private static void OnActiveSceneChanged(Scene current, Scene next)
    {
        if (next.Name == nameof(Scenes.None)) return;
        // The suffix is in place before the handler sees the name: a scene "Menu" arrives as
        // "Menu_2" in mode 2 and as "Menu" in mode 0.
        var name = game_mode > 0 ? $"{next.Name}_{game_mode}" : next.Name;
        // The lambda captures the variable itself, so a rewrite through ref reaches the check
        // below. A handler that throws does not keep the screen from being logged.
        Utils.Try(() => OnScreenViewLog?.Invoke(ref name, next), "AnalyticsManager OnScreenViewLog");
        if (!string.IsNullOrEmpty(name)) Log(AnalyticsEvents.LogScreen, name);
    }

    private static void LogInvalidName(string rule) =>
        Pondo.Engine.Log.Error($"{log_tag}Invalid parameter name: {rule}");

    private sealed class State
    {
        public ScreenViewHandler? OnScreenViewLog;
        public int game_mode;

        public State()
        {
            SceneGraph.ActiveChanged += OnActiveSceneChanged;
            // Log reads Own, which is still being created here, so the start event waits for the
            // next frame. A sink whose subscription created the state is therefore in time to
            // receive it.
            NextFrameCall.Add(LogStartApplication);
        }

        public event EventHandler? OnLogEvent;

        public void Send(string event_name, Fields? fields) => OnLogEvent?.Invoke(event_name, fields);
    }
}
