namespace Pondo.Engine;

/// <summary>One sound in the <see cref="Mixer"/>: decodes, resamples and glides to each new volume.</summary>
internal sealed class MixerChannel(SoundState start) : IDisposable
{
    /// <summary>The device lags the game a little, so a sound this near its end is let finish, not cut.</summary>
    private const double RingOutSeconds = 0.15;

    /// <summary>
    /// More than this behind the game, the device has been held up (its thread starved, or the machine stalled), and it
    /// goes on from where the game is rather than play late what the game has moved on from. A device's clock may also
    /// run a little slow, by nearly a second in two minutes when it writes to a file, which is far from this in a line.
    /// </summary>
    private const double MostLagSeconds = 0.5;

    /// <summary>A full change of volume takes 8 ms: quick enough to be "at once", slow enough not to click.</summary>
    private const float GlidePerFrame = 1 / (0.008f * Mixer.SampleRate);

    private readonly int firstFrame = (int)(start.Position * start.Clip.SampleRate);
    private ClipReader? reader;
    private SoundState state = start;
    private bool dropped;
    private float gain = start.Gain;
    private Vector2 before, from, to, after;
    private double fraction = 3;
    private int framesPastEnd;
    private double skip;

    /// <summary>The game's latest word on this sound; read and written under the mixer's lock.</summary>
    public SoundState Latest { get; set; } = start;

    /// <summary>Whether the game still lists this sound; read and written under the mixer's lock.</summary>
    public bool Listed { get; set; } = true;

    public bool Silent { get; private set; }

    /// <summary>Takes over what the game said, so that mixing needs no lock.</summary>
    public void CatchUp()
    {
        state = Latest;
        var behind = Behind();
        var late = behind > MostLagSeconds;
        dropped = !Listed && (state.Loop || state.Paused || late || state.Clip.Length - state.Position > RingOutLeft());
        skip = late && !dropped ? behind : 0;
    }

    public void AddTo(Span<Vector2> mix)
    {
        if (reader is null)
        {
            // What was over before the device came to it is not heard at all.
            if (dropped)
            {
                Silent = true;
                return;
            }

            reader = new ClipReader(state.Clip);
            reader.Skip(firstFrame);
            gain = state.Paused ? 0 : gain;
        }

        if (skip > 0)
        {
            reader.Skip((int)(skip * state.Clip.SampleRate));
            skip = 0;
        }

        var halting = dropped || state.Paused;
        var target = halting ? 0 : state.Gain;
        var step = (double)state.Pitch * state.Clip.SampleRate / Mixer.SampleRate;
        for (var i = 0; i < mix.Length && !(halting && gain == 0) && framesPastEnd < 3; i++)
        {
            for (; fraction >= 1; fraction--)
                Shift(reader);
            gain += Math.Clamp(target - gain, -GlidePerFrame, GlidePerFrame);
            mix[i] += Interpolate((float)fraction) * gain;
            fraction += step;
        }
        Silent = framesPastEnd >= 3 || (dropped && gain == 0);
    }

    public void Dispose()
    {
        Silent = true;
        reader?.Dispose();
    }

    private double RingOutLeft() => RingOutSeconds * state.Pitch;

    /// <summary>
    /// The seconds of the clip by which the device trails the game; less than 0 when ahead. A loop sounds the same
    /// wherever it is, so it is never behind, and a slow device does not make the music jump.
    /// </summary>
    private double Behind() =>
        state.Loop ? 0 : state.Position - ((double)(reader?.Position ?? firstFrame) / state.Clip.SampleRate);

    private void Shift(ClipReader source)
    {
        (before, from, to) = (from, to, after);
        if (!source.TryRead(state.Loop, out after))
            framesPastEnd++;
    }

    // Catmull-Rom: straight lines between samples make low-rate speech hiss.
    private Vector2 Interpolate(float t) =>
        from + 0.5f * t * (to - before
            + t * (2 * before - 5 * from + 4 * to - after
            + t * (3 * (from - to) + after - before)));
}
