namespace Pondo.Engine;

/// <summary>A recipe for a node tree that can be made any number of times.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>Builds a copy whole, puts it in its place, and only then creates its components.</summary>
    /// <param name="parent">Takes the copy, which keeps its local values.</param>
    /// <param name="position">Where in the world it goes, instead of where the recipe puts it.</param>
    public Node Create(Node? parent = null, Vector3? position = null) => GameRun.Current.Lifecycle.Assemble(() =>
    {
        var node = build();
        node.Template = this;
        if (parent is not null) node.SetParent(parent, keepWorld: false);
        if (position is { } place) node.Position = place;
        return node;
    });

    /// <summary>Builds a copy with the local transform and the switch of another node.</summary>
    public Node CreateLike(Node model, Node? parent = null) => GameRun.Current.Lifecycle.Assemble(() =>
    {
        var node = Create(parent);
        node.LocalPosition = model.LocalPosition;
        node.LocalEuler = model.LocalEuler;
        node.LocalScale = model.LocalScale;
        node.Active = model.Active;
        return node;
    });
}

/// <summary>Makes a static method that returns a <see cref="Node"/> the template at that resource path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
