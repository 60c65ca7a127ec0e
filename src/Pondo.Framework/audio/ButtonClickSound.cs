using JOV;
using JOV.Audio;

/// <summary>Makes its button click, also while the game is paused.</summary>
public sealed class ButtonClickSound : Component, IClickListener
{
    public static void Play()
    {
        AudioControllerBase.Play(JOVSettings.settings.click_btn_sound).IgnorePause(true).Start();
        Vibration.Vibrate(20);
    }

    public void OnPointerClick(PointerEvent pointer) => Play();
}
