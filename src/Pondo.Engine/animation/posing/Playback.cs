namespace Pondo.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class Playback(Clip clip, bool loops) : IWaitable
{
    private double time;
    private double eventsRaisedTo = -1;

    public Clip Clip => clip;

    public bool Loops { get; set; } = loops;

    /// <summary>Seconds into the clip, counting on over loops. Setting it skips the events on the way.</summary>
    public float Time
    {
        get => (float)time;
        set => (time, eventsRaisedTo) = (value, value - 1e-4);
    }

    /// <summary>Whether it has reached its end or given way to another.</summary>
    public bool IsDone => IsReplaced || (!Loops && HasReachedEnd);

    internal bool HasReachedEnd => time + GameTime.Slack >= clip.Length;

    internal bool IsReplaced { get; set; }

    internal float FadeSeconds { get; init; }

    internal float Age { get; set; }

    /// <summary>How much it hides of the playbacks that it takes over from.</summary>
    internal float Weight => Age >= FadeSeconds ? 1 : Ease.OutQuad.At(Age / FadeSeconds);

    /// <summary>The share of the current pass that is done.</summary>
    internal float Progress
    {
        get
        {
            var passes = (time + GameTime.Slack) / clip.Length;
            return (float)(Loops ? passes - Math.Floor(passes) : Math.Clamp(passes, 0, 1));
        }
    }

    internal void Advance(float seconds) => time += seconds;

    /// <summary>Raises the events passed since the last call, until one of them starts another clip.</summary>
    internal void RaiseEvents(Action<string>? raise)
    {
        var (from, to) = (eventsRaisedTo, time + GameTime.Slack);
        eventsRaisedTo = to;
        if (clip.Events.Length == 0) return;

        var lastPass = Loops ? Math.Max((int)(to / clip.Length), 0) : 0;
        for (var pass = Math.Clamp((int)(from / clip.Length) - 1, 0, lastPass); pass <= lastPass; pass++)
        {
            foreach (var cue in clip.Events)
            {
                var at = (pass + (double)cue.Progress) * clip.Length;
                if (at <= from || at > to || IsReplaced) continue;
                if (cue.Name is null) Log.Guard(cue.Action);
                else raise?.Invoke(cue.Name);
            }
        }
    }
}
