/*
 * Builds the ad part of the developers' window: buttons that show ads and move the banner, and
 * lines of text that follow what the ad service reports. CreateGUI calls AddAdRows first and
 * StartAdTests a frame later, since the latter uses the toggles and stacks its lines below the
 * rows. From then on the events of AdsManager and of the ad manager drive the texts and the
 * placeholder box, until CloseWindow calls StopAdTests.
 */
using JOV.ADS;
using static Pondo.Engine.BannerPosition;

namespace JOV;

public sealed partial class HiddenInformation
{
    // The window's ad tests.
    public sealed partial class HiddenWindow
    {
        private const float InfoLineHeight = 32;

        /// <summary>
        /// Indexed by the number of the AdKind, as are the two arrays below, so the kinds' values
        /// must lie between 0 and 3; a kind numbered 4 would throw.
        /// </summary>
        private readonly Label[] lastAdInfo = new Label[4];
        private readonly Label[] currentAdInfo = new Label[4];
        private readonly AdListener?[] adListeners = new AdListener?[4];

        /// <summary>Null where the platform has no ads.</summary>
        private IAdManager? adManager;
        private Toggle bannerDownToggle = null!;
        private Toggle bannerVisibleToggle = null!;
        private Image? bannerPlace;

        /// <summary>The service's own interval, which is 0 while the window is open.</summary>
        private int interstiitalInterval;

        /// <summary>
        /// Null until AddGameplayRow has run, since the rows are built by a coroutine and not in
        /// the constructor.
        /// </summary>
        public Toggle? debugToggle { get; private set; }

        private static void OpenMediationDebugger(int index) =>
            AdsManager.TryInitialize(new(ManagerIndex: index))?.OpenDebugger();

        private void AddAdRows(Element rows)
        {
            var row = AddHorizontal(rows);
            AddButton(row, "Interstitial", OnShowInterstitial);
            AddButton(row, "Rewarded", OnShowRewarded);
            bannerVisibleToggle = AddSwitch(row, "Small Banner", AdsManager.GetBannerVisible(), OnToggledBanner);

            row = AddHorizontal(rows);
            bannerDownToggle = AddSwitch(row, "Ad Bot|Top", true, MoveBannerTopBot);
            AddButton(row, "Ad Left", MoveBannerLeft);
            AddButton(row, "Ad Center", MoveBannerCenter);
            AddButton(row, "Ad Right", MoveBannerRight);

            row = AddHorizontal(rows);
            foreach (var index in Enumerable.Range(0, Mediation.ManagerCount))
            {
                // The foreach gives each pass its own index, so each button keeps its number; a
                // shared loop variable would leave them all with the last value.
                AddButton(row, $"Open Debugger {index}", () => OpenMediationDebugger(index));
            }

            AddButton(row, "ValidateAd", Mediation.ValidateIntegration);
        }

        private void StartAdTests()
        {
            var kinds = Enum.GetValues<AdKind>();
            adManager = AdsManager.TryInitialize(new());
            foreach (var kind in kinds) lastAdInfo[(int)kind] = AddInfoLine();
            UpdateLastInfo(AdKind.Banner);
            UpdateLastInfo(AdKind.Interstitial);
            OnRewardedrResult("");

            interstiitalInterval = Mediation.Settings.InterstitialInterval;
            Mediation.Settings.InterstitialInterval = 0;
            foreach (var kind in kinds)
            {
                currentAdInfo[(int)kind] = AddInfoLine();
                // The manager's events tell only of later changes, so the present state is asked
                // for once here.
                if (adManager?.IsReady(kind) == true) Manager_OnLoadedAd(kind);
                else Manager_OnFailedToLoadAd(kind, "unknown");
                adListeners[(int)kind] = new(kind, AddInfoLine());
            }

            AdsManager.OnBannerShown += RefreshBannerPlace;
            AdsManager.OnBannerHidden += RefreshBannerPlace;
            if (adManager is not null)
            {
                adManager.Loaded += Manager_OnLoadedAd;
                adManager.FailedToLoad += Manager_OnFailedToLoadAd;
                foreach (var listener in adListeners) listener?.Listen(adManager);
            }

            bannerPlace = baseTran.Add("BannerPlace", new Image { Color = new(0.52f, 0.25f, 0.25f) });
            bannerPlace.Node.AsButton(ButtonClickSound.Play);
            RefreshBannerPlace();
        }

