namespace Pondo.Engine;

/// <summary>What a routine yields: the thing that it waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null)
    {
        Kind = kind;
        Duration = seconds;
        Subject = subject;
    }

    public static Wait Frame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>The routine that this wait runs, if it is a nested one.</summary>
    public Steps? Nested => Kind == WaitKind.Nested ? (Steps?)Subject : null;

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Scaled time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the thing is done, and at least a frame.</summary>
    public static Wait For(IWaitable? thing) => thing is null ? Frame : new(WaitKind.Waitable, subject: thing);

    /// <summary>Runs a nested routine: its first step at once, and the caller's next step right after its last.</summary>
    public static Wait For(Steps nested) => new(WaitKind.Nested, subject: nested);
}

/// <summary>Something that ends, and that a routine can wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Work that goes on over several frames. It completes on the main thread.</summary>
public interface IAsyncOperation : IWaitable
{
    event Action? Completed;

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    Seconds,
    RealSeconds,
    Waitable,
    Nested,
}
