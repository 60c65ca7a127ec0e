using JOV.ADS.Core;
using JOV.SceneManagement;

namespace JOV;

/// <summary>A popup that is open while the game is paused. A click beside it, or disabling it, resumes.</summary>
public class PausePanel : DialoguePanel
{
    private SleeplessSceneBaseOffer? sleeplessScene;

    /// <summary>Whether the back key pauses and resumes.</summary>
    public bool show_on_esc { get; init; } = true;

    /// <summary>While false, the game is still paused when the player comes back from the background.</summary>
    public bool ignore_application_pause { get; set; } = true;

    public void IgnoreApplicationPause(bool param) => ignore_application_pause = param;

    public void OnPause(bool pause)
    {
        if (!AdsInterop.isFullscreenAdVisible) ShowPannel(pause, use_tween: true);
    }

    public override void OnBlockerClick() => PauseManager.SetPause(false);

    public override void ShowPannel(bool param, bool use_tween)
    {
        base.ShowPannel(param, use_tween);
        if (sleeplessScene is null) return;
        var neverSleep = !param && sleeplessScene.IsNotSleep(SceneGraph.Active.Name);
        SleeplessSceneBaseOffer.SetSleepTimeout(neverSleep);
    }

    protected override void OnStart()
    {
        base.OnStart();
        sleeplessScene = SceneLoaderBase.FindOffer<SleeplessSceneBaseOffer>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        ApplicationEventAgent.OnPause += OnApplicationPause;
        if (show_on_esc) KeyListener.AddKey(KeyName.Escape, KeyListener_OnKeyPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PauseManager.OnPause -= OnPause;
        ApplicationEventAgent.OnPause -= OnApplicationPause;
        PauseManager.SetPause(false);
        if (show_on_esc) KeyListener.OnKeyPressed -= KeyListener_OnKeyPressed;
    }

    private void KeyListener_OnKeyPressed(KeyName key)
    {
        if (key == KeyName.Escape) PauseManager.TogglePause();
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused && !ignore_application_pause) PauseManager.HoldPause();
    }
}
