namespace JOV;

/// <summary>Runs actions once, on the main thread, at its next update. Any thread may queue them.</summary>
public class NextFrameCall : AgentObject<NextFrameCall>
{
    private readonly State own = Own;

    private static State Own => GameRun.State<State>();

    public static void Add(Action? action) => Enqueue(action, once: false);

    /// <summary>Queues the action unless it is queued already.</summary>
    public static void AddOneTimeCall(Action? action) => Enqueue(action, once: true);

    public static bool Contains(Action action)
    {
        var queue = Own.queue;
        lock (queue) return queue.Contains(action);
    }

    /// <summary>Saves the preferences at the next frame, once however often it is asked for.</summary>
    public static void SavePrefs() => AddOneTimeCall(Preferences.Save);

    protected override void OnUpdate()
    {
        if (!own.pending) return;
        lock (own.queue)
        {
            own.buffer.AddRange(own.queue);
            own.queue.Clear();
            own.pending = false;
        }

        foreach (var action in own.buffer) Utils.Try(action, "NextFramecall");
        own.buffer.Clear();
    }

    private static void Enqueue(Action? action, bool once)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Add empty Action");
            return;
        }

        var own = Own;
        lock (own.queue)
        {
            if (!once || !own.queue.Contains(action)) own.queue.Add(action);
            own.pending = true;
        }

        // A worker thread cannot create the service; its action then waits until the main thread has.
        Utils.Try(static () => CheckAgent(), "NextFrameCall");
    }

    private sealed class State
    {
        public readonly List<Action> queue = new(8);
        public readonly List<Action> buffer = new(8);

        /// <summary>Lets an idle frame skip the lock.</summary>
        public volatile bool pending;
    }
}

/// <summary>The next-frame queue under the name that callers on other threads look for.</summary>
public sealed class MainThreadDispatcher : NextFrameCall
{
    public static void Enqueue(Action? action) => Add(action);
}
