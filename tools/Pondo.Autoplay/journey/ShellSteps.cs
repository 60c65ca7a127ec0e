using JOV;
using JOV.ADS.Core;
using RateMePlugin;

namespace Pondo.Autoplay;

/// <summary>Steps through the menu, the map and the on-screen controls. Each press waits for its button.</summary>
public static class ShellSteps
{
    private const int FramesAtRest = 3;

    private static CanvasManager Controls =>
        CanvasManager.Instance ?? throw new PlayException("There are no on-screen controls.");

    extension(HeadlessGame game)
    {
        public bool IsStarPanelUp => Controls.IsFinalPanelShown;

        public bool IsPausePanelUp => Controls.IsPausePanelShown;

        public bool IsAdUp => AdsInterop.isFullscreenAdVisible;

        /// <summary>How many stars the star panel shows.</summary>
        public int LitStars => Controls.Stars.Count(star => star.Sprite == Controls.OnStar);

        /// <summary>The best stars of a level; 0 while it is only open, and -1 before that.</summary>
        public int StoredStars(int level) => Preferences.GetInt(PointOnMap.PointKey(level), -1);

        /// <summary>Waits for the star panel and tells how many stars it shows.</summary>
        public int UntilStarPanel(float timeout = 60)
        {
            game.Until(() => game.IsStarPanelUp, timeout, "the star panel");
            return game.LitStars;
        }

        public void PressNext() => game.PressStarPanel(Controls.NextScene);

        public void PressReplay() => game.PressStarPanel(Controls.Replay);

        public void PressSkip() => game.PressButton(Controls.rightButt.Node);

        /// <summary>The map's way back to the main menu.</summary>
        public void PressHome() => game.PressButton(Controls.rightButt.Node);

        public void PressPause() => game.PressButton(Controls.leftButt.Node);

        public void PressResume() => game.PressButton(Controls.panelRect.Node["resume"]);

        /// <summary>The pause panel's way to the map.</summary>
        public void PressMap() => game.PressButton(Controls.panelRect.Node["to_map"]);

        /// <summary>The main menu's sound switch, or elsewhere the pause panel's.</summary>
        public void PressSound() => game.PressButton(
            game.Scene == nameof(Scenes.MainMenu) ? game.Find("SoundSwitch") : Controls.soundBtnImage.Node);

        /// <summary>The main menu's button for 2 or 5.</summary>
        public void PressAge(int age) => game.PressButton(game.Find($"age_{age}"));

        /// <summary>A level's point on the map.</summary>
        public void PressLevel(int level) =>
            game.PressButton(game.Find<PointOnMap>(point => point.levelOrder == level).Node);

        public void CloseAd() => game.PressButton(game.Find<TestAdPage>().CloseButton.Node);

        public void CloseRatePrompt() => game.PressButton(game.Find<CloseButton>().Node);

        private void PressStarPanel(Button button)
        {
            game.UntilStarPanel();
            game.PressButton(button.Node);
        }

        /// <summary>Taps a button once it can be reached and has stopped sliding.</summary>
        private void PressButton(Node button)
        {
            Spot spot = button;
            var (last, rest) = (spot.Point(), 0);
            game.Until(IsReady, 30, $"the button \"{button.Name}\"");
            game.Tap(spot);

            bool IsReady()
            {
                rest = Vector2.Distance(spot.Point(), last) < 2 ? rest + 1 : 0;
                last = spot.Point();
                return rest > FramesAtRest && button.Element().ScreenRect.Height > 100 && spot.IsReachable();
            }
        }
    }
}
