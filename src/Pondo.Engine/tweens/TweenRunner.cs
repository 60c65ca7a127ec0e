namespace Pondo.Engine;

/// <summary>Advances a run's tweens once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public TweenRunner() => GameRun.Current.Schedule(Phase.Tweens, Step);

    /// <summary>Every tween that has been made and not yet cleared away, playing or not.</summary>
    internal IReadOnlyList<Tween> Tweens => tweens;

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Parent is null && tweens[i].Drives(target)) tweens[i].Kill(complete);
        }
    }

    public List<Tween> PauseAll()
    {
        var playing = tweens.FindAll(tween => tween.Parent is null && tween.IsPlaying);
        foreach (var tween in playing) tween.Pause();
        return playing;
    }

    private void Step()
    {
        var delta = Clock.DeltaTime;

        // Tweens that callbacks make on the way wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (HasLeft(tween)) continue;
            try
            {
                tween.Advance(delta);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                tween.Kill();
            }
        }

        tweens.RemoveAll(HasLeft);
    }

    private static bool HasLeft(Tween tween) => tween.Parent is not null || !tween.IsActive;
}
