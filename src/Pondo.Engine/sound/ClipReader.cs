using NVorbis;

namespace Pondo.Engine;

/// <summary>
/// Decodes a clip a little at a time into stereo frames, so that a long tune is never held in memory.
/// </summary>
internal sealed class ClipReader(SoundClip clip) : IDisposable
{
    private const int BlockFrames = 1024;

    private readonly float[] block = new float[BlockFrames * clip.Channels];
    private VorbisReader? decoder;
    private int next, filled, decoded;

    /// <summary>The frames handed out since the clip's beginning, which a loop comes back to.</summary>
    public int Position { get; private set; }

    public void Skip(int frames)
    {
        // Decoding up to the place is exact, and sounds seldom start far from their beginning.
        while (frames-- > 0 && TryRead(loop: false, out _))
        {
        }
    }

    /// <summary>The next frame as (left, right); false once the clip has ended.</summary>
    public bool TryRead(bool loop, out Vector2 frame)
    {
        frame = default;
        if (next == filled && !Decode())
        {
            if (!loop || decoded == 0)
                return false;
            Dispose();
            if (!Decode())
                return false;
            Position = 0;
        }

        frame = new Vector2(block[next], block[clip.Channels > 1 ? next + 1 : next]);
        next += clip.Channels;
        Position++;
        return true;
    }

    public void Dispose()
    {
        decoder?.Dispose();
        decoder = null;
        decoded = 0;
    }

    private bool Decode()
    {
        if (clip.Open is null) return false;
        decoder ??= new VorbisReader(clip.Open(), closeOnDispose: true) { ClipSamples = false };
        var wanted = Math.Min(BlockFrames, clip.Samples - decoded);
        next = 0;
        filled = wanted > 0 ? decoder.ReadSamples(block, 0, wanted * clip.Channels) : 0;
        decoded += filled / clip.Channels;
        return filled > 0;
    }
}
