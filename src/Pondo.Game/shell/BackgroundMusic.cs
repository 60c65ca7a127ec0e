/*
 * Plays the tune chosen by Track at half volume from the component's start, and on destruction
 * stops it and releases the audio, music included.
 */
using JOV.Audio;

/// <summary>Plays a tune while its scene lasts, and silences everything when the scene ends.</summary>
public sealed class BackgroundMusic : Component
{
    public const string WalkingTune = "Loop 4 song";
    public const string SkippingTune = "Loop 24 song";

    /// <summary>
    /// Each Track value needs an entry here, since both lookups throw on a missing key.
    /// </summary>
    private readonly Dictionary<Music, string> names = new()
    {
        [Music.LOOP_4] = WalkingTune,
        [Music.LOOP_24] = SkippingTune,
    };

    public enum Music
    {
        LOOP_4 = 0,
        LOOP_24 = 1,
    }

    public Music Track { get; init; }

    protected override void OnStart() => AudioControllerBase.PlayMusic(names[Track], 0.5f);

    protected override void OnDestroy()
    {
        AudioControllerBase.StopSound(names[Track]);
        AudioControllerBase.Release(leave_music: false);
    }
}
