/// <summary>Destroys its node some game time after it is told to.</summary>
public sealed class DestroyWithDelay : Component
{
    public float seconds { get; init; } = 3;

    /// <summary>Begins the countdown. It is for events to call, and is not the component's start step.</summary>
    public new void OnStart() => Node.Destroy(seconds);
}

/// <summary>Marks a node that should no longer be in a scene: it reports itself and switches off.</summary>
public sealed class ObsoletedTemplateComponent : Component
{
    public string comment { get; init; } = "";

    protected override void OnStart()
    {
        Log.Error($"Game object {Node.Name} on scene {SceneGraph.Active.Name} are obsoleted: {comment}");
        Node.Active = false;
    }
}
