namespace JOV;

/// <summary>Tells when the screen turns between landscape and portrait.</summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private bool landscape = CheckLandscapeOrientation();

    /// <summary>Subscribing does nothing on a screen that cannot turn.</summary>
    public static event Action OnOrientationChanged
    {
        add
        {
            if (!Display.CanTurn) return;
            CheckAgent().Enabled = true;
            Own.changed += value;
        }
        remove
        {
            Own.changed -= value;
            if (!Own.changed) agent?.Enabled = false;
        }
    }

    private static State Own => GameRun.State<State>();

    /// <summary>The orientation that the monitor saw last.</summary>
    public static bool IsLandscape() => CheckAgent().landscape;

    public static bool CheckLandscapeOrientation() => Display.Orientation == Orientation.Landscape;

    protected override void OnUpdate()
    {
        if (Own.changed is not { Count: > 0 } changed || landscape == CheckLandscapeOrientation()) return;
        landscape = !landscape;
        changed.Invoke();
    }

    private sealed class State
    {
        public SafeEvent<Action>? changed;
    }
}
