/*
 * Keeps two lists, one of routines and one of timed calls, and walks each in the order of
 * starting. Stopping and cancelling only set flags, so both may be done from inside a running step
 * or action. Finished entries leave the lists after a walk: routines at the end of the frame,
 * calls at the end of each RunDueCalls.
 */
namespace Pondo.Engine;

/// <summary>Runs a run's routines and timed calls, each in the order in which it was started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<TimedCall> calls = [];

    public Routine Start(Component owner, Steps steps)
    {
        var routine = new Routine(owner, steps, GameRun.Current.Time);
        if (owner.IsDestroyed || !owner.Node.IsLive)
        {
            Log.Warning($"A routine of {owner} was not started, because its node is not active.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so that a Stop made in that step finds it, and routines
        // started there come after it.
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>Stops the owner's routine over those steps, or all its routines.</summary>
    public void Stop(Component owner, Steps? steps = null)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner && (steps is null || routine.Steps == steps)) routine.Stop();
        }
    }

    public void Resume(WaitKind moment)
    {
        // The count is taken first, so routines started during the walk wait for the next one.
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].Resume(moment);
        if (moment == WaitKind.EndOfFrame) routines.RemoveAll(static routine => routine.IsDone);
    }

    public void Call(IMortal owner, float delay, float? period, Action action) =>
        calls.Add(new(owner, action, period) { Due = GameRun.Current.Time.Scaled + delay });

    /// <summary>Cancels the owner's calls of that action, or all its calls.</summary>
    public void Cancel(IMortal owner, Action? action = null)
    {
        foreach (var call in calls)
        {
            // Delegates are equal when target and method are, so a method named again matches, but
            // a lambda written out twice does not.
            if (call.Owner == owner && (action is null || call.Action == action)) call.IsOver = true;
        }
    }

    public bool IsPending(IMortal owner, Action action)
    {
        foreach (var call in calls)
        {
            if (!call.IsOver && call.Owner == owner && call.Action == action) return true;
        }

        return false;
    }

    public void RunDueCalls()
    {
        var now = GameRun.Current.Time.Scaled + GameTime.Slack;
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || call.Due > now) continue;
            // Settled before the action runs, so that it can cancel its own repeats or schedule
            // itself anew. Adding to Due rather than to now avoids drift: a call due at 2.0 every
            // 0.5 that runs at 2.01 is next due at 2.5.
            if (call.Period is { } period) call.Due += period;
            else call.IsOver = true;
            Log.Guard(call.Action);
        }

        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record TimedCall(IMortal Owner, Action Action, float? Period)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }
    }
}
