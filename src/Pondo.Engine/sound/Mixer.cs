using System.Runtime.InteropServices;

namespace Pondo.Engine;

/// <summary>
/// Turns what the game plays into samples. The game calls <see cref="Follow"/>; one other thread (or a test, between
/// frames) calls <see cref="Render"/>, where all decoding happens.
/// </summary>
/// <param name="report">Told, on the rendering thread, of a clip that cannot be decoded.</param>
public sealed class Mixer(Action<string>? report = null) : ISoundDevice, IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>No sample is ever louder than this.</summary>
    public const float Ceiling = 0.97f;

    private const float RecoveryPerFrame = 1 / (0.25f * SampleRate);

    private readonly Lock gate = new();
    private readonly List<MixerChannel> channels = [];
    private readonly List<MixerChannel> mixing = [];
    private float limit = 1;

    public void Follow(ReadOnlySpan<SoundState> sounds)
    {
        lock (gate)
        {
            foreach (var channel in channels)
                channel.Listed = false;
            foreach (var sound in sounds)
            {
                var channel = ChannelFor(sound);
                channel.Latest = sound;
                channel.Listed = true;
            }
        }
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Render(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        CatchUp();
        foreach (var channel in mixing)
            Mix(channel, frames);
        Limit(frames);
    }

    public void Dispose()
    {
        foreach (var channel in channels)
            channel.Dispose();
    }

    private MixerChannel ChannelFor(SoundState sound)
    {
        foreach (var channel in channels)
        {
            if (channel.Latest.Id == sound.Id)
                return channel;
        }
        channels.Add(new MixerChannel(sound));
        return channels[^1];
    }

    private void CatchUp()
    {
        mixing.Clear();
        lock (gate)
        {
            // A sound that ran out early stays known while it is listed, or it would be taken for a new one.
            channels.RemoveAll(static channel => channel.Silent && !channel.Listed);
            foreach (var channel in channels)
            {
                channel.CatchUp();
                if (!channel.Silent)
                    mixing.Add(channel);
            }
        }
    }

    private void Mix(MixerChannel channel, Span<Vector2> frames)
    {
        try
        {
            channel.AddTo(frames);
            if (channel.Silent)
                channel.Dispose();
        }
        catch (Exception failure)
        {
            // The decoder throws all sorts on damaged data, and one bad file must not silence the rest.
            report?.Invoke($"The sound {channel.Latest.Clip.Name} cannot be played: {failure.Message}");
            channel.Dispose();
        }
    }

    /// <summary>Turns the whole mix down for as long as it would clip, which keeps the waves' shape.</summary>
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limit += (1 - limit) * RecoveryPerFrame;
            if (peak * limit > Ceiling)
                limit = Ceiling / peak;
            frame *= limit;
        }
    }
}
