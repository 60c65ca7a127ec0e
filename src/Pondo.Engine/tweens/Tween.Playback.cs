namespace Pondo.Engine;

public abstract partial class Tween
{
    private double clock;
    private int pass;
    private bool isKilled, isPaused, hasStarted, hasBegun;

    /// <summary>Whether it is still alive, playing or paused.</summary>
    public bool IsActive => !isKilled && !Owner.IsDestroyed && (Parent?.IsActive ?? true);

    public bool IsPlaying => IsActive && !isPaused && !IsComplete;

    public bool IsComplete { get; private set; }

    public bool IsDone => IsComplete || !IsActive;

    /// <summary>Seconds played since it began, over all passes.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The sequence that plays it in the runner's place.</summary>
    internal Sequence? Parent { get; private set; }

    internal double TotalDuration => Loops == Forever ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>How far it goes in one pass; known once it has begun.</summary>
    private protected virtual float Distance => 1;

    /// <summary>Whether a callback has just killed, completed or rewound it.</summary>
    private bool WasInterrupted => IsDone || !hasStarted;

    public Tween Pause()
    {
        if (!IsPlaying) return this;
        isPaused = true;
        Raise(paused);
        return this;
    }

    public Tween Play()
    {
        if (!isPaused) return this;
        isPaused = false;
        if (hasStarted && !IsComplete) Raise(played);
        return this;
    }

    /// <summary>Ends it where it stands, or at its end with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (complete) Complete();
        if (!IsActive) return;
        isKilled = true;
        Log.Guard(killed);
    }

    /// <summary>Jumps to the end and runs the callbacks; an endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (Loops != Forever) Seek(double.PositiveInfinity);
    }

    /// <summary>Goes back to the start value and waits there, paused.</summary>
    public void Rewind()
    {
        if (!IsActive) return;
        Retract();
        (clock, isPaused) = (0, true);
    }

    /// <summary>Plays again from the start value, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    internal virtual bool Drives(object target) => Target == target;

    internal void Advance(float scaledDelta)
    {
        if (isPaused || IsComplete) return;
        var delta = (unscaled ? Clock.FrameTime : scaledDelta) * TimeScale;
        if (delta <= 0) return;
        clock += delta;
        if (clock + GameTime.Slack >= Delay) Seek(clock - Delay);
    }

    internal void Enter(Sequence sequence)
    {
        if (Parent is not null || hasStarted || Loops == Forever)
        {
            throw new InvalidOperationException("Only a fresh tween that ends can be put into a sequence.");
        }

        // The sequence needs the length now; the start value is read again when the tween's turn comes.
        if (bySpeed) Prepare();
        (Parent, hasBegun) = (sequence, false);
    }

    /// <summary>Plays forward to a time, with every callback on the way.</summary>
    internal void Seek(double time)
    {
        if (IsDone) return;
        if (!hasStarted)
        {
            hasStarted = true;
            Raise(started);
            Raise(played);
            if (WasInterrupted) return;
        }

        if (!hasBegun) Prepare();
        var ends = time + GameTime.Slack >= TotalDuration;
        while (pass < PassAt(time) && !WasInterrupted)
        {
            Show(1, quietly: false);
            pass++;
            Raise(stepped);
            if (!WasInterrupted && LoopType != LoopType.Yoyo) Wrap();
        }

        if (WasInterrupted) return;
        ShowTime(ends ? TotalDuration : time, quietly: false);
        Raise(updated);
        if (ends && !WasInterrupted) Finish();
    }

    /// <summary>Goes back to an earlier time without callbacks.</summary>
    internal void SeekBack(double time)
    {
        if (!hasStarted || !IsActive || time + GameTime.Slack >= TotalDuration) return;
        (IsComplete, pass) = (false, PassAt(time));
        ShowTime(time, quietly: true);
    }

    /// <summary>Goes back to before its start, without callbacks.</summary>
    internal void Retract()
    {
        if (!hasStarted || !IsActive) return;
        (IsComplete, hasStarted, pass, Elapsed) = (false, false, 0, 0);
        if (!hasBegun) return;
        Wrap();
        Apply(0, quietly: true);
    }

    /// <summary>Reads the start value.</summary>
    private protected virtual void Begin() { }

    /// <summary>Gets ready for another pass from the start.</summary>
    private protected virtual void Wrap() { }

    /// <summary>Shows a share of the change, which eases and incremental loops take beyond 0 and 1.</summary>
    private protected abstract void Apply(float share, bool quietly);

    private void Prepare()
    {
        hasBegun = true;
        Begin();
        if (bySpeed) Duration = Duration > 0 ? Distance / Duration : 0;
        bySpeed = false;
    }

    private int PassAt(double time)
    {
        if (time + GameTime.Slack >= TotalDuration) return Loops - 1;
        return Duration > 0 ? (int)((time + GameTime.Slack) / Duration) : 0;
    }

    private void ShowTime(double time, bool quietly)
    {
        Elapsed = (float)Math.Max(time, 0);
        Show(Duration > 0 ? Math.Clamp((float)(time / Duration - pass), 0, 1) : 1, quietly);
    }

    private void Show(float progress, bool quietly)
    {
        if (LoopType == LoopType.Yoyo && pass % 2 == 1) progress = 1 - progress;
        var share = ease.At(progress);
        Apply(LoopType == LoopType.Incremental && this is not Sequence ? share + pass : share, quietly);
    }

    private void Finish()
    {
        IsComplete = true;
        Raise(stepped);
        Raise(completed);

        // The callback may have restarted it.
        if (IsComplete && Parent is null) Kill();
    }

    private void Raise(Action? callback)
    {
        if (callback is not null && IsActive) Log.Guard(callback);
    }
}
