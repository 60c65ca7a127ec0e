namespace Pondo.Engine;

/// <summary>The loaded scenes: loading, unloading, and finding things in them.</summary>
public static class SceneGraph
{
    /// <summary>
    /// How long a built scene waits while its pictures are prepared in the background, before it waits for whatever
    /// of them is left. It is a number of frames so that a run is the same on every machine.
    /// </summary>
    private const int WarmUpFrames = 3;

    /// <summary>A scene has been built, and none of its components created yet.</summary>
    public static event Action<Scene>? Built { add => Graph.Built += value; remove => Graph.Built -= value; }

    /// <summary>A scene's components have been created and enabled, but not started.</summary>
    public static event Action<Scene>? Loaded { add => Graph.Loaded += value; remove => Graph.Loaded -= value; }

    public static event Action<Scene>? Unloaded { add => Graph.Unloaded += value; remove => Graph.Unloaded -= value; }

    /// <summary>Gives the former and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveChanged
    {
        add => Graph.ActiveChanged += value;
        remove => Graph.ActiveChanged -= value;
    }

    public static Scene Active
    {
        get => Graph.Active;
        set
        {
            var former = Active;
            Graph.Active = value;
            if (former != value) Log.Guard(() => Graph.ActiveChanged?.Invoke(former, value));
        }
    }

    /// <summary>Where new nodes go: the scene being built, or else the active one.</summary>
    public static Scene Current => Graph.Building ?? Active;

    /// <summary>The home of nodes that survive scene changes.</summary>
    public static Scene Persistent => Graph.Persistent;

    /// <summary>The loaded scenes, without the persistent one.</summary>
    public static IReadOnlyList<Scene> Scenes => Graph.Scenes;

    private static State Graph => GameRun.State<State>();

    public static bool CanLoad(string name) => GameRun.Current.Options.Catalog.HasScene(name);

    /// <summary>Starts loading a scene in place of, or beside, the loaded ones; null when it is not in the build.</summary>
    public static SceneLoad? LoadAsync(string name, bool additive = false) => Enqueue(name, additive, WarmUpFrames);

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public static void Load(string name, bool additive = false)
    {
        if (Enqueue(name, additive, 0) is null) Log.Error(NotInBuild(name));
    }

    /// <summary>Unloads a scene at the start of the next frame; null when it is not loaded.</summary>
    public static SceneLoad? UnloadAsync(Scene scene)
    {
        if (!Graph.Scenes.Contains(scene)) return null;
        var load = new SceneLoad(scene, 0, null, _ =>
        {
            Unload(scene);
            if (Active == scene) Active = Graph.Scenes.Count > 0 ? Graph.Scenes[0] : Create("");
        });
        Graph.Loads.Add(load);
        return load;
    }

    /// <summary>Adds an empty scene to the loaded ones.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name).Wake();
        Graph.Scenes.Add(scene);
        return scene;
    }

    /// <summary>The first such component on a live node, or null. Too slow for every frame.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots())
        {
            if (includeInactive || root.Active) root.CollectComponents(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first live node of that name, or null.</summary>
    public static Node? FindNode(string name) => LiveNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindTagged(string tag) => LiveNodes().FirstOrDefault(node => node.Tag == tag);

    internal static void LoadAtOnce(string name)
    {
        if (!CanLoad(name)) throw new ArgumentException(NotInBuild(name));
        var scene = new Scene(name);
        Build(scene);
        Activate(scene, additive: false);
    }

    internal static void UnloadEverything()
    {
        foreach (var scene in Graph.Scenes.ToArray()) Unload(scene);
        Persistent.Destroy();
    }

    private static string NotInBuild(string name) => $"The scene \"{name}\" is not in the build.";

    private static IEnumerable<Node> Roots() => Graph.Scenes.Append(Persistent).SelectMany(scene => scene.Roots);

    private static IEnumerable<Node> LiveNodes() =>
        Roots().SelectMany(root => root.SelfAndDescendants()).Where(node => node.IsLive);

    private static SceneLoad? Enqueue(string name, bool additive, int warmUpFrames)
    {
        if (!CanLoad(name)) return null;
        var load = new SceneLoad(new(name), warmUpFrames, l => Build(l.Scene), l =>
        {
            if (warmUpFrames > 0) GameRun.State<Scenery>().FinishWarmingUp();
            Activate(l.Scene, additive);
        });
        Graph.Loads.Add(load);
        return load;
    }

    private static void Build(Scene scene)
    {
        Graph.Building = scene;
        Log.Guard(() => GameRun.Current.Options.Catalog.BuildScene(scene.Name, new(scene)));
        Graph.Building = null;
        Raise(Graph.Built, scene);
    }

    private static void Activate(Scene scene, bool additive)
    {
        var former = Active;
        if (!additive)
        {
            foreach (var old in Graph.Scenes.OrderBy(old => old == former).ToArray()) Unload(old);
            Graph.Active = scene;
        }

        Graph.Scenes.Add(scene);
        scene.Wake();
        if (!additive) Log.Guard(() => Graph.ActiveChanged?.Invoke(former, scene));
        Raise(Graph.Loaded, scene);
    }

    private static void Unload(Scene scene)
    {
        if (scene.IsDestroyed) return;
        scene.Destroy();
        Graph.Scenes.Remove(scene);
        GameRun.State<Leftovers>().SceneWent();
        Raise(Graph.Unloaded, scene);
    }

    private static void Raise(Action<Scene>? handlers, Scene scene)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Log.Guard(() => handler(scene));
    }

    private sealed class State
    {
        public Action<Scene>? Built;
        public Action<Scene>? Loaded;
        public Action<Scene>? Unloaded;
        public Action<Scene, Scene>? ActiveChanged;
        public Scene? Building;
        public Scene Active = new Scene("").Wake();

        public State()
        {
            Scenes = [Active];
            GameRun.Current.Schedule(Phase.Scenes, StepLoads);
        }

        public Scene Persistent { get; } = new Scene("Persistent").Wake();

        public List<Scene> Scenes { get; }

        public List<SceneLoad> Loads { get; } = [];

        /// <summary>Loads take turns, so scenes open in the order in which they were asked for.</summary>
        private void StepLoads()
        {
            if (Loads.Count == 0) return;
            Loads[0].Step();
            if (Loads[0].IsDone) Loads.RemoveAt(0);
        }
    }
}
