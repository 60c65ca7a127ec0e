/*
 * Relays the engine's application events to subscribers held in SafeEvent fields. Subscribing goes
 * through Listening, which creates the agent that hooks the App events, while unsubscribing uses
 * Own and creates nothing. The subscribers live in the run's state and not in the agent, so they
 * outlast it and a later agent serves them too.
 */
namespace JOV;

/// <summary>The application's pause, focus and quit as safe events. Saves the preferences on quitting.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    /// <summary>True when the application goes to the background.</summary>
    public static event Action<bool> OnPause
    {
        add => Listening.applicationPause += value;
        remove => Own.applicationPause -= value;
    }

    public static event Action<bool> OnFocus
    {
        add => Listening.applicationFocus += value;
        remove => Own.applicationFocus -= value;
    }

    public static event Action OnQuit
    {
        add => Listening.applicationQuit += value;
        remove => Own.applicationQuit -= value;
    }

    private static State Own => GameRun.State<State>();

    private static State Listening
    {
        get
        {
            CheckAgent();
            return Own;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A surplus instance stops here; if it hooked the App events as well, subscribers would be
        // called twice.
        if (agent != this) return;
        App.PauseChanged += PauseChanged;
        App.FocusChanged += FocusChanged;
        App.Quitting += Quitting;
    }

    protected override void OnDestroy()
    {
        App.PauseChanged -= PauseChanged;
        App.FocusChanged -= FocusChanged;
        App.Quitting -= Quitting;
        base.OnDestroy();
    }

    private void PauseChanged(bool paused) => Own.applicationPause?.Invoke(paused);

    private void FocusChanged(bool focused) => Own.applicationFocus?.Invoke(focused);

    private void Quitting()
    {
        Own.applicationQuit?.Invoke();
        // Saved after the subscribers have run, so that preferences they change while quitting are
        // included.
        Preferences.Save();
    }

    private sealed class State
    {
        public SafeEvent<Action<bool>>? applicationPause;
        public SafeEvent<Action<bool>>? applicationFocus;
        public SafeEvent<Action>? applicationQuit;
    }
}
