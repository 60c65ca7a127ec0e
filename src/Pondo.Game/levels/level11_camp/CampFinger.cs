/// <summary>The camp's one hinting finger. It gives way to the next hint, and to the child's own.</summary>
public sealed class CampFinger : Component
{
    private const float IdleTime = 5;

    private FingerTutorial? hint;
    private float idleFor;

    /// <summary>Raised after every few seconds with neither a touch nor a hint.</summary>
    public event Action? Idle;

    public bool IsShowing => hint is { IsPlaying: true };

    public void Tap(Vector3 at) => Play(new Tap(at, scaleWhileTap: true).SetLoops(2));

    /// <summary>Shows how the engine wants the thing brought to its place.</summary>
    public void Bring(BaseMoveableObject thing, FindObjectEngine engine)
    {
        if (engine.Type == FindObjectEngine.ControlType.CLICK) Tap(thing.Node.Position);
        else Play(new DragNDrop(thing.Node, engine.GetNeedPositionByMoveableObject(thing), 1.4f).SetLoops(2));
    }

    public void Stop()
    {
        // A hint that has ended no longer owns its finger.
        if (IsShowing) hint!.Stop();
        hint = null;
    }

    protected override void OnUpdate()
    {
        if (Pointer.Held) Stop();
        idleFor = Pointer.Held || IsShowing ? 0 : idleFor + Clock.DeltaTime;
        if (idleFor < IdleTime) return;
        idleFor = 0;
        Idle?.Invoke();
    }

    private void Play(TutorialPrimitiveBase gesture)
    {
        Stop();
        hint = new(gesture);
        hint.Play();
    }
}
