namespace Pondo.Engine;

/// <summary>A playing clip and those it is still fading in over. It hides only the channels they key.</summary>
internal sealed class Layer
{
    private const int MostPlaybacks = 5;

    private readonly List<Playback> playbacks = [];

    public Playback? Current => playbacks.Count > 0 ? playbacks[^1] : null;

    public Playback Start(Clip clip, bool loops, float fadeSeconds)
    {
        Current?.IsReplaced = true;
        if (playbacks.Count == MostPlaybacks) playbacks.RemoveAt(0);
        playbacks.Add(new(clip, loops) { FadeSeconds = fadeSeconds });
        return playbacks[^1];
    }

    public void Clear()
    {
        Current?.IsReplaced = true;
        playbacks.Clear();
    }

    /// <summary>Moves the clips on at a speed. Fades keep their own pace, so a frozen clip still arrives.</summary>
    public void Advance(float delta, float speed)
    {
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            var playback = playbacks[i];
            playback.Advance(delta * speed);
            playback.Age += delta;
            if (playback.Age < playback.FadeSeconds) continue;
            playbacks.RemoveRange(0, i);
            return;
        }
    }

    /// <summary>Hands the bones this layer's values; false if it has none.</summary>
    public bool Sample(Poser poser)
    {
        var (left, hasValues) = (1f, false);
        for (var i = playbacks.Count - 1; i >= 0 && left > 0; i--)
        {
            var playback = playbacks[i];
            var clip = poser.Bind(playback.Clip);
            var weight = i == 0 ? left : left * playback.Weight;
            left -= weight;
            clip.Blend(playback.Progress, weight);
            if (playback == Current) clip.Switch(playback.Progress);
            hasValues |= !clip.IsEmpty;
        }

        return hasValues;
    }
}
