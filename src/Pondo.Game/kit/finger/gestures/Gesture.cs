/// <summary>A gesture with one tween, whose setters return its own type.</summary>
public abstract class Gesture<TSelf> : TutorialPrimitiveBase where TSelf : Gesture<TSelf>
{
    protected Tween? tween;

    public override void Kill() => tween?.Kill();

    /// <summary>Freezes the pose only: the gesture still completes on time.</summary>
    public override void Pause() => finger.Pause();

    public override void Complete()
    {
        tween?.Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    public new TSelf OnStart(Action callback) => (TSelf)base.OnStart(callback);

    public new TSelf OnComplete(Action callback) => (TSelf)base.OnComplete(callback);

    public new TSelf OnStepComplete(Action callback) => (TSelf)base.OnStepComplete(callback);

    public new TSelf OnPause(Action callback) => (TSelf)base.OnPause(callback);

    public new TSelf OnUpdate(Action callback) => (TSelf)base.OnUpdate(callback);

    public new TSelf SetDelay(float delay) => (TSelf)base.SetDelay(delay);

    /// <inheritdoc cref="TutorialPrimitiveBase.SetLoops"/>
    public new TSelf SetLoops(int cycles, LoopType type = LoopType.Restart) => (TSelf)base.SetLoops(cycles, type);
}

/// <summary>A gesture that a clip acts out at one point, while a timer counts its loops.</summary>
public abstract class SpotGesture<TSelf>(Vector3 position) : Gesture<TSelf> where TSelf : SpotGesture<TSelf>
{
    private Node? parent;

    /// <summary>Seconds for one loop.</summary>
    protected abstract float Length { get; }

    /// <summary>Whether the finger is put on the parent's position in every frame.</summary>
    protected virtual bool Follows => true;

    /// <summary>Whether the finger becomes the parent's child.</summary>
    protected virtual bool Attaches => false;

    /// <summary>Keeps the finger with something that moves.</summary>
    public TSelf SetParent(Node parent)
    {
        this.parent = parent;
        return Follows ? OnUpdate(() => finger.Node.Position = parent.Position) : (TSelf)this;
    }

    protected override void CreateTweens()
    {
        Kill();
        finger.Node.Position = position;
        if (Attaches) finger.AttachTo(parent.OrNull());
        tween = tParams(Tween.Timer(Length));
    }
}
