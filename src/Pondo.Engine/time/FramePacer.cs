namespace Pondo.Engine;

/// <summary>For hosts: says how many frames the game owes to real time, at 60 a second.</summary>
public sealed class FramePacer
{
    /// <summary>Time lost beyond this many frames is given up, so that a stall does not make the game race.</summary>
    public const int MostFramesAtOnce = 6;

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    private TimeSpan? next;

    /// <summary>The number of frames to run now, which then count as run.</summary>
    public int TakeDueFrames(TimeSpan now)
    {
        next ??= now;
        if (now < next) return 0;
        var due = (int)((now - next.Value) / Frame) + 1;
        next = due > MostFramesAtOnce ? now + Frame : next + due * Frame;
        return Math.Min(due, MostFramesAtOnce);
    }

    public TimeSpan TimeToNextFrame(TimeSpan now) => next > now ? next.Value - now : TimeSpan.Zero;

    /// <summary>Forgets the time that has passed, as after a pause.</summary>
    public void Reset() => next = null;
}
