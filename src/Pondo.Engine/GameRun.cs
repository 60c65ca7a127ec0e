using System.Runtime.CompilerServices;

namespace Pondo.Engine;

/// <summary>
/// One run of the application and the owner of all its mutable state. The engine's static facades reach it through
/// <see cref="Current"/>, so several runs can live side by side in one process.
/// </summary>
public sealed class GameRun : IDisposable
{
    private static readonly AsyncLocal<GameRun?> current = new();

    private readonly List<Action>[] steps = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    private readonly Lock making = new();
    private object?[] states = new object?[32];
    private readonly List<IDisposable> disposables = [];
    private int mainThread;
    private bool disposed;

    /// <summary>Makes a run with an empty scene and makes it the current one.</summary>
    public GameRun(RunOptions options)
    {
        Options = options;
        MakeCurrent();
    }

    public static GameRun Current => current.Value ?? throw new InvalidOperationException("No game is running.");

    internal static GameRun? CurrentOrNull => current.Value;

    public RunOptions Options { get; }

    /// <summary>Whether the caller is on the thread that drives the run, the only one that may touch nodes.</summary>
    public bool IsMainThread => mainThread == Environment.CurrentManagedThreadId;

    internal GameTime Time { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    /// <summary>The current run's one instance of <typeparamref name="T"/>, made on first use.</summary>
    public static T State<T>() where T : class, new() => Current.Get<T>();

    /// <summary>Makes this the run that the facades on the calling thread and its tasks reach.</summary>
    public void MakeCurrent()
    {
        mainThread = Environment.CurrentManagedThreadId;
        if (current.Value != this) current.Value = this;
    }

    /// <summary>Runs the start-up entries around the loading of the zero scene.</summary>
    public void Start(string zeroScene)
    {
        MakeCurrent();
        Options.Catalog.RunStartup(StartupPhase.BeforeFirstScene);
        SceneGraph.LoadAtOnce(zeroScene);
        Options.Catalog.RunStartup(StartupPhase.AfterFirstScene);
    }

    /// <summary>Has <paramref name="step"/> called in that phase of every frame for the rest of the run.</summary>
    public void Schedule(Phase phase, Action step) => steps[(int)phase].Add(step);

    /// <summary>Advances the game by one frame of 1/60 s. Hosts draw between ticks.</summary>
    public void Tick()
    {
        MakeCurrent();
        Time.Advance();
        Run(Phase.Scenes);
        Run(Phase.Input);
        while (Time.TakePhysicsStep())
        {
            Lifecycle.PhysicsStep();
            Run(Phase.Physics);
            Scheduler.Resume(WaitKind.PhysicsStep);
        }

        Run(Phase.Motion);
        Lifecycle.Start();
        Lifecycle.Update();
        Scheduler.Resume(WaitKind.Frame);
        Scheduler.RunDueCalls();
        Run(Phase.Tweens);
        Run(Phase.Animation);

        // What was made during this frame starts before it is first seen.
        Lifecycle.Start();
        Lifecycle.LateUpdate();
        Run(Phase.Layout);
        Run(Phase.Drawing);
        Scheduler.Resume(WaitKind.EndOfFrame);
        Lifecycle.DestroyDoomed();
        Run(Phase.Output);
    }

    /// <summary>Ends the run as closing the application does: tells the game, then saves and frees everything.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        var outer = current.Value;
        MakeCurrent();
        App.RaiseQuitting();
        SceneGraph.UnloadEverything();
        for (var i = disposables.Count - 1; i >= 0; i--) disposables[i].Dispose();
        current.Value = outer == this ? null : outer;
    }

    internal T Get<T>() where T : class, new()
    {
        // Looked up many times in every frame, so a state once made is found without a lock or a hash.
        var known = Volatile.Read(ref states);
        var slot = StateSlot<T>.Index;
        return slot < known.Length && known[slot] is { } state ? Unsafe.As<T>(state) : Make<T>(slot);
    }

    private T Make<T>(int slot) where T : class, new()
    {
        // Background work may look a state up while the main thread adds another.
        lock (making)
        {
            if (slot < states.Length && states[slot] is { } known) return Unsafe.As<T>(known);
            var state = new T();
            var grown = slot < states.Length ? states : new object?[Math.Max(slot + 1, states.Length * 2)];
            if (grown != states) Array.Copy(states, grown, states.Length);
            grown[slot] = state;
            Volatile.Write(ref states, grown);
            if (state is IDisposable disposable) disposables.Add(disposable);
            return state;
        }
    }

    /// <summary>A number for each kind of state, the same in every run, so that a run keeps its states in an array.
    /// </summary>
    private static class StateSlot<T>
    {
        public static readonly int Index = StateSlots.Next();
    }

    private void Run(Phase phase)
    {
        var due = steps[(int)phase];
        for (var i = 0; i < due.Count; i++) Log.Guard(due[i]);
    }
}

/// <summary>Numbers the kinds of state; only which number a kind has is kept, never anything of a run.</summary>
file static class StateSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}

/// <summary>The places in a frame where the engine's systems take their turn, in order.</summary>
public enum Phase
{
    Scenes,
    Input,

    /// <summary>Once per physics step, which is not every frame.</summary>
    Physics,

    /// <summary>Bodies are shown between their last two steps. Starts, updates and routines follow.</summary>
    Motion,
    Tweens,

    /// <summary>Animators and timelines. Late updates follow.</summary>
    Animation,
    Layout,

    /// <summary>Drawing that the game itself reads back. End-of-frame routines and destruction follow.</summary>
    Drawing,

    /// <summary>The frame is complete: devices catch up with it.</summary>
    Output,
}
