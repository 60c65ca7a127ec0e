using JOV.Audio;
using JOV.Localization;

namespace JOV.Timeline;

/// <summary>A timeline clip whose sound plays through the audio service.</summary>
public abstract class AudioPlayAsset : TimelineAsset
{
    public AudioPlayBehaviour audio { get; } = new(new());

    public double total_duration { get; protected set; }

    public override double Duration => audio.stream.audio_clips is null ? DefaultDuration : total_duration;

    public override ClipAbilities Abilities => ClipAbilities.ClipIn | ClipAbilities.Speed | ClipAbilities.Blending
        | (audio.stream.Loop() ? ClipAbilities.Looping : ClipAbilities.None);

    public static double CalculateDuration(SoundClip clip) => (double)clip.Samples / clip.SampleRate;

    /// <summary>The speed at which the clip lasts that long.</summary>
    public static double CalculatePitch(SoundClip clip, double required_duration) => CalculateDuration(clip) / required_duration;

    public sealed override TimelineBehaviour? CreateBehaviour(TimelinePlayer player)
    {
        var clip = PrepareClip();
        audio.stream.audio_clips = clip is null ? null : [clip];
        audio.stream.IgnorePause(player.Unscaled);
        return clip is null ? null : new AudioPlayBehaviour(audio.stream);
    }

    /// <summary>Finds the sound, if there is one, and sets <see cref="total_duration"/>.</summary>
    protected abstract SoundClip? PrepareClip();
}

/// <summary>Plays a clip that was chosen directly.</summary>
public class AudioPlayClip : AudioPlayAsset
{
    public const string displayName = "Audio Clip";

    public SoundClip? clip { get; init; }

    public override string ToString() => clip is null ? displayName : "Clip: " + clip.Name;

    protected override SoundClip? PrepareClip()
    {
        if (clip is not null) total_duration = CalculateDuration(clip);
        return clip;
    }
}

/// <summary>Plays a sound of the current language, if need be a little faster or slower to fit the timeline.</summary>
public class AudioPlayName : AudioPlayAsset
{
    public const string displayName = "Audio In Resources";

    private const double MostStretch = 0.15;

    public string clipName { get; init; } = "";

    public bool allow_stretching { get; init; }

    /// <summary>How long the line lasts in the language that the timeline was timed to; below 0.1 while unknown.</summary>
    public double standard_duration { get; set; }

    public static SoundClip? GetClip(string clipName) => LocalizationManager.GetSound(clipName);

    public void SetStretching(SoundClip clip)
    {
        total_duration = CalculateDuration(clip);
        if (!allow_stretching) return;
        if (LocalizationManager.GetLanguage() == JOVSettings.settings.audio_standard_lang || standard_duration < 0.1)
        {
            standard_duration = total_duration / MathF.Abs(audio.stream.Pitch());
            return;
        }

        audio.stream.Pitch((float)Math.Clamp(CalculatePitch(clip, standard_duration), 1 - MostStretch, 1 + MostStretch));
        total_duration /= audio.stream.Pitch();
    }

    public override string ToString() => clipName == "" ? displayName : "Res: " + clipName;

    protected override SoundClip? PrepareClip()
    {
        if (clipName == "" || GetClip(clipName) is not { } clip) return null;
        SetStretching(clip);
        return clip;
    }
}
