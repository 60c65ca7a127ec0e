/*
 * Runs a request's clips and pauses as a coroutine on the source of its AudioStream. The stream
 * starts Run and stops the routine if the sound is cut short; otherwise Run ends by completing the
 * stream.
 */
namespace JOV.Audio;

/// <summary>Several clips with pauses between them, played on one stream.</summary>
internal sealed class AudioSequenceStream(AudioStream stream, AudioHandler request)
{
    private readonly SoundClip?[] clips = request.audio_clips!;
    private readonly float[] intervals = request.intervals ?? [];

    public float length { get; } = request.CalculateFullLength();

    /// <summary>The rounds still to play, counting this one; negative for endless.</summary>
    public int repeats { get; set; } = request.repeats;

    public bool Contains(string clip_name)
    {
        foreach (var clip in clips)
        {
            if (string.Equals(clip?.Name, clip_name, StringComparison.OrdinalIgnoreCase)) return true;
        }

        return false;
    }

    public Steps Run()
    {
        while (true)
        {
            // Goes one step past the last clip to reach the pause that may follow it.
            for (var index = 0; index <= clips.Length; index++)
            {
                if (index < intervals.Length && intervals[index] > 0) yield return Pause(intervals[index]);
                if (index < clips.Length) yield return Play(clips[index]);
            }

            // A count of 3 plays at 3, 2 and 1, then ends; 0 also plays one round.
            if (repeats is 0 or 1) break;
            repeats--;
        }

        stream.CompleteStream();
    }

    private Wait Pause(float seconds) => stream.src.IgnoreListenerPause ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);

    private Wait Play(SoundClip? clip)
    {
        // Waiting a frame keeps an endless round of null clips from spinning without a yield.
        if (clip is null) return Wait.Frame;
        stream.src.Clip = clip;
        stream.src.Play();
        return Wait.For(new WaitForEndAudio(stream));
    }
}
