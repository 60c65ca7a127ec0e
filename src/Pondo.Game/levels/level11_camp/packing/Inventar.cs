/// <summary>A thing in a backpack, which flies onto the list when it is tapped; or a slot of that list.</summary>
public sealed class Inventar : Component, IPressListener
{
    private bool _isClickable = true;

    public event Action? OnClick;

    public required PanelInventar.TypeInventar TypeOfTypeInventar { get; init; }

    /// <summary>Whether it is a slot of the list.</summary>
    public bool UseInIndicator { get; init; }

    public Vector3 Position => Node.Position;

    /// <summary>Whether it has yet to be tapped.</summary>
    public bool IsWaiting => _isClickable;

    public void OnPointerPress(PointerEvent pointer)
    {
        if (UseInIndicator || !_isClickable || SceneGraph.Find<PanelInventar>() is not { } list) return;
        _isClickable = false;
        var slot = list.GetInventarTrasnform(TypeOfTypeInventar);

        // Out of its backpack, which may close while it flies, and out of the way of the next tap.
        Node.SetParent(list.Node.Parent);
        Node.DrawInFrontOf(list.Node).Require<Collider>().Enabled = false;
        new Sequence()
            .Append(Node.ScaleTo(0.5f, 1))
            .Join(Node.MoveTo(slot.Position, 1))
            .Join(Node.RotateTo(0, 1))
            .OnComplete(() =>
            {
                list.ActivateInventar(TypeOfTypeInventar);
                Node.Active = false;
            });
        AudioController.PlaySound("button - click");
        OnClick?.Invoke();
    }
}
