/*
 * Shows one audio or vibration setting as a switch and writes the player's changes back. OnEnable
 * loads the current state into the switch, and OnValueChanged passes later changes to the whole
 * audio service, to Vibration or to one stream group, depending on ToggleType.
 */
using JOV;
using JOV.Audio;

/// <summary>A settings switch. It is on while its sound, group or vibration is off.</summary>
public sealed class AudioToggle : ToggleButton
{
    /// <summary>
    /// False while OnEnable sets the switch from the stored state, so that this change is not
    /// written back as if the player had made it.
    /// </summary>
    private bool active;

    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    public required Toggles ToggleType { get; init; }

    /// <summary>
    /// Null for the kinds that are not a single group; callers then do nothing or read it as not
    /// muted.
    /// </summary>
    private AudioStreamContainer? Group => ToggleType switch
    {
        Toggles.FX => StreamGroup.FX.Container(),
        Toggles.Music => StreamGroup.MUSIC.Container(),
        Toggles.Voice => StreamGroup.VOICE.Container(),
        _ => null,
    };

    protected override void OnCreate()
    {
        if (ToggleType == Toggles.MusicDeprecated || (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(Device.Platform)))
        {
            // Hides the switch where it has no use: the deprecated kind, and vibration on a
            // platform without it.
            Node.Active = false;
        }
        else
        {
            base.OnCreate();
        }
    }

    protected override void OnEnable()
    {
        active = false;
        SetToggle(ToggleType switch
        {
            Toggles.Sounds => AudioControllerBase.IsMuted(),
            Toggles.Vibro => !Vibration.IsEnabled(),
            _ => Group?.IsMuted() ?? false,
        });
        active = true;
    }

    protected override void OnValueChanged(bool val)
    {
        if (!active) return;
        // The switch being on means silence, so val goes to Mute unchanged but is inverted for
        // vibration.
        if (ToggleType == Toggles.Sounds) AudioControllerBase.Mute(val, true);
        else if (ToggleType == Toggles.Vibro) Vibration.SetEnabled(!val, true);
        else Group?.Mute(val, false);
    }
}
