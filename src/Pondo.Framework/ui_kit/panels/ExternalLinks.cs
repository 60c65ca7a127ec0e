using JOV;

/// <summary>A view that leads out of the game, and so must hide while anything covers it.</summary>
public interface IExternalLinkView
{
    /// <summary>A static link lies below all other views; any other joins on top.</summary>
    bool IsStatic { get; }

    void Show(bool param);
}

/// <summary>Keeps external links among the ordered views.</summary>
public static class ExternalLinksManager
{
    private const int StaticOrder = -1000;

    public static void AddLink(IExternalLinkView? view)
    {
        if (view is null) Log.Error("ExternalLink Views: You trying add is NULL");
        else OrderedViewsManager.AddView(new ExternalLinkOrderedView(view), view.IsStatic ? StaticOrder : 0);
    }

    public static void DeleteLink(IExternalLinkView? view)
    {
        if (view is null) Log.Error("ExternalLink Views: You trying delete is NULL");
        else OrderedViewsManager.RemoveView(new ExternalLinkOrderedView(view));
    }

    private sealed record ExternalLinkOrderedView(IExternalLinkView view) : IOrderedView
    {
        public void OnVisibilityChanged(bool visible) => view.Show(visible);
    }
}

/// <summary>An external link for as long as it is enabled. Its subscribers do the showing and hiding.</summary>
public sealed class ExternalLinkComponent : Component, IExternalLinkView
{
    public event Action? OnExternalLinkShow;

    public event Action? OnExternalLinkHide;

    public bool is_static { get; init; }

    public bool IsStatic => is_static;

    public void CreateLink() => ExternalLinksManager.AddLink(this);

    public void DestroyLink() => ExternalLinksManager.DeleteLink(this);

    public void Show(bool param) => (param ? OnExternalLinkShow : OnExternalLinkHide)?.Invoke();

    protected override void OnEnable() => CreateLink();

    protected override void OnDisable() => DestroyLink();
}
