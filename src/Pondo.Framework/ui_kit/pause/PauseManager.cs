using JOV;
using JOV.ADS.Core;

/// <summary>Stops the game's time and sound, on request and while the application is in the background.</summary>
public static class PauseManager
{
    public static event Action<bool> OnPause
    {
        add => Own.pauseEvent += value;
        remove => Own.pauseEvent -= value;
    }

    private static State Own => GameRun.State<State>();

    public static bool IsPaused() => Own.paused;

    public static void TogglePause() => SetPause(!IsPaused());

    /// <summary>On request: coming back from the background does not undo such a pause.</summary>
    public static void SetPause(bool pause) => SetPause(pause, save_state: true);

    public static void SetPause(bool pause, bool save_state)
    {
        var own = Own;
        if (own.paused == pause) return;
        own.paused = pause;
        if (save_state) own.game_paused = pause;
        Clock.TimeScale = pause ? 0 : 1;
        SoundListener.Paused = pause;
        if (pause) CoroutineHandler.Start(UpdateTimeScale());
        own.pauseEvent.Invoke(pause);
    }

    /// <summary>Pauses on request even if going to the background has just paused the game.</summary>
    internal static void HoldPause()
    {
        SetPause(true);
        Own.game_paused = IsPaused();
    }

    [Startup(StartupPhase.AfterFirstScene)]
    private static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    private static void OnApplicationPause(bool pause)
    {
        if (!Own.game_paused && !AdsInterop.isFullscreenAdVisible) SetPause(pause, save_state: false);
    }

    /// <summary>Physics steps only while time runs, so a step in a pause means that it was restarted.</summary>
    private static Steps UpdateTimeScale()
    {
        while (IsPaused())
        {
            Clock.TimeScale = 0;
            yield return Wait.PhysicsStep;
        }
    }

    private sealed class State
    {
        public SafeEvent<Action<bool>> pauseEvent = new();
        public bool paused;
        public bool game_paused;
    }
}