        private void StopAdTests()
        {
            // The interval and the banner events are undone before the null check because
            // StartAdTests sets them with or without an ad manager. AdsManager's events are
            // static, so a handler left behind would keep this window in memory and call into
            // destroyed elements.
            Mediation.Settings.InterstitialInterval = interstiitalInterval;
            AdsManager.OnBannerShown -= RefreshBannerPlace;
            AdsManager.OnBannerHidden -= RefreshBannerPlace;
            if (adManager is null) return;
            adManager.Loaded -= Manager_OnLoadedAd;
            adManager.FailedToLoad -= Manager_OnFailedToLoadAd;
            foreach (var listener in adListeners) listener?.StopListening(adManager);
        }

        private Label AddInfoLine()
        {
            AddObject("InfoField", mainContentTran, out var line);
            PlaceBlock(line, InfoLineHeight);
            var text = AddText(line, new Vector2(0.05f, 0), Vector2.One);
            (text.Align, text.Color) = (Align.MiddleLeft, Color.White);
            return text;
        }

        private void UpdateLastInfo(AdKind kind)
        {
            var network = AdsManager.GetInfoLastActiveAd(kind);
            lastAdInfo[(int)kind].Text = $"Last {kind}" + (network == "" ? " information not found" : $": {network}");
        }

        private void OnRewardedSuccses() => OnRewardedrResult("Success");

        private void OnRewardedFail() => OnRewardedrResult("Fail");

        private void OnRewardedrResult(string result)
        {
            var network = AdsManager.GetInfoLastActiveAd(AdKind.Rewarded);
            lastAdInfo[(int)AdKind.Rewarded].Text = $"Last Rewarded: {result}" + (network == "" ? "" : $" {network}");
        }

        private void Manager_OnLoadedAd(AdKind kind) => currentAdInfo[(int)kind].Text = $"{kind} Ad: Ready";

        private void Manager_OnFailedToLoadAd(AdKind kind, string error) =>
            currentAdInfo[(int)kind].Text = $"{kind} Ad laod error: {error}";

        private void OnShowInterstitial()
        {
            // Nothing changes when no ad could be shown: hiding the window then would leave no
            // closing event to bring it back.
            if (!AdsManager.ShowInterstitial(ignore_delay: true)) return;
            baseObject.Active = false;
            AdsManager.OnInterstitialClosed += OnFullScreenAdClosed;
        }

        private void OnShowRewarded()
        {
            if (!AdsManager.TryShowRewardedVideoAd(OnRewardedSuccses, OnRewardedFail, false, true)) return;
            AdsManager.OnRewardedClosed += OnFullScreenAdClosed;
            baseObject.Active = false;
        }

        /// <summary>
        /// Shared by both full-screen kinds, so it unsubscribes from both events; removing a
        /// handler that was not added does nothing. Only the interstitial line is refreshed, as the
        /// rewarded one is written by the result callbacks.
        /// </summary>
        private void OnFullScreenAdClosed()
        {
            baseObject.Active = true;
            AdsManager.OnRewardedClosed -= OnFullScreenAdClosed;
            AdsManager.OnInterstitialClosed -= OnFullScreenAdClosed;
            UpdateLastInfo(AdKind.Interstitial);
        }

        private void OnToggledBanner(bool on)
        {
            if (AdsManager.smallBannerLifecycle is not { } banner) return;
            // Acts only on a difference between the switch and the banner, so setting the switch
            // from RefreshBannerPlace, where both already agree, shows or hides nothing.
            if (on && !banner.IsVisible()) AdsManager.ShowSmallBanner(Undefined);
            else if (!on && banner.IsVisible()) AdsManager.HideSmallBanner();
            bannerPlace?.Node.Active = !banner.IsVisible();
        }

