namespace JOV;

/// <summary>
/// The base of services with one live instance, the agent: the first instance created becomes it, and later ones
/// destroy themselves. Overrides of the creation and destruction steps must call the base.
/// </summary>
public abstract class AgentObject<T> : Component where T : AgentObject<T>
{
    /// <summary>The live instance, if there is one. Reading it creates nothing.</summary>
    public static T? agent
    {
        get => Own.agent is { Node.IsDestroyed: false } live ? live : null;
        protected set => Own.agent = value;
    }

    private static State Own => GameRun.State<State>();

    public static implicit operator bool(AgentObject<T>? instance) => instance is not null;

    /// <summary>Makes sure that there is an agent, adding one to the service host.</summary>
    public static T CheckAgent() => agent ?? (Own.agent = ServiceContainer.AddComponent<T>());

    /// <summary>Makes the agent from a template when there is none; false when the template is missing.</summary>
    public static bool CheckAgent(string path)
    {
        if (agent is not null) return true;
        if (FindTemplate(path) is not { } template) return false;
        ServiceContainer.Instantiate(template);
        return true;
    }

    /// <summary>
    /// The same for a view, which goes on the service canvas above the other views or else below them.
    /// </summary>
    public static bool CheckUIAgent(string path, bool addAtBeginning)
    {
        if (agent is not null) return true;
        if (FindTemplate(path) is not { } template) return false;
        ServiceContainer.InstantiateUI(template, addAtBeginning);
        return true;
    }

    /// <summary>Destroys a node at the end of the frame or after a delay, unless it is the service host.</summary>
    public static void Destroy(Node obj, float delay = 0)
    {
        if (obj == ServiceContainer.gameObject) Log.Error("It is impossible to destroy a service container!");
        else if (delay > 0) obj.Destroy(delay);
        else obj.Destroy();
    }

    public static void Destroy(Component obj, float delay = 0)
    {
        if (delay > 0) obj.After(delay, obj.Destroy);
        else obj.Destroy();
    }

    protected override void OnCreate()
    {
        Own.agent = agent ?? (T)this;
        if (agent != this) Destroy();
    }

    protected override void OnDestroy()
    {
        if (Own.agent == this) Own.agent = null;
    }

    private static Template? FindTemplate(string path)
    {
        var template = Resources.Template(path);
        if (template is null) Log.Warning($"{typeof(T).FullName}: Prefab not found to path {path}");
        return template;
    }

    private sealed class State
    {
        public T? agent;
    }
}
