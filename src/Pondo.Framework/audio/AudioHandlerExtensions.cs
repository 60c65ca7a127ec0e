using JOV.Audio;
using JOV.Localization;

/// <summary>A request's options in terms of <see cref="StreamGroup"/>, and under their older names.</summary>
public static class AudioHandlerExtensions
{
    public static AudioStreamContainer? Container(this StreamGroup type) => AudioControllerBase.GetGroup((int)type);

    public static AudioHandler Group(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group(group);

    public static AudioHandler SetVolume(this AudioHandler handler, float volume) => handler.Volume(volume);

    public static AudioHandler SetLoop(this AudioHandler handler, bool loop) => handler.Loop(loop);

    public static AudioHandler SetPitch(this AudioHandler handler, float pitch) => handler.Pitch(pitch);

    public static AudioHandler SetIgnorePause(this AudioHandler handler, bool flag) => handler.IgnorePause(flag);

    public static AudioHandler SetIntervals(this AudioHandler handler, float[]? pauses) => handler.Intervals(pauses);

    public static AudioHandler SetMixerGroup(this AudioHandler handler, MixerGroup? group) => handler.MixerGroup(group);
}

/// <summary>Older queries on the groups.</summary>
public static class Common
{
    public static bool IsMusicLikeGroup(StreamGroup group) => AudioController.GetGroup(group).IsMusicLike();

    public static float GetGroupVolume(StreamGroup group) => AudioController.GetGroupVolume(group);

    public static bool IsSoloGroup(StreamGroup group) => AudioController.GetGroup(group).Solo;

    /// <summary>The settings know only music and effects, so the voice counts as an effect.</summary>
    public static bool IsGroupSettingsMuted(StreamGroup group) =>
        AudioController.GetGroup(IsMusicLikeGroup(group) ? StreamGroup.MUSIC : StreamGroup.FX).IsMuted();
}

/// <summary>The older way to look a sound up.</summary>
public static class LanguageAudio
{
    public static SoundClip? GetSoundByName(string name, bool multilanguage = true) => LocalizationManager.GetSound(name);
}
