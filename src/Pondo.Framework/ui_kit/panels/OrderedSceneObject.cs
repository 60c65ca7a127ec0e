using JOV;

/// <summary>Puts its node on top of the ordered views when it is enabled, and lets them switch it off and on.</summary>
public sealed class OrderedSceneObject : Component, IOrderedView
{
    private bool switchedByStack;

    public event Action? OnShown;

    public event Action? OnHide;

    /// <summary>Has no effect: the node always joins above all other views.</summary>
    public int order { get; init; }

    public void OnVisibilityChanged(bool visible)
    {
        switchedByStack = true;
        Node.Active = visible;
        switchedByStack = false;
        (visible ? OnShown : OnHide)?.Invoke();
    }

    protected override void OnEnable()
    {
        if (!switchedByStack) OrderedViewsManager.AddView(this);
    }

    protected override void OnDisable()
    {
        if (!switchedByStack) OrderedViewsManager.RemoveView(this);
    }

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);
}