        private void MoveBannerTopBot(bool isBot)
        {
            // Pairs the banner's side with its mirror image at the other edge. At BottomLeft with
            // the switch turned to top, isAtBottom is true and isBot false, so the banner goes to
            // TopLeft. TopCenter and positions not listed count as top and go to BottomCenter.
            var (isAtBottom, mirrored) = AdsManager.GetAdPos() switch
            {
                TopLeft => (false, BottomLeft),
                TopRight => (false, BottomRight),
                BottomCenter => (true, TopCenter),
                BottomLeft => (true, TopLeft),
                BottomRight => (true, TopRight),
                _ => (false, BottomCenter),
            };
            if (isBot == isAtBottom) return;
            AdsManager.RefreshSmallBanner(mirrored, default);
            // Moves the free strip to the banner's new side: with the banner at the bottom the
            // list spans 0.17 to 1 of the height, with it at the top 0 to 0.83.
            mainScrollRect.Stretch(new(0, isBot ? BannerRoom : 0), new(1, isBot ? 1 : 1 - BannerRoom));
            RefreshBannerPlace();
        }

        private void MoveBannerLeft() => MoveBanner(BottomLeft, TopLeft);

        private void MoveBannerCenter() => MoveBanner(BottomCenter, TopCenter);

        private void MoveBannerRight() => MoveBanner(BottomRight, TopRight);

        private void MoveBanner(BannerPosition bottom, BannerPosition top)
        {
            AdsManager.SetBannerPosition(bannerDownToggle.IsOn ? bottom : top);
            RefreshBannerPlace();
        }

        /// <summary>While the banner is hidden, a box marks where it would be.</summary>
        private void RefreshBannerPlace()
        {
            // Banner events call this too, and they are subscribed before the box is made; until
            // then, and while there is no banner, there is nothing to place.
            if (AdsManager.smallBannerLifecycle is not { } banner || bannerPlace?.Element is not { } box) return;
            box.Node.Active = !banner.IsVisible();
            bannerVisibleToggle.IsOn = banner.IsVisible();
            var x = banner.GetPosition() switch
            {
                TopLeft or BottomLeft => 0,
                TopRight or BottomRight => 1,
                _ => 0.5f,
            };
            var down = bannerDownToggle.IsOn;
            // Pivot and anchors share the same x, so the box grows inward from its corner. For
            // TopRight with the switch at top, the pivot is (1, 1) and the anchors run from (1,
            // 0.85) to (1, 1): 350 units wide, as the anchors leave no width of their own, and 15%
            // of the height.
            box.Pivot = new(x, down ? 0 : 1);
            box.Stretch(new(x, down ? 0 : 0.85f), new(x, down ? 0.15f : 1)).SizeDelta = new(350, 0);
        }

        /// <summary>Writes the latest event of one kind of ad into a line.</summary>
        public sealed class AdListener(AdKind type, Label info)
        {
            /// <summary>
            /// Set by Completed, cleared by the next Shown and read at Closed: Shown, Completed,
            /// Closed ends in "Impression and Completed", Shown and Closed alone in "Successful
            /// Impression".
            /// </summary>
            private bool completeCalled;

            public void Listen(IAdManager manager)
            {
                var events = manager.Events(type);
                events.Shown += OnShown;
                events.FailedToShow += OnShowFailed;
                events.Clicked += OnClick;
                events.Completed += OnCompleted;
                events.Closed += OnClosed;
            }

            public void StopListening(IAdManager manager)
            {
                var events = manager.Events(type);
                events.Shown -= OnShown;
                events.FailedToShow -= OnShowFailed;
                events.Clicked -= OnClick;
                events.Completed -= OnCompleted;
                events.Closed -= OnClosed;
            }

            private void OnShown() => (completeCalled, info.Text) = (false, $"{type} Ad: Visible");

            private void OnShowFailed(string error) => info.Text = $"{type} Ad Show failed: {error}";

            private void OnClick() => info.Text = $"{type} Ad: Clicked";

            private void OnCompleted() => (completeCalled, info.Text) = (true, $"{type} Ad: Completed");

            private void OnClosed() =>
                info.Text = $"{type} Ad: " + (completeCalled ? "Impression and Completed" : "Successful Impression");
        }
    }
}
