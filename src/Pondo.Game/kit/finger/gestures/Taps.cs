/// <summary>
/// Presses the finger on one spot: once, twice in quick succession, or held down. Each gesture
/// supplies its clip and the length of one loop, while SpotGesture places the finger and runs a
/// timer of that length. Tap and DoubleTap take their length from the clip constants, TapNHold from
/// its caller. A node passed to a constructor only lends its position at that moment; SetParent is
/// what keeps the finger with it.
/// </summary>
public sealed class Tap(Vector3 tapPosition, bool scaleWhileTap = false) : SpotGesture<Tap>(tapPosition)
{
    public Tap(Node tapTransform, bool scaleWhileTap = false) : this(tapTransform.Position, scaleWhileTap) { }

    protected override float Length => FingerUtils.TAP_ANIM_LENGTH;

    protected override void DefineAnimation() =>
        finger.SetAnimation(scaleWhileTap ? FingerAnimations.Tap_Scaling : FingerAnimations.Tap);
}

/// <summary>Two quick taps. There is no scaling form: the flag is accepted and ignored.</summary>
public sealed class DoubleTap : SpotGesture<DoubleTap>
{
    public DoubleTap(Vector3 tapPosition, bool scaleWhileTap = false) : base(tapPosition) { }

    public DoubleTap(Node tapTransform, bool scaleWhileTap = false) : base(tapTransform.Position) { }

    protected override float Length => FingerUtils.DOUBLE_TAP_ANIM_LENGTH;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Double_Tap);
}

/// <summary>Presses and stays down; a negative duration is as good as endless.</summary>
public sealed class TapNHold : SpotGesture<TapNHold>
{
    public TapNHold(Vector3 position, float duration) : base(position)
    {
        // Only negative values are replaced: -1 becomes INFINITY, 1.5 stays 1.5 and 0 stays 0.
        this.duration = duration < 0 ? FingerUtils.INFINITY : duration;
        // Play sets the clips at once; this sets them again when the timer starts.
        OnStart(DefineAnimation);
    }

    public TapNHold(Node transform, float duration) : this(transform.Position, duration) { }

    protected override float Length => duration;

    protected override bool Attaches => true;

    protected override void DefineAnimation() =>
        finger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle);

    protected override void CreateTweens()
    {
        Log.Info($"{duration}");
        base.CreateTweens();
    }
}
