using JOV_Tutorials;

/// <summary>A gesture: it places the finger, picks its clips and runs the tween that times or moves it.</summary>
public abstract class TutorialPrimitiveBase
{
    protected readonly List<Action> onStartCallbacks = [], onCompleteCallbacks = [], onStepCompleteCallbacks = [],
        onPauseCallbacks = [], onUpdateCallbacks = [], onWaypointChangeCallbacks = [];

    protected int loops = 1;
    protected LoopType loopType = LoopType.Restart;
    protected float duration = 1;
    protected float delay;
    protected Ease ease = Ease.Linear;
    protected bool speedBased;
    protected bool unscaledTime;

    /// <summary>Given by the tutorial that owns the gesture.</summary>
    protected Finger finger = null!;

    public static void StartCallbacks(List<Action> callbacks)
    {
        for (var i = 0; i < callbacks.Count; i++) callbacks[i]();
    }

    public void SetFinger(Finger finger) => this.finger = finger;

    public void Play()
    {
        finger.AttachTo(null);
        finger.Show();
        DefineAnimation();
        CreateTweens();
    }

    public abstract void Kill();

    public abstract void Pause();

    /// <summary>Ends the gesture now and runs its completion callbacks.</summary>
    public abstract void Complete();

    public TutorialPrimitiveBase OnStart(Action callback) => Adding(onStartCallbacks, callback);

    public TutorialPrimitiveBase OnComplete(Action callback) => Adding(onCompleteCallbacks, callback);

    public TutorialPrimitiveBase OnStepComplete(Action callback) => Adding(onStepCompleteCallbacks, callback);

    public TutorialPrimitiveBase OnPause(Action callback) => Adding(onPauseCallbacks, callback);

    public TutorialPrimitiveBase OnUpdate(Action callback) => Adding(onUpdateCallbacks, callback);

    public TutorialPrimitiveBase OnWayPointChange(Action callback) => Adding(onWaypointChangeCallbacks, callback);

    public TutorialPrimitiveBase SetDelay(float delay) => Setting(ref this.delay, delay);

    /// <summary>Plays so many times in all; -1 is forever.</summary>
    public TutorialPrimitiveBase SetLoops(int cycles, LoopType type = LoopType.Restart) =>
        Setting(ref loops, cycles).Setting(ref loopType, type);

    /// <summary>Takes the duration of a move as its speed.</summary>
    public TutorialPrimitiveBase SetSpeedBase() => Setting(ref speedBased, true);

    public virtual TutorialPrimitiveBase SetEase(Ease ease) => Setting(ref this.ease, ease);

    public TutorialPrimitiveBase SetUpdate(bool unscaledTime) => Setting(ref this.unscaledTime, unscaledTime);

    protected virtual void DefineAnimation() { }

    protected virtual void CreateTweens() { }

    /// <summary>Gives a tween the gesture's settings and all its callbacks but those for pausing.</summary>
    protected Tween tParams(Tween tween) => tween
        .OwnedBy(finger.Node).Looped(loops, loopType).Eased(ease).Unscaled(unscaledTime).Delayed(delay)
        .BySpeed(speedBased)
        .OnStart(() => StartCallbacks(onStartCallbacks))
        .OnUpdate(() => StartCallbacks(onUpdateCallbacks))
        .OnStepComplete(() => StartCallbacks(onStepCompleteCallbacks))
        .OnWaypoint(_ => StartCallbacks(onWaypointChangeCallbacks))
        .OnComplete(() => StartCallbacks(onCompleteCallbacks));

    private TutorialPrimitiveBase Adding(List<Action> callbacks, Action callback)
    {
        callbacks.Add(callback);
        return this;
    }

    private TutorialPrimitiveBase Setting<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
