using JOV.Audio;

namespace JOV.Timeline;

/// <summary>Plays a request for as long as the timeline is inside its clip, at the clip's blend weight.</summary>
public sealed class AudioPlayBehaviour(AudioHandler stream) : TimelineBehaviour
{
    private PlayingSound? playing;

    public AudioHandler stream { get; } = stream;

    public override void OnEnter()
    {
        playing = stream.DisableManagedStopCall().Start();
        playing.allowWarnings = false;
    }

    public override void OnFrame(double time, float weight)
    {
        if (stream.Volume() > 0) playing?.Volume(weight * stream.Volume());
    }

    public override void OnLeave()
    {
        playing?.Stop();
        playing = null;
    }
}
