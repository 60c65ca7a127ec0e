namespace Pondo.Engine;

/// <summary>Work that runs off the frame. Its outcome appears at the beginning of a frame, all at once.</summary>
public abstract class BackgroundWork : IAsyncOperation, IDisposable
{
    private const int GlanceMilliseconds = 2;
    private const int PatienceMilliseconds = 30_000;

    private readonly CancellationTokenSource abort = new();
    private Task task = Task.CompletedTask;
    private bool outwaited;

    public event Action? Completed;

    public bool IsDone { get; private set; }

    /// <summary>Why it failed; null otherwise.</summary>
    public string? Error { get; private set; }

    public virtual float Progress => IsDone && Error is null ? 1 : 0;

    /// <summary>
    /// For hosts that run faster than real time: blocks until all work has ended, so that no time-out depends on how
    /// busy the machine is. Work that takes more than half a minute is left to the game's own clock.
    /// </summary>
    /// <param name="isHeldUp">Picks out the work that cannot go on before more frames have run.</param>
    public static void CatchUp(Func<BackgroundWork, bool>? isHeldUp = null)
    {
        foreach (var work in GameRun.State<Running>().All)
        {
            // Work that was aborted only lets go of its files, and needs no frame for that.
            for (var waited = 0; !work.outwaited && (work.IsDone || isHeldUp?.Invoke(work) != true);
                 waited += GlanceMilliseconds)
            {
                if (work.HasEnded(GlanceMilliseconds)) break;
                work.outwaited = waited > PatienceMilliseconds;
            }
        }
    }

    /// <summary>Ends it with an error, unless it is done.</summary>
    public void Abort() => Fail("Request aborted");

    public void Dispose()
    {
        Abort();
        GC.SuppressFinalize(this);
    }

    private protected void Start(Func<CancellationToken, Task> work)
    {
        task = Task.Run(() => work(abort.Token));
        GameRun.State<Running>().All.Add(this);
    }

    private protected void Fail(string error)
    {
        if (IsDone) return;
        abort.Cancel();
        End(error);
    }

    /// <summary>On the main thread, in each frame that finds the work still running.</summary>
    private protected virtual void Watch() { }

    private bool HasEnded(int withinMilliseconds) => Task.WaitAny([task], withinMilliseconds) == 0;

    private void End(string? error)
    {
        if (IsDone) return;
        (IsDone, Error) = (true, error);
        Log.Guard(Completed);
    }

    private sealed class Running : IDisposable
    {
        private const int TidyUpMilliseconds = 2000;

        public Running() => GameRun.Current.Schedule(Phase.Scenes, Collect);

        /// <summary>Aborted work stays here until its task has let go of its files.</summary>
        public List<BackgroundWork> All { get; } = [];

        public void Dispose()
        {
            foreach (var work in All) work.abort.Cancel();
            foreach (var work in All) work.HasEnded(TidyUpMilliseconds);
        }

        private void Collect()
        {
            // Work that a completion starts is left for the next frame.
            for (int i = 0, left = All.Count; left > 0; left--)
            {
                var work = All[i];
                if (!work.task.IsCompleted)
                {
                    work.Watch();
                    i++;
                    continue;
                }

                All.RemoveAt(i);
                work.End(work.task.IsCanceled ? "Request aborted" : work.task.Exception?.InnerException?.Message);
            }
        }
    }
}

/// <summary>Background work that makes a value.</summary>
public sealed class BackgroundWork<T> : BackgroundWork where T : class
{
    private T? made;

    internal BackgroundWork(Func<T> make) => Start(_ => Task.FromResult(made = make()));

    /// <summary>Null until it is done, and after a failure.</summary>
    public T? Result => IsDone && Error is null ? made : null;
}
