namespace Pondo.Engine;

/// <summary>The application as the operating system sees it.</summary>
public static class App
{
    public const string Name = "Pondo";

    /// <summary>The package name that stores know the application by.</summary>
    public const string Identifier = "app.pondo.adventure";

    /// <summary>True when the application is minimised, false when it comes back. No frames run in between.</summary>
    public static event Action<bool>? PauseChanged { add => Own.PauseChanged += value; remove => Own.PauseChanged -= value; }

    public static event Action<bool>? FocusChanged { add => Own.FocusChanged += value; remove => Own.FocusChanged -= value; }

    public static event Action? Quitting { add => Own.Quitting += value; remove => Own.Quitting -= value; }

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public static bool IsPaused => Own.IsPaused;

    public static bool HasFocus => Own.HasFocus;

    /// <summary>Whether the game has asked its host to close.</summary>
    public static bool WantsToQuit => Own.WantsToQuit;

    private static State Own => GameRun.State<State>();

    public static void Quit() => Own.WantsToQuit = true;

    /// <summary>For hosts: the window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        Own.IsPaused = paused;
        Raise(Own.PauseChanged, paused);
        if (paused) Preferences.Save();
    }

    /// <summary>For hosts: the window gained or lost the focus.</summary>
    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        Own.HasFocus = focused;
        Raise(Own.FocusChanged, focused);
    }

    internal static void RaiseQuitting()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Own.Quitting)) Log.Guard(handler);
    }

    private static void Raise(Action<bool>? handlers, bool value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Log.Guard(() => handler(value));
    }

    private sealed class State
    {
        public Action<bool>? PauseChanged;
        public Action<bool>? FocusChanged;
        public Action? Quitting;
        public bool IsPaused;
        public bool HasFocus = true;
        public bool WantsToQuit;
    }
}
