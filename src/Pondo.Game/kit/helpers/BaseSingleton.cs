/// <summary>A component of which a run has one, made on first use and kept across scenes.</summary>
public abstract class BaseSingleton<T> : Component where T : BaseSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            if (Sole<T>.Instance is { } known) return known;

            // Kept first, so that it is created at once even while a scene is being built.
            var node = new Node(typeof(T).Name);
            node.KeepAcrossScenes();
            return node.Add(new T());
        }
    }

    /// <summary>Registers the instance, unless there is one already.</summary>
    public static bool SetInstance(T inst)
    {
        if (Sole<T>.Instance is not null) return false;
        Sole<T>.Instance = inst;
        Log.Info($"@@@ BaseSingletone :: SetInstance for {inst.Node.Name}");
        inst.Node.KeepAcrossScenes();
        inst.OnInstanceSet();
        return true;
    }

    protected override void OnCreate()
    {
        if (Sole<T>.Instance != this && !SetInstance((T)this)) Destroy();
    }

    protected virtual void OnInstanceSet() { }
}
