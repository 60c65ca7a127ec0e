namespace Pondo.Engine;

/// <summary>
/// The components of a node that the walks through the tree in every frame look for, found once rather than at every
/// walk. The node forgets them whenever a component is added or removed.
/// </summary>
internal sealed class Parts(Node node)
{
    public SortingGroup? SortingGroup { get; } = node.Get<SortingGroup>();

    public Element? Element { get; } = node.Get<Element>();

    public Graphic? Graphic { get; } = node.Get<Graphic>();

    public Image? Image { get; } = node.Get<Image>();

    public Mask? Mask { get; } = node.Get<Mask>();

    public Control? Control { get; } = node.Get<Control>();

    public UiGroup? Group { get; } = node.Get<UiGroup>();

    public Canvas? Canvas { get; } = node.Get<Canvas>();

    public SizeFitter? Fitter { get; } = node.Get<SizeFitter>();

    /// <summary>Those that arrange their content, in the order of the node's components.</summary>
    public Component[] Arrangers { get; } = ArrangersOf(node);

    private static Component[] ArrangersOf(Node node)
    {
        List<Component> found = [];
        foreach (var component in node.Components)
        {
            if (component is IArranger) found.Add(component);
        }
        return found.Count == 0 ? [] : [.. found];
    }
}
