namespace Pondo.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];
    private Parts? parts;

    public IReadOnlyList<Component> Components => components;

    internal Parts Parts => parts ??= new(this);

    /// <summary>Adds a component and returns it. On a live node its creation step runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null) throw new InvalidOperationException($"{component} is on a node already.");
        component.Node = this;
        components.Add(component);
        parts = null;
        component.Synchronise();
        return component;
    }

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>The first component of that class or interface; fails when there is none.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>Looks on this node, then on its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this node, then on its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    /// <summary>Every such component of this node and its descendants.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active) child.CollectComponents(found, includeInactive);
        }
    }

    internal void Remove(Component component)
    {
        component.DestroyNow();
        components.Remove(component);
        parts = null;
    }
}
