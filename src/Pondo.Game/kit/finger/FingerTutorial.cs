using JOV_Tutorials;

/// <summary>
/// Gestures played one after another by one finger of the pool. With a single gesture it just stops after it: its own
/// loops and completion callbacks count only for a chain.
/// </summary>
public sealed class FingerTutorial
{
    private readonly List<Action> OnCompleteCallbacks = [];
    private readonly TutorialPrimitiveBase[] primitiveList;
    private TutorialPrimitiveBase? activePrimitive;
    private Tween? hideFingerTween;
    private Action? onUpdateCallback;
    private int loops = 1;
    private bool isKilling;

    public FingerTutorial(TutorialPrimitiveBase primitive) : this([primitive]) { }

    public FingerTutorial(params TutorialPrimitiveBase[] array)
    {
        ArgumentOutOfRangeException.ThrowIfZero(array.Length);
        primitiveList = [.. array];
        Finger = FingerManager.GetAvaliableFinger();
        foreach (var (index, primitive) in primitiveList.Index())
        {
            primitive.SetFinger(Finger);
            primitive.OnComplete(() => GoOnAfter(index));
        }
    }

    public bool IsPlaying { get; private set; }

    public Finger Finger { get; }

    /// <summary>Starts from the first gesture.</summary>
    public void Play() => Begin(primitiveList[0]);

    /// <summary>Starts the current gesture afresh.</summary>
    public void Show() => Begin(activePrimitive ?? primitiveList[0]);

    /// <summary>Gives the finger back to the pool, without the completion callbacks.</summary>
    public void Stop()
    {
        hideFingerTween?.Kill();
        foreach (var primitive in primitiveList) Kill(primitive);
        Finger.Release();
        IsPlaying = false;
    }

    public void Pause()
    {
        hideFingerTween?.Kill();
        activePrimitive?.Pause();
        Finger.Pause();
        IsPlaying = false;
    }

    /// <summary>Hides the finger but keeps it, and goes on calling the update callback.</summary>
    public void Hide()
    {
        Finger.Hide();
        Kill(activePrimitive);
        hideFingerTween?.Kill();
        hideFingerTween = Tween.Timer(FingerUtils.INFINITY).Looped().OwnedBy(Finger)
            .OnUpdate(() => onUpdateCallback?.Invoke());
        IsPlaying = false;
    }

    /// <summary>Completes the current gesture, even an endless one.</summary>
    public void NextStep()
    {
        hideFingerTween?.Kill();
        activePrimitive?.Complete();
    }

    public FingerTutorial OnComplete(Action callback)
    {
        OnCompleteCallbacks.Add(callback);
        return this;
    }

    public FingerTutorial OnUpdate(Action callback)
    {
        foreach (var primitive in primitiveList) primitive.OnUpdate(callback);
        onUpdateCallback = callback;
        return this;
    }

    /// <summary>The callback is never called; a gesture's own step callbacks are.</summary>
    public FingerTutorial OnStepComplete(Action callback) => this;

    public FingerTutorial SetLoops(int loops)
    {
        this.loops = loops;
        return this;
    }

    private void Begin(TutorialPrimitiveBase primitive)
    {
        hideFingerTween?.Kill();
        Kill(activePrimitive);
        Activate(primitive);
        Finger.Resume();
        IsPlaying = true;
    }

    private void Activate(TutorialPrimitiveBase primitive) => (activePrimitive = primitive).Play();

    /// <summary>A killed <see cref="DragNDrop"/> completes, and that must not move the chain on.</summary>
    private void Kill(TutorialPrimitiveBase? primitive)
    {
        isKilling = true;
        primitive?.Kill();
        isKilling = false;
    }

    private void GoOnAfter(int index)
    {
        if (isKilling) return;
        if (primitiveList.Length == 1) Stop();
        else if (index + 1 < primitiveList.Length) Activate(primitiveList[index + 1]);
        else AddLoop();
    }

    private void AddLoop()
    {
        if (--loops > 0)
        {
            Activate(primitiveList[0]);
            return;
        }

        Kill(activePrimitive);
        Complete();
    }

    private void Complete()
    {
        hideFingerTween?.Kill();
        Finger.Release();
        IsPlaying = false;
        TutorialPrimitiveBase.StartCallbacks(OnCompleteCallbacks);
    }
}
