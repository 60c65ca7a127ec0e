namespace Pondo.Engine;

/// <summary>Plays a <see cref="Engine.Timeline"/> once through.</summary>
public sealed class TimelinePlayer(Timeline? timeline = null) : AnimatedComponent, IWaitable
{
    private Cue[]? cues;
    private double duration;
    private bool hasOrders;

    /// <summary>The timeline has reached its end or was stopped; not raised when the player is destroyed.</summary>
    public event Action? Stopped;

    public Timeline? Timeline { get; set; } = timeline;

    /// <summary>Whether it plays by itself in its first frame, unless played, paused or stopped before.</summary>
    public bool PlaysWhenCreated { get; set; }

    public double Time { get; private set; }

    public bool IsPlaying => cues is not null && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsDone => cues is null;

    public void Play(Timeline next)
    {
        End();
        Timeline = next;
        Play();
    }

    /// <summary>Plays from the start, or on from where it was paused.</summary>
    public void Play()
    {
        (hasOrders, IsPaused) = (true, false);
        if (cues is not null || Timeline is null) return;

        // An asset may learn its length only as its behaviour is made.
        var behaviours = Timeline.Clips.Select(clip => (clip, behaviour: clip.Asset?.CreateBehaviour(this))).ToArray();
        cues = [.. behaviours
            .Where(pair => pair.behaviour is not null)
            .OrderBy(pair => pair.clip.Start)
            .Select(pair => new Cue(pair.clip, pair.behaviour!))];
        (Time, duration) = (0, Timeline.Duration);
    }

    public void Pause()
    {
        hasOrders = true;
        if (!IsPlaying) return;
        IsPaused = true;
        foreach (var cue in cues!) cue.Leave();
    }

    public void Stop()
    {
        hasOrders = true;
        if (cues is null) return;
        End();
        Log.Guard(Stopped);
    }

    protected override void OnDisable()
    {
        var isBeingDestroyed = Enabled && Node.IsLive;
        if (isBeingDestroyed) End();
        else Stop();
    }

    private protected override void Animate(float delta)
    {
        if (PlaysWhenCreated && !hasOrders) Play();
        if (!IsPlaying || delta <= 0) return;

        Time = Math.Min(Time + delta, duration);
        var playing = cues!;
        foreach (var cue in playing)
        {
            cue.Reach(Time);
            if (cues != playing || IsPaused) return;
        }

        if (Time + GameTime.Slack >= duration) Stop();
    }

    private void End()
    {
        var playing = cues ?? [];
        (cues, IsPaused) = (null, false);
        foreach (var cue in playing) cue.Leave();
    }

    /// <summary>A clip in one playing. However short it is, it is entered, shown at its end and left.</summary>
    private sealed class Cue(TimelineClip clip, TimelineBehaviour behaviour)
    {
        private bool isInside, isPassed;

        public void Reach(double time)
        {
            if (isPassed || time + GameTime.Slack < clip.Start) return;
            isPassed = time + GameTime.Slack >= clip.End;
            if (!isInside)
            {
                isInside = true;
                behaviour.OnEnter();
            }

            var into = Math.Clamp(time - clip.Start, 0, clip.Duration);
            if (isInside) behaviour.OnFrame(clip.ClipIn + into * clip.Speed, clip.WeightAt(time));
            if (isPassed) Leave();
        }

        public void Leave()
        {
            if (!isInside) return;
            isInside = false;
            behaviour.OnLeave();
        }
    }
}
