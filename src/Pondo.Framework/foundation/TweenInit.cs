namespace JOV;

/// <summary>The tweens' start-up entry, and a pause for all of them at once.</summary>
public static class TweenInit
{
    private static State Own => GameRun.State<State>();

    /// <summary>The engine's tweens are never recycled, log their failures and have no capacity to set.</summary>
    [Startup]
    public static void InitDefault() => AwakeStatic.Done(typeof(TweenInit));

    /// <summary>Pauses every playing tween, or plays again those that were paused here.</summary>
    public static void OnPause(bool paused)
    {
        var paused_tweens = Own.paused_tweens;
        if (paused)
        {
            paused_tweens.AddRange(Tween.PauseAll());
            return;
        }

        Tween[] resumed = [.. paused_tweens];
        paused_tweens.Clear();
        foreach (var tween in resumed) tween.Play();
    }

    private sealed class State
    {
        public readonly List<Tween> paused_tweens = [];
    }
}
