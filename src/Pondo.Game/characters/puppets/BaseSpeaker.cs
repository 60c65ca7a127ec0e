using JOV.Localization;

public interface ISpeaker
{
    BaseSpeaker Speaker { get; }
}

/// <summary>Speaks a character's lines, moving its mouth for as long as they last.</summary>
public sealed class BaseSpeaker(Component owner)
{
    private readonly Animator _animator = owner.Node.Require<Animator>();
    private string? _prevAudio;
    private Routine? _tmpCoroutine;

    /// <summary>Breaks off the previous line, speaks this one and returns its seconds.</summary>
    public float Speak(string audio)
    {
        if (_prevAudio is not null) AudioControllerBase.StopSound(_prevAudio);
        _tmpCoroutine?.Stop();
        _prevAudio = audio;
        return TalkFor(AudioController.PlaySound(audio));
    }

    /// <summary>Speaks the lines as one sequence and returns their summed length, heard or not.</summary>
    public float SpeakMore(params string[] sounds)
    {
        AudioControllerBase.Play(sounds).Start();
        return TalkFor(sounds.Sum(sound => LocalizationManager.GetSound(sound)?.Length ?? 0));
    }

    public void StopSpeak()
    {
        _animator.SetBool("isTalk", false);
        _prevAudio = null;
    }

    private float TalkFor(float seconds)
    {
        _animator.SetBool("isTalk", true);
        _tmpCoroutine = owner.Invoke(StopSpeak, seconds);
        return seconds;
    }
}
