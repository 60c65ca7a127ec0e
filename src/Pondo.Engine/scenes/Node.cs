namespace Pondo.Engine;

/// <summary>An object of a scene: a place in a hierarchy, a transform, and the components that give it behaviour.</summary>
public sealed partial class Node : IMortal
{
    private readonly List<Node> children = [];

    /// <summary>Makes a node under a parent, or else at the root of the current scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Scene = parent?.Scene ?? SceneGraph.Current;
        Siblings.Add(this);
        IsLive = ShouldBeLive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public string Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Scene.Changes.Note();
        }
    } = "Default";

    public Scene Scene { get; private set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch; see <see cref="IsLive"/> for the effect of its ancestors'.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>Whether it and all its ancestors are active, in a scene that has been activated.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The template that this node was made from, if any.</summary>
    public Template? Template { get; internal set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this)) Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Scene.Changes.Note();
        }
    }

    private List<Node> Siblings => Parent?.children ?? Scene.RootList;

    private bool ShouldBeLive => Active && !IsDestroyed && (Parent?.IsLive ?? Scene.IsLoaded);

    /// <summary>The nearest descendant of that name; fails when there is none.</summary>
    public Node this[string name] => Find(name) ?? throw new KeyNotFoundException($"\"{Name}\" has no \"{name}\".");

    /// <summary>A descendant of that name, children before their descendants.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
        }

        foreach (var child in children)
        {
            if (child.Find(name) is { } found) return found;
        }

        return null;
    }

    /// <summary>This node and everything under it, parents first.</summary>
    public List<Node> SelfAndDescendants()
    {
        List<Node> nodes = [];
        CollectInto(nodes);
        return nodes;
    }

    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Moves the node to the end of a parent's children, or to the root of its scene.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorld">Whether it stays as it looks, or keeps its local values and moves with the parent.</param>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent == Parent) return;
        if (parent is not null && parent.IsUnder(this))
        {
            throw new InvalidOperationException($"\"{Name}\" cannot be put under itself.");
        }

        var (matrix, position) = (WorldMatrix, Position);
        MoveTo(parent, parent?.Scene ?? Scene);
        if (keepWorld) AdoptWorld(matrix, position);
        RefreshLife();
    }

    /// <summary>Makes this node's whole tree survive scene changes.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            Parent.KeepAcrossScenes();
            return;
        }

        if (IsDestroyed || Scene == SceneGraph.Persistent) return;
        MoveTo(null, SceneGraph.Persistent);
        RefreshLife();
    }

    /// <summary>Destroys the node and everything under it at the end of the frame.</summary>
    public void Destroy() => GameRun.Current.Lifecycle.Doom(this);

    public void Destroy(float afterSeconds) => GameRun.Current.Scheduler.Call(this, afterSeconds, null, Destroy);

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var tree = SelfAndDescendants();
        foreach (var node in tree)
        {
            for (var i = 0; i < node.components.Count; i++) node.components[i].DestroyNow();
        }

        foreach (var node in tree) (node.IsDestroyed, node.IsLive) = (true, false);
        Siblings.Remove(this);
    }

    internal void RefreshLife()
    {
        if (MarkLife()) SynchroniseComponents();
    }

    /// <summary>Settles <see cref="IsLive"/> for the whole tree, so that no component's step sees it half done.</summary>
    internal bool MarkLife()
    {
        if (IsLive == ShouldBeLive) return false;
        IsLive = !IsLive;
        Scene.Changes.Note();
        foreach (var child in children) child.MarkLife();
        return true;
    }

    internal void SynchroniseComponents()
    {
        for (var i = 0; i < components.Count; i++) components[i].Synchronise();
        if (children.Count == 0) return;

        // A step may rearrange the children, so walk a copy of them.
        var count = children.Count;
        var copy = System.Buffers.ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(copy);
        for (var i = 0; i < count; i++) copy[i].SynchroniseComponents();
        System.Buffers.ArrayPool<Node>.Shared.Return(copy, clearArray: true);
    }

    private void MoveTo(Node? parent, Scene scene)
    {
        Siblings.Remove(this);
        Parent = parent;
        if (scene != Scene)
        {
            foreach (var node in SelfAndDescendants()) node.Scene = scene;
        }

        Siblings.Add(this);
        Scene.Changes.NoteRearranged();
        InvalidateWorld();
    }

    private void CollectInto(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children) child.CollectInto(nodes);
    }
}
