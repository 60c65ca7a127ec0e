namespace JOV;

/// <summary>The node that outlives every scene and carries the services. It is rebuilt whenever it is missing.</summary>
public static partial class ServiceContainer
{
    public static Node gameObject
    {
        get
        {
            CheckContainer();
            return Own.container!;
        }
    }

    private static State Own => GameRun.State<State>();

    public static T AddComponent<T>() where T : Component => gameObject.Add(Activator.CreateInstance<T>());

    public static Node Instantiate(Template template) => template.Create(gameObject);

    public static void CheckContainer()
    {
        if (!GameRun.Current.IsMainThread) throw new InvalidOperationException("Services belong to the main thread.");
        if (Own.container.Exists()) return;

        var container = Own.container = new Node("ServiceContainer");
        container.KeepAcrossScenes();
        _ = new Node("EventSystem", container);
    }

    private sealed class State
    {
        public Node? container;
    }
}
