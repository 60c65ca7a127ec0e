namespace JOV;

/// <summary>
/// The base of clickable components. Clicks are ignored while the node's control is not interactable.
/// </summary>
public abstract class PointerClickBase : Component, IClickListener
{
    protected Control? selectable;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!selectable.Exists() || selectable.IsInteractable) Click(pointer);
    }

    protected override void OnCreate() => selectable = Node.Get<Control>();

    protected abstract void Click(PointerEvent eventData);
}
