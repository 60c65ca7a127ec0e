namespace JOV;

/// <summary>Delayed calls that need no component. They end with the scene unless they are undestroyable.</summary>
public static class DelayedCallHandler
{
    public static Routine DelayedCallScaled(Action? callback, float t, bool undestroyable = true) =>
        CoroutineHandler.Start(Wait.Seconds(t), callback, bindOnScene: !undestroyable);

    /// <summary>A delay shorter than a frame goes to the next-frame queue, and so has no handle.</summary>
    public static Routine? Invoke(
        this object? any, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < Clock.DeltaTime)
        {
            NextFrameCall.Add(callback);
            return null;
        }

        return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, false, realtime), !undestroyable);
    }

    /// <summary>The first call comes after one period.</summary>
    public static Routine InvokeRepeating(
        this object? any, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!(repeat_rate > 0)) throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, true, realtime), !undestroyable);
    }
}
