namespace Pondo.Engine;

/// <summary>Makes the game heard. It only follows: nothing it does reaches back into the game.</summary>
public interface ISoundDevice
{
    /// <summary>Called once a frame with everything that plays; what is no longer listed has ended.</summary>
    void Follow(ReadOnlySpan<SoundState> sounds);
}

/// <summary>One playback as the game sees it at the end of a frame.</summary>
/// <param name="Id">Changes whenever a source starts or jumps, so the same id means "carry on".</param>
/// <param name="Position">Seconds into the clip.</param>
/// <param name="Gain">Source, mixer group and master volume together; 0 when muted.</param>
public readonly record struct SoundState(
    int Id, SoundClip Clip, double Position, float Gain, float Pitch, bool Loop, bool Paused);
