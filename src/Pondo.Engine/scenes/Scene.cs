namespace Pondo.Engine;

/// <summary>A set of nodes that are loaded and unloaded together.</summary>
public sealed class Scene : IMortal
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>Told of whatever may change how its nodes look.</summary>
    internal Changes Changes { get; } = GameRun.CurrentOrNull?.Get<Changes>() ?? new();

    /// <summary>False while it is built but not yet activated, and again once it is unloaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The <see cref="Clock.Time"/> at which it became live.</summary>
    public float LoadedAt { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public override string ToString() => Name;

    internal Scene Wake()
    {
        (IsLoaded, LoadedAt) = (true, Clock.Time);
        var roots = RootList.ToArray();
        foreach (var root in roots) root.MarkLife();
        foreach (var root in roots) root.SynchroniseComponents();
        return this;
    }

    internal void Destroy()
    {
        // What a dying component makes in this scene dies with it.
        while (RootList.Count > 0) RootList[0].DestroyNow();
        (IsLoaded, IsDestroyed) = (false, true);
    }
}
