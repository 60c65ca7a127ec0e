/// <summary>Makes the skip button lead to the map.</summary>
public sealed class Skip : Component
{
    /// <summary>Sets where the skip button leads, if there are on-screen controls.</summary>
    public static void To(Scenes scene) => CanvasManager.Instance?.skipScene = scene;

    protected override void OnStart() => To(Scenes.GameMap);
}

/// <summary>Makes the skip button lead to a given scene.</summary>
public sealed class SkipScene : Component
{
    public required Scenes NextScene { get; init; }

    protected override void OnStart() => Skip.To(NextScene);
}
