/// <summary>The rubber boat, which swells a little with every stroke of the pump.</summary>
public sealed class BoatController13 : Component, IClickListener
{
    private const float SwellSeconds = 0.2f;
    private const int Strokes = 10;

    private static readonly Vector3 ShadowStep = new(0.025f, 0.01f, 0);

    private Tween? tweenPump;
    private Vector3 flatShadow;
    private float air;

    public event Action? OnBoatClick;

    /// <summary>One picture for each stroke, and the last only when the boat is quite full.</summary>
    public static Clip Swell { get; } = Clip.Once("swell", Strokes * SwellSeconds).Show("air",
    [
        (0, "0"),
        .. Enumerable.Range(1, Strokes - 1).Select(stroke => ((stroke - 0.5) * SwellSeconds, $"{stroke}")),
        (Strokes * SwellSeconds * 0.999, $"{Strokes}"),
    ]);

    public float scaleFactor { get; init; } = 1.05f;

    public float delta { get; init; } = 0.01f;

    private Animator animator => field ??= Node.Require<Animator>();

    private Node shadow => Node.Children[0];

    public void OnPointerClick(PointerEvent pointer) => OnBoatClick?.Invoke();

    public void PumpUp()
    {
        tweenPump?.Kill();
        air = Math.Min(1, air + 1f / Strokes);
        animator.Speed = 1;
        shadow.ScaleTo(shadow.LocalScale * scaleFactor, SwellSeconds);
        shadow.MoveBy(ShadowStep, 0.15f);
        tweenPump = DC.WaitT(SwellSeconds, Freeze).OwnedBy(this);
    }

    /// <summary>Jumps to the look of that share of air, unless the boat is just swelling.</summary>
    public void ShowAir(float share)
    {
        air = share;
        if (animator.Speed > 0) return;
        animator.Play(Swell.Name, at: share);
        shadow.LocalScale = new(MathF.Pow(scaleFactor, share * Strokes));
        shadow.LocalPosition = flatShadow + ShadowStep * share * Strokes;
    }

    protected override void OnCreate()
    {
        animator.Speed = 0;
        flatShadow = shadow.LocalPosition;
    }

    /// <summary>Timer and animator can be a frame apart, which ten strokes would add up to a whole picture.</summary>
    private void Freeze()
    {
        animator.Speed = 0;
        ShowAir(air);
    }
}
