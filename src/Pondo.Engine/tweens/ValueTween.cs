namespace Pondo.Engine;

/// <summary>Changes up to four numbers in a straight line; the end may depend on the start.</summary>
internal sealed class ValueTween(
    object? target, float seconds, Func<Vector4> get, Func<Vector4, Vector4> end, Action<Vector4> set)
    : Tween(seconds, target)
{
    private Vector4 from, to;

    private protected override float Distance => Vector4.Distance(from, to);

    public static Tween Of(
        object? target, float seconds, Func<Vector3> get, Func<Vector3, Vector3> end, Action<Vector3> set) =>
        new ValueTween(
            target, seconds, () => new(get(), 0), from => new(end(from.AsVector3()), 0), v => set(v.AsVector3()));

    private protected override void Begin()
    {
        from = get();
        to = end(from);
    }

    private protected override void Apply(float share, bool quietly) =>
        set(share == 1 ? to : from + (to - from) * share);
}

/// <summary>A tween that only takes time.</summary>
internal sealed class TimerTween(float seconds) : Tween(seconds, null)
{
    private protected override void Apply(float share, bool quietly) { }
}

/// <summary>Moves a vector along any shape, given as a function of its start value and the share done.</summary>
internal sealed class ShapeTween(
    object target, float seconds, Func<Vector3> get, Func<Vector3, float, Vector3> shape, Action<Vector3> set)
    : Tween(seconds, target)
{
    private Vector3 from;

    private protected override void Begin() => from = get();

    private protected override void Apply(float share, bool quietly) => set(shape(from, share));
}
