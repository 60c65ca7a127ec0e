namespace Pondo.Engine;

/// <summary>Builds one scene. Every subclass with a parameterless constructor is in the <see cref="Catalog"/>.</summary>
public abstract class SceneScript(string name)
{
    protected SceneScript(Enum name) : this(name.ToString()) { }

    public string Name { get; } = name;

    /// <summary>
    /// Makes the scene's nodes and sets every field. Nothing is live yet, and the previous scene may still be:
    /// whatever must happen when the scene opens belongs in a component or in <see cref="Stage.OnStart"/>.
    /// </summary>
    protected abstract void Build(Stage stage);

    internal void BuildOn(Stage stage) => Build(stage);
}

/// <summary>The scene being built. Drawings, cameras and canvases are placed on it by extension methods.</summary>
public sealed class Stage
{
    internal Stage(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    public Node Node(string name, Vector3 position = default) => new(name) { LocalPosition = position };

    /// <summary>Adds a component on a node of its own.</summary>
    public T Add<T>(T component) where T : Component => Node(component.GetType().Name).Add(component);

    /// <summary>Calls the action when the scene starts.</summary>
    public void OnStart(Action action) => Add(new Opening(_ => action()));

    /// <summary>Runs a routine from when the scene starts until, at the latest, it ends.</summary>
    public void Run(Steps steps) => Add(new Opening(opening => opening.StartRoutine(steps)));

    private sealed class Opening(Action<Component> begin) : Component
    {
        protected override void OnStart() => begin(this);
    }
}
