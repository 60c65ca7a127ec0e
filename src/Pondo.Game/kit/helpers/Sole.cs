/// <summary>Holds a run's one instance of a component, for as long as that exists.</summary>
public sealed class Sole<T> where T : Component
{
    private T? instance;
    private T? upcoming;

    public static T? Instance
    {
        get => GameRun.State<Sole<T>>().instance.OrNull();
        set => GameRun.State<Sole<T>>().instance = value;
    }

    /// <summary>The instance, which is made on a new node of the current scene when there is none.</summary>
    public static T GetOrCreate(string nodeName)
    {
        var sole = GameRun.State<Sole<T>>();

        // A scene is built while the former one still runs, so it gets an instance of its own to open with.
        if (!SceneGraph.Current.IsLoaded)
        {
            return sole.upcoming?.Node.Scene == SceneGraph.Current ? sole.upcoming : sole.upcoming = Create(nodeName);
        }

        if (sole.instance.Exists()) return sole.instance;
        return sole.instance = sole.upcoming is { Node.IsLive: true } ? sole.upcoming : Create(nodeName);
    }

    private static T Create(string nodeName) => new Node(nodeName).Add(Activator.CreateInstance<T>());
}
