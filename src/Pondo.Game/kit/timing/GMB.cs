/// <summary>The scene's ticker: it gives plain objects a call every frame and hosts their routines.</summary>
public sealed class GMB : Component
{
    public event Action? OnUpdateEvent;

    /// <summary>Made on first use. It dies with its scene, and its subscribers and routines with it.</summary>
    public static GMB GetInstance
    {
        get => Sole<GMB>.GetOrCreate("GMB");
        set { }
    }

    protected override void OnUpdate() => OnUpdateEvent?.Invoke();
}
