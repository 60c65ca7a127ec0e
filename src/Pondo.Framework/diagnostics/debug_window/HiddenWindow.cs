/*
 * Lays out the developers' window as one scrolling column: the debug report, five rows of buttons
 * and switches, then the lines of the ad tests. The constructor starts CreateGUI, a coroutine that
 * builds these parts over several frames. The parts share contentHeight, the running depth of the
 * column, which PlaceBlock raises with each block, so the order of the calls is the order on
 * screen. CloseWindow ends the ad tests and loads the scene the window was opened from.
 */
using JOV.ADS;
using JOV.AssetBundles;

namespace JOV;

public sealed partial class HiddenInformation
{
    /// <summary>The developers' window: facts about the build and the device, and switches for testing.</summary>
    public sealed partial class HiddenWindow : CanvasConstructor
    {
        private const float rightScrollOffset = 25;
        private const float LineHeight = 30;
        private const float RowsHeight = 450;

        /// <summary>The share of the screen's height that is left free for the banner.</summary>
        private const float BannerRoom = 0.17f;

        private static readonly Vector4 TopEdge = new(0, 1, 1, 1);

        private readonly string backToSceneName;
        private readonly float safeAreaTopOffset;
        /// <summary>
        /// Set by AddScrollView, so it and mainScrollRect are unusable until that step of CreateGUI
        /// has run.
        /// </summary>
        private Element mainContentTran = null!;
        private ScrollView mainScrollRect = null!;

        /// <summary>How far below the top of the content the next block starts.</summary>
        private float contentHeight;

        public HiddenWindow(string backToSceneName, Element parent) : base(sceneName, parent)
        {
            this.backToSceneName = backToSceneName;
            // Turns screen pixels into canvas units: with a canvas 1400 high on a screen of 2800,
            // a safe area at 100 gives 50.
            safeAreaTopOffset = parent.Size.Y * Display.SafeArea.Y / Display.Height;
            CoroutineHandler.Start(CreateGUI());
        }

        private static IAdMediation Mediation => Device.Services.Ads;

        /// <summary>
        /// Makes a new canvas at each call and hands back its rectangle. AccessWindow relies on
        /// that, as it destroys its window by destroying the parent.
        /// </summary>
        public static Element CreateCanvas()
        {
            var canvas = CreateCanvas(sceneName, CanvasMode.Overlay, out var rectangle);
            (canvas.Order, canvas.ReferenceSize) = (-500, new(700));
            return rectangle;
        }

        public void CloseWindow()
        {
            StopAdTests();
            ReturnTo(backToSceneName);
            // Delayed so that the scene just loaded is the current one by then, and undestroyable
            // because this window is gone with its scene when the call comes.
            this.Invoke(AdsManager.RefreshSmallBannerForCurrentScene, 1, undestroyable: true);
        }

        private static void OpenStorePage()
        {
            if (ConstSettings.GetApplicationMarketURL() is { Length: > 0 } link) Device.OpenLink(link);
        }

        private static void SwitchTestHelper(bool on)
        {
            if (on) ServiceContainer.AddComponent<TestHelper>();
            else SceneGraph.Find<TestHelper>()?.Destroy();
        }

        /// <summary>It quits, since a notification is for a player who is away.</summary>
        private static void TestPush()
        {
            new NativeNotifications.Builder("Test Title", "Test message").DelaySeconds(10).Build();
            App.Quit();
        }

        private static Toggle AddSwitch(Element row, string label, bool isOn, Action<bool> changed) =>
            AddToggle(row, label, isOn, (_, on) => changed(on));

        private Steps CreateGUI()
        {
            contentHeight = safeAreaTopOffset + 5;
            baseObject.Add(new Image { Color = new(0, 0.208f, 0.208f) });
            AddScrollView();
            AddInformation();
            yield return Wait.Frame;

            var rows = AddVertical(mainContentTran);
            PlaceBlock(rows, RowsHeight, pivotX: 0);
            AddUtilityRow(AddHorizontal(rows));
            AddGameplayRow(AddHorizontal(rows));
            AddAdRows(rows);
            yield return Wait.Frame;

            StartAdTests();
            // Set last, when contentHeight is final. With a start at 55, a report of 20 lines adds
            // 600, the rows 450 and each ad kind three info lines of 32, or 96.
            mainContentTran.SizeDelta = new(-rightScrollOffset, contentHeight);
        }

        private void AddScrollView()
        {
            var safe = Display.SafeArea;
            mainContentTran = AddRectView(baseTran, 1000, out var view);
            view.Stretch(new(safe.X / Display.Width, BannerRoom), new(safe.Max.X / Display.Width, 1));
            // Half of the 25 units that CreateGUI takes off the width; with a centred pivot the
            // gap then opens wholly at the right, where the scrollbar is.
            mainContentTran.AnchoredPosition = new(-rightScrollOffset / 2, 0);

            var bar = AddObject("Scroll", view, new(1, 0, 1, 1), new(0, 0, rightScrollOffset, 0), pivotX: 1);
            var track = bar.Add(new Image { Color = Color.White.WithAlpha(0.7f) });
            var handle = track.AddImage("Handle", new Color(0.63f, 1, 0.63f));
            mainScrollRect = view.Node.Require<ScrollView>();
            mainScrollRect.Scrollbar = bar.Add(new Scrollbar { Handle = handle.Element });
        }

        private void AddInformation()
        {
            var text = AddText(mainContentTran, TopEdge, default);
            text.Text = DebugReport.Write();
            (text.Align, text.Color, text.FontSize) = (Align.UpperCenter, Color.White, 30);
            (text.OutlineColor, text.OutlineWidth) = (Color.Black, 1);
            // The height comes from the count of lines, because PlaceBlock must know it in
            // advance: 19 line breaks give 20 parts and 600 units.
            PlaceBlock(text.Element, text.Text.Split('\n').Length * LineHeight);
        }

        /// <summary>Puts an element across the content, under everything before it.</summary>
        private void PlaceBlock(Element block, float height, float pivotX = 0.5f)
        {
            (block.AnchorMin, block.AnchorMax, block.Pivot) = (Vector2.UnitY, Vector2.One, new(pivotX, 1));
            (block.SizeDelta, block.AnchoredPosition) = (new(0, height), new(0, -contentHeight));
            // With contentHeight at 55, a block of 600 is put at -55 and leaves 655 for the next
            // one.
            contentHeight += height;
        }

        private void AddUtilityRow(Element row)
        {
            AddButton(row, "Rate app", OpenStorePage);
            AddSwitch(row, "Test Helper", SceneGraph.Find<TestHelper>() is not null, SwitchTestHelper);
            AddSwitch(
                row, "Unlock progress", JOVSettings.isUnlockedProgress, on => JOVSettings.isUnlockedProgress = on);
            AddButton(row, "Clear data", Preferences.DeleteAll);
            AddButton(row, "Close", CloseWindow);
        }

        private void AddGameplayRow(Element row)
        {
            var (music, ads) = (AudioController.GetGroup(StreamGroup.MUSIC), Mediation.Settings);
            // The switch says enabled while the group stores muted, hence the two negations.
            AddSwitch(row, "Enable Music", !music.IsMuted(), on => music.Mute(!on, save_prefs: false));
            debugToggle = AddSwitch(row, "Debug Ads", ads.DebugMode, on => ads.DebugMode = on);
            AddButton(row, "Test Push", TestPush);
            AddButton(row, "Update bundles", BundlesManager.UpdateAndReloadAllBundles);
        }
    }
}
