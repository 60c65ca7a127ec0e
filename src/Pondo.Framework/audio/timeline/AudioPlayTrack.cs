/*
 * Configures the sound requests of the clips on one timeline track. Enabling the track refreshes
 * each clip and then the track's name; RefreshTrack and RefreshClip can also be called again after
 * a change.
 */
using JOV.Audio;

namespace JOV.Timeline;

/// <summary>A timeline's sound track: passes its group, and each clip's timing, on to the clips' requests.</summary>
public class AudioPlayTrack : TimelineTrack
{
    [AudioGroupIndex]
    public int group { get; init; } = AudioGroupSettings.FX;

    public bool allowDuplicate { get; init; } = true;

    public MixerGroup? mixerGroup { get; init; }

    public void RefreshTrack()
    {
        try
        {
            foreach (var clip in Clips) RefreshClip(clip);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio Track");
        }
    }

    public void RefreshClip(TimelineClip timeline_clip)
    {
        // A clip without an asset is skipped silently, while an asset of another kind is logged as
        // an error.
        if (timeline_clip.Asset is null) return;
        if (timeline_clip.Asset is not AudioPlayAsset asset)
        {
            Log.Error("JOV Audio Track are not supported Clip of " + timeline_clip.Asset.GetType().FullName);
            return;
        }

        // The clip-in becomes the start time and the speed becomes the pitch. AudioPlayName reads
        // that pitch when it prepares its clip, so this must run before the behaviour is created.
        asset.audio.stream.Group(group).AllowDuplicate(allowDuplicate).MixerGroup(mixerGroup)
            .StartTime((float)timeline_clip.ClipIn).Pitch((float)timeline_clip.Speed);
        timeline_clip.DisplayName = asset.ToString()!;
    }

    public void ResetName() => Name = "Play " + AudioGroupSettings.GetDefaultNameGroup(group);

    public void RefreshName() => ResetName();

    protected override void OnEnable()
    {
        RefreshTrack();
        ResetName();
    }
}
