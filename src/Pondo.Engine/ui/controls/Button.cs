namespace Pondo.Engine;

/// <summary>A control that reports its clicks.</summary>
public sealed class Button : Control, IClickListener
{
    public event Action? Clicked;

    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    /// <summary>Does what a click does, unless the button is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable) Clicked?.Invoke();
    }

    public void RemoveListeners() => Clicked = null;

    void IClickListener.OnPointerClick(PointerEvent pointer) => Click();
}
