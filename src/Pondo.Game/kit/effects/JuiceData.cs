/// <summary>The local axes that an effect writes.</summary>
[Flags]
public enum JuiceType
{
    ScaleX = 1,
    ScaleY = 2,
    ScaleZ = 4,
    ScaleXYZ = 7,
    TranslateX = 8,
    TranslateY = 16,
    TranslateZ = 32,
    TranslateXYZ = 56,
    RotationX = 64,
    RotationY = 128,
    RotationZ = 256,
    RotationXYZ = 448,
}

/// <summary>A running effect of <see cref="Juice"/>: a curve played over some game time.</summary>
public abstract class JuiceEntry(Curve curve, float duration, Action? callback)
{
    private float startTime = Clock.Time;

    public Action? Callback => callback;

    protected abstract bool IsTargetGone { get; }

    /// <summary>Applies the current value; true when finished.</summary>
    public bool Update()
    {
        if (IsTargetGone) return true;
        var progress = duration > 0 ? MathF.Min((Clock.Time - startTime) / duration, 1) : 1;
        Apply(curve.Evaluate(progress));
        return progress >= 1;
    }

    /// <summary>Lands on the end state.</summary>
    public void Cancel()
    {
        startTime = -10000;
        Update();
    }

    protected abstract void Apply(float share);
}

/// <summary>An effect on some axes of a node. A relative one adds to whatever else moves the node.</summary>
public sealed class JuiceData(
    Node transform, JuiceType type, Curve curve, float start, float end, float duration, bool relative,
    Action? callback)
    : JuiceEntry(curve, duration, callback)
{
    private float previous = float.Lerp(start, end, curve.Evaluate(0));

    public Node Transform => transform;

    protected override bool IsTargetGone => transform.IsDestroyed;

    protected override void Apply(float share)
    {
        var value = float.Lerp(start, end, share);
        transform.LocalScale = Written(transform.LocalScale, JuiceType.ScaleX, value);
        transform.LocalPosition = Written(transform.LocalPosition, JuiceType.TranslateX, value);
        transform.LocalEuler = Written(transform.LocalEuler, JuiceType.RotationX, value);
        previous = value;
    }

    private Vector3 Written(Vector3 axes, JuiceType x, float value)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (((int)type & (int)x << axis) != 0) axes[axis] = relative ? axes[axis] + value - previous : value;
        }

        return axes;
    }
}

/// <summary>An effect on a colour.</summary>
public sealed class JuiceDataColor(
    ITinted renderer, Curve curve, Color start, Color end, float duration, Action? callback)
    : JuiceEntry(curve, duration, callback)
{
    public ITinted Renderer => renderer;

    protected override bool IsTargetGone => renderer is IMortal { IsDestroyed: true };

    protected override void Apply(float share) => renderer.Color = Color.Lerp(start, end, Mathx.Clamp01(share));
}
