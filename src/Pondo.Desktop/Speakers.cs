using SDL;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>The default sound output, kept fed from a <see cref="Mixer"/> by a thread of its own.</summary>
internal sealed unsafe class Speakers : ISoundDevice, IDisposable
{
    private const int BytesPerSecond = Mixer.SampleRate * Mixer.Channels * sizeof(float);

    /// <summary>60 ms: enough to bridge a garbage collection, too little for a tap's sound to seem late.</summary>
    private const int BytesAhead = BytesPerSecond * 60 / 1000;

    private readonly Mixer mixer = new(Console.Error.WriteLine);
    private readonly SDL_AudioStream* stream;
    private readonly Thread feeder;
    private volatile bool closing;

    private Speakers(SDL_AudioStream* stream)
    {
        this.stream = stream;
        feeder = new(Feed) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null, after a warning, when there is no sound device.</summary>
    public static Speakers? Open()
    {
        SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null) return new(stream);
        Log.Warning($"There is no sound device, so the game is silent ({SDL_GetError()}).");
        return null;
    }

    public void Follow(ReadOnlySpan<SoundState> sounds) => mixer.Follow(sounds);

    public void Dispose()
    {
        closing = true;
        feeder.Join();
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    private void Feed()
    {
        const int Samples = 480 * Mixer.Channels;
        var block = stackalloc float[Samples];
        while (!closing)
        {
            if (SDL_GetAudioStreamQueued(stream) is >= 0 and < BytesAhead)
            {
                mixer.Render(new(block, Samples));
                if (SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float))) continue;
            }

            Thread.Sleep(8);
        }
    }
}
