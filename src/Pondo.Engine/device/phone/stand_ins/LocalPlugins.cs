/*
 * Stands for two Android plug-in classes, chosen by full name in OpenClass, and appends their
 * calls to journals. CallStatic matches the method name together with the number and types of its
 * arguments, and throws MissingMethodException for the rest. Pending notifications are not held in
 * memory but worked out from the journal at each query, so they outlast a restart.
 */
using System.Text.Json;

namespace Pondo.Engine;

/// <summary>The vibration and notification plug-ins, which here only write their calls down.</summary>
internal sealed class LocalPlugins : IAndroidBridge
{
    public object CurrentActivity { get; } = new();

    public IAndroidClass? OpenClass(string name) => name switch
    {
        "com.jovplugins.nativevibration.Vibration" => new Vibrator(),
        "com.jovplugins.notification.Notification" => new Notifier(),
        _ => null,
    };

    private sealed class Vibrator : IAndroidClass
    {
        private readonly Journal journal = new("vibration.jsonl");

        public object? CallStatic(string method, params object[] arguments)
        {
            // The argument must be a boxed long: 50L matches, while the int 50 throws.
            if ((method, arguments) is not ("Vibrate", [long milliseconds])) throw new MissingMethodException(method);
            journal.Append(new { milliseconds });
            return null;
        }

        public void Dispose() { }
    }

    private sealed class Notifier : IAndroidClass
    {
        private readonly Journal journal = new("notifications.jsonl");

        public object? CallStatic(string method, params object[] arguments)
        {
            switch (method, arguments)
            {
                case ("initNotification", [_, string json]):
                    // Parsing stores the request as a nested object, which Pending can read back;
                    // malformed JSON throws before anything is written.
                    journal.Append(new { method, request = JsonElement.Parse(json) });
                    return null;
                case ("cancelObsoleteNotifications", [_]):
                    // This line has no request, so Pending passes over it.
                    journal.Append(new { method });
                    return null;
                case ("getAllSavedNotificationsString", [_]):
                    // Pending goes from the newest request to the oldest and keeps the first of
                    // each id, then drops those whose time is past unless they repeat. If id 1 was
                    // set for 10:00 and later for 12:00, at 11:00 only the 12:00 one is listed.
                    return string.Join('\n', Pending().Select(Describe));
                default:
                    throw new MissingMethodException(method);
            }
        }

        public void Dispose() { }

        private static DateTimeOffset TimeOf(JsonElement request) =>
            DateTimeOffset.FromUnixTimeMilliseconds(request.GetProperty("targetTime").GetInt64());

        private static string Describe(JsonElement request) =>
            $"Notification {request.GetProperty("id")} at {TimeOf(request):u}: {request.GetProperty("title")}";

        /// <summary>A request replaces the earlier one with its id.</summary>
        private IEnumerable<JsonElement> Pending() => journal.Read()
            .Where(call => call.TryGetProperty("request", out _))
            .Select(call => call.GetProperty("request"))
            .Reverse()
            .DistinctBy(request => request.GetProperty("id").GetInt32())
            .Where(request => TimeOf(request) > Clock.Now || request.GetProperty("repeatRate").GetInt64() != 0);
    }
}
