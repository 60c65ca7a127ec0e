/// <summary>The age group chosen in the main menu, by which the levels pick their rules. It is never stored.</summary>
public static class PlayerAge
{
    public static bool Is2plus => Own.isSetAlready && !Own.is5plus;

    public static bool Is5plus => Own.isSetAlready && Own.is5plus;

    private static State Own => GameRun.State<State>();

    public static void SetAge(bool is5plus) => (Own.isSetAlready, Own.is5plus) = (true, is5plus);

    public static void Clear() => Own.isSetAlready = false;

    /// <summary>2 or 5, and 0 while no age is chosen.</summary>
    public static int GetAgeInt() => Is5plus ? 5 : Is2plus ? 2 : 0;

    [Startup(StartupPhase.BeforeFirstScene)]
    private static void TakeLaunchOption()
    {
        if (GameRun.Current.Options.Arguments.TryGetValue("age", out var age)) SetAge(age == "5");
    }

    private sealed class State
    {
        public bool isSetAlready;
        public bool is5plus;
    }
}
