using System.Runtime.InteropServices;

namespace Pondo.Engine;

/// <summary>Moves the playing sources on by a frame and tells the device, if there is one, where they are.</summary>
internal sealed class SoundSystem
{
    private readonly ISoundDevice? device = GameRun.Current.Options.SoundDevice;
    private readonly List<SoundSource> sources = [];
    private readonly List<SoundState> states = [];
    private int lastId;

    public SoundSystem()
    {
        GameRun.Current.Schedule(Phase.Output, Step);

        // No frames run while the application is paused, so the device has to be told at once.
        App.PauseChanged += _ => TellDevice();
    }

    public float Volume { get; set; } = 1;

    public bool Paused { get; set; }

    /// <summary>Lists the source and gives the id of its new playback.</summary>
    public int Begin(SoundSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
        return ++lastId;
    }

    public void End(SoundSource source) => sources.Remove(source);

    private void Step()
    {
        TellDevice();
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            if (!sources[i].IsHeld(Paused)) sources[i].Advance();
        }
    }

    private void TellDevice()
    {
        if (device is null) return;
        states.Clear();
        foreach (var source in sources)
        {
            if (!source.IsDelayed) states.Add(source.Describe(Volume, App.IsPaused || source.IsHeld(Paused)));
        }

        device.Follow(CollectionsMarshal.AsSpan(states));
    }
}
