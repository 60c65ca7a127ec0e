namespace JOV;

/// <summary>Passes the clicks on its node to its subscribers.</summary>
public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent>? click;

    public PointerClickHandler OnClick(Action<PointerEvent> action)
    {
        click += action;
        return this;
    }

    protected override void Click(PointerEvent eventData) => click?.Invoke(eventData);
}
