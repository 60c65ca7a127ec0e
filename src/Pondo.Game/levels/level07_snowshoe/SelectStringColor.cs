using JOV;

namespace Minigame7;

/// <summary>A ball of coloured string that waits to be picked.</summary>
public sealed class SelectStringColor : Component, IClickListener
{
    private Vector2? home;
    private Tween? spin;

    public required Color selectedColor { get; init; }

    public Vector2 defPos => home ?? Node.Position.XY();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (StringPaint.Instance is { IsNeedSelectString: true }) SelectSelf();
        else Roll();
    }

    public void SelectSelf()
    {
        // With the sound off it can be picked again on its way back, and that is not its place.
        home = defPos;
        Node.KillTweens();
        Node.ScaleTo(1.1f, 0.4f).Eased(Ease.OutBack);
        Roll();
        AudioController.PlaySound("boing");
        StringPaint.Instance?.SelectString(this);
    }

    public void MoveDef()
    {
        Node.ScaleTo(1, 1);
        Node.MoveTo(defPos.WithZ(0), 1);
    }

    /// <summary>Turns once round, as when string is pulled off it.</summary>
    public void Roll()
    {
        spin?.Kill();
        spin = Node.RotateBy(-Mathx.Repeat(Node.LocalAngle + 180, 360) - 180, 0.7f);
    }
}
