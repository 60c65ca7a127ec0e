/*
 * Shows the result of a won level and leads on from it. ShowFinalPanel lights the stars and
 * triggers the animator, and either button then goes through LeaveFinalPanel, which hides
 * everything before it asks for the scene. The Fader's Active flag is the record of whether the
 * panel is shown, and pausing and the back key are refused while it is set.
 */
using JOV;
using JOV.ADS;

// The star panel that ends a level.
public sealed partial class CanvasManager
{
    private const float PulseDelay = 3;

    private Animator animator = null!;
    private Scenes nextSceneAfterMG;

    public required Image[] Stars { get; init; }

    public required Button NextScene { get; init; }

    public required Button Replay { get; init; }

    /// <summary>The backdrop of the star panel, which keeps touches from the level.</summary>
    public required Node Fader { get; init; }

    public required Sprite OnStar { get; init; }

    public required Sprite OffStar { get; init; }

    public bool IsFinalPanelShown => Fader.Active;

    /// <summary>Celebrates a win with 0 to 3 stars. The Next button leads to <paramref name="nextScene"/>.</summary>
    public void ShowFinalPanel(Scenes nextScene, int countOfStar)
    {
        // A win can come while the pause panel is out, so the pause is lifted first.
        if (IsPausePanelShown) OnClickResume();
        Fader.Active = true;
        nextSceneAfterMG = nextScene;
        AudioController.PlaySound("well_done");
        // Must precede the show trigger: Celebration gives sound and confetti only to stars that
        // carry OnStar as they land. With 2 stars, the third flies in silently.
        LightStars(countOfStar);
        // A hide trigger left pending could take the panel from its show clip straight into
        // hiding.
        animator.ResetTrigger("hide");
        animator.SetTrigger("show");
        StopPulse();
        StartRoutine(PulseNext());
        if (AdsManager.GetBannerVisible()) AdsManager.HideSmallBanner();
    }

    public void HideFinalPanel()
    {
        Fader.Active = false;
        animator.ResetTrigger("show");
        animator.SetTrigger("hide");
        LightStars(0);
        StopPulse();
    }

    private void OnClickNext() => LeaveFinalPanel(nextSceneAfterMG);

    private void OnClickReplay() => LeaveFinalPanel(SceneLoader.GetCurrentScene());

    private void LeaveFinalPanel(Scenes target)
    {
        // Hiding clears the flag, so a second press on either button does nothing.
        if (!IsFinalPanelShown) return;
        HideFinalPanel();
        SwitchTo(target);
    }

    private void LightStars(int count)
    {
        for (var i = 0; i < Stars.Length; i++) Stars[i].Sprite = i < count ? OnStar : OffStar;
    }

    private Steps PulseNext()
    {
        yield return Wait.Seconds(PulseDelay);
        new Sequence()
            .Append(NextScene.Node.ScaleTo(new Vector3(0.8f, 0.8f, 1), 0.5f))
            .Append(NextScene.Node.ScaleTo(1, 0.5f))
            .Looped();
    }

    private void StopPulse()
    {
        // Ends a pulse still waiting out its delay; KillTweens ends one already running, which may
        // have left the button anywhere between 0.8 and full size.
        StopRoutines();
        NextScene.Node.KillTweens();
        NextScene.Node.LocalScale = Vector3.One;
    }
}
