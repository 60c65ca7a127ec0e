/*
 * Holds the display side of the search, called from the game logic in the other half of this
 * class. Panel, star and skip button are brought in by short tweens, and the swipe hint is a
 * routine kept in the field hint. StopHint has to clear that field, because OnUpdate starts a new
 * hint only when it is null.
 */
using JOV;
using JOV_Tutorials;

namespace Minigame6;

// What the search shows over the sky: the side panel, the stars, the skip button and the finger.
public sealed partial class CameraMovement
{
    private void ShowPanel(Planet planet)
    {
        SlidePanel(0);
        panelPlanetView.Sprite = planet.renderer.Sprite;
    }

    /// <summary>
    /// Shifted by its own width, the panel is out of view, and 0 brings it back.
    /// </summary>
    private void HidePanel() => SlidePanel(panelContainer.Size.X);

    private void SlidePanel(float x)
    {
        // Showing and hiding can overlap, so the earlier slide is ended and the new one starts
        // from wherever the panel is.
        panelContainer.Node.KillTweens();
        Tween.Value(
            () => panelContainer.AnchoredPosition.X, x, 1,
            at => panelContainer.AnchoredPosition = new(MathF.Round(at), 0), panelContainer.Node);
    }

    private void AddStar(Image star)
    {
        (star.Node.LocalScale, star.Node.Active) = (Vector3.Zero, true);
        star.Node.ScaleTo(1, 0.5f).Eased(Ease.OutBounce);
        starParticleEffect.Node.Position = star.Element.WorldPoint;
        starParticleEffect.Play();
        AudioController.PlaySound("StarsSound");
    }

    private void Skip()
    {
        SkipButton.Node.Active = true;
        SkipButton.Node.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        // Keeps OnUpdate from calling this again on every later frame.
        skip = true;
        Log.Info("Skip");
    }

    private Steps IdleHint()
    {
        yield return Wait.Seconds(5);
        // The finger appears in the middle of the current view but keeps its own depth.
        finger.Node.Position = Node.Position with { Z = finger.Node.Position.Z };
        finger.Show();
        // Runs until StopHint stops the routine.
        while (true)
        {
            finger.SetAnimation(FingerAnimations.Swipe_Left, FingerAnimations.Swipe_Right, loop: false);
            yield return Wait.Seconds(3);
        }
    }

    private void StopHint()
    {
        if (hint is null) return;
        finger.Hide();
        hint.Stop();
        hint = null;
    }
}
