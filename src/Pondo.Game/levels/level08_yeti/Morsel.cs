namespace MG8;

/// <summary>
/// The looks of a piece of food or junk: how it pops up, answers a touch, and falls when nobody takes it.
/// </summary>
/// <param name="data">What it is.</param>
/// <param name="aura">The glow round food, or the stink over junk.</param>
internal sealed class Morsel(FoodData data, Node aura) : Component, IPressListener
{
    private const float Fall = 2.2f;

    public FoodData Data => data;

    /// <summary>Whether it has left its heap for good.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Whether it appears as soon as it is active, or waits to be dug out.</summary>
    public bool IsBuried { get; init; }

    public void Appear()
    {
        aura.Active = true;
        Node.ScaleTo(Node.LocalScale, 0.35f).Eased(Ease.OutBack);
        Node.LocalScale *= 0.6f;
        AudioController.PlaySound(data.IsEating ? "sparkle" : "boing");
    }

    public void Wiggle() => Tween.Value(0, 1, 0.4f, t => Node.LocalAngle = 16 * (1 - t) * MathF.Sin(t * 14), Node);

    /// <summary>It is in the yeti's paw, and no longer to be touched.</summary>
    public void Take()
    {
        IsGone = true;
        aura.Active = false;
    }

    /// <summary>It came while the yeti's mouth was full: it bounces off him into the snow.</summary>
    public void Drop()
    {
        Take();
        After(0.1f, () =>
        {
            Node.KillTweens();
            Node.JumpTo(Node.Position + new Vector3(-1.6f, -Fall, 0), 1.4f, 1, 0.7f).Linear();
            Node.RotateBy(200, 0.7f);
            Node.ScaleTo(0, 0.3f).Delayed(0.9f).OnComplete(() => Node.Active = false);
            AudioController.PlaySound("boing");
        });
    }

    void IPressListener.OnPointerPress(PointerEvent pointer)
    {
        if (!IsGone) Wiggle();
    }

    protected override void OnStart()
    {
        if (!IsBuried) Appear();
    }
}
