namespace Pondo.Engine;

/// <summary>
/// A behaviour on a node. Its steps run in this order: <see cref="OnCreate"/> and <see cref="OnEnable"/> when its node
/// is first live, <see cref="OnStart"/> before its first update, then the per-frame steps while it is enabled.
/// </summary>
public abstract class Component : IMortal
{
    private bool created;
    private bool hasRoutines;

    /// <summary>Set when the component is added, so not yet in its constructor.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            bool changed = field != value;
            field = value;
            if (Node is null) return;
            if (changed) Node.Scene.Changes.Note();
            Synchronise();
        }
    } = true;

    /// <summary>Whether it is enabled and its node is live.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>
    /// Sets a value that decides what is drawn, so that the next frame looks at the picture again; setting the value it
    /// already has changes nothing, so that a scene that sets its values in every frame can still stand still.
    /// </summary>
    private protected void Redrawn<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value)) return;
        target = value;
        Node?.Scene.Changes.Note();
    }

    /// <summary>Removes the component from its node at the end of the frame.</summary>
    public void Destroy() => GameRun.Current.Lifecycle.Doom(this);

    /// <summary>Runs the first step at once. The routine stops when the node is deactivated or this is destroyed.</summary>
    public Routine StartRoutine(Steps steps)
    {
        hasRoutines = true;
        return GameRun.Current.Scheduler.Start(this, steps);
    }

    public void StopRoutine(Steps steps) => GameRun.Current.Scheduler.Stop(this, steps);

    public void StopRoutines()
    {
        if (hasRoutines) GameRun.Current.Scheduler.Stop(this);
    }

    /// <summary>Calls the action after some scaled time, unless it is cancelled or this is destroyed first.</summary>
    public void After(float seconds, Action action) => GameRun.Current.Scheduler.Call(this, seconds, null, action);

    /// <summary>Calls the action after <paramref name="first"/> seconds and then once every period.</summary>
    public void Every(float first, float period, Action action) =>
        GameRun.Current.Scheduler.Call(this, first, period, action);

    /// <summary>Cancels this component's timed calls of that method.</summary>
    public void Cancel(Action action) => GameRun.Current.Scheduler.Cancel(this, action);

    public void CancelCalls() => GameRun.Current.Scheduler.Cancel(this);

    public bool IsPending(Action action) => GameRun.Current.Scheduler.IsPending(this, action);

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs whichever of creation, enabling and disabling the component's and its node's state call for.</summary>
    internal void Synchronise()
    {
        if (IsDestroyed) return;
        if (!Node.IsLive) StopRoutines();
        else if (!created)
        {
            if (GameRun.Current.Lifecycle.HoldsBack(this)) return;
            created = true;
            Run(Step.Create);
        }

        SetRunning(created && Enabled && Node.IsLive && !IsDestroyed);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        SetRunning(false);
        if (created) Run(Step.Destroy);
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: OnStart(); break;
                case Step.Physics: OnPhysicsStep(); break;
                case Step.Update: OnUpdate(); break;
                case Step.LateUpdate: OnLateUpdate(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>The per-frame steps that a type overrides; the others are not worth a call.</summary>
    internal static (bool Physics, bool Update, bool LateUpdate) FrameStepsOf(Component component) =>
        (Overrides(component.OnPhysicsStep), Overrides(component.OnUpdate), Overrides(component.OnLateUpdate));

    private static bool Overrides(Action step) => step.Method.DeclaringType != typeof(Component);

    private void SetRunning(bool running)
    {
        if (IsRunning == running) return;
        IsRunning = running;
        if (running && !IsStarted) GameRun.Current.Lifecycle.AwaitStart(this);
        Run(running ? Step.Enable : Step.Disable);
    }

    internal enum Step
    {
        Create,
        Enable,
        Start,
        Physics,
        Update,
        LateUpdate,
        Disable,
        Destroy,
    }
}
