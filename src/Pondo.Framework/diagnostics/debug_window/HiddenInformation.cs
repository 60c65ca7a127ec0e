/*
 * Counts taps on a node and, when a series is complete, swaps the active scene for one with a
 * camera and a code prompt. ShowAccessWindow hands AccessWindow the expected code, ShowWindow as
 * the success callback and the name of the scene it replaced. That name travels on through
 * ShowWindow into HiddenWindow, so Cancel here and Close there both lead back to the same scene.
 */
using JOV.ADS;

namespace JOV;

/// <summary>The way into the developers' window: six taps on this node within eight seconds, and then a code.</summary>
public sealed partial class HiddenInformation : Component, IClickListener, IPressListener
{
    public const string sceneName = "HiddenInfo";

    private const int required_clicks = 5;
    private const float SeriesSeconds = 8;
    private const float FadeSeconds = 0.5f;

    private int clicksInRow;

    public static string passValue => JOVSettings.settings.debug_access_code;

    /// <summary>Taps count only while this is set.</summary>
    public bool active { get; set; } = true;

    private bool IsUi => Node.Get<Element>() is not null;

    /// <summary>Replaces the active scene by the lock.</summary>
    public static void ShowAccessWindow()
    {
        var scene = SceneGraph.Create(sceneName);
        ServiceFade.FadeScreen(1, 0);
        ServiceFade.ShowLoadingUI();
        // Kept before Active is replaced, because the old scene is needed twice more: to unload it
        // and to give its name as the way back.
        var former = SceneGraph.Active;
        SceneGraph.Active = scene;
        SceneGraph.UnloadAsync(former);
        new Node("Camera").Add(new Camera { Background = new Color32(140, 57, 57) });

        _ = new AccessWindow(passValue, ShowWindow, former.Name, destroyWindowOnSuccses: true);
        // Hidden for as long as the prompt is up; ShowWindow lifts the override again by passing
        // null.
        SceneLoader.OverrideBannerSettings(visible: false);
        ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, FadeSeconds);
    }

    public static void ShowWindow(string backToSceneName)
    {
        _ = new HiddenWindow(backToSceneName, HiddenWindow.CreateCanvas());
        SceneLoader.OverrideBannerSettings(visible: null);
        ServiceFade.FadeScreen(0, FadeSeconds);
    }

    public void ClearCountClicks() => clicksInRow = 0;

    void IClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (IsUi) CountTap();
    }

    /// <summary>
    /// A node with an Element counts clicks, any other node counts presses, so a tap that raises
    /// both events is counted once.
    /// </summary>
    void IPressListener.OnPointerPress(PointerEvent pointer)
    {
        if (!IsUi) CountTap();
    }

    /// <summary>Straight back, with no transition and so with no offer or ad on the way.</summary>
    private static void ReturnTo(string scene)
    {
        AdsManager.ResetLastInterstitialTime();
        SceneGraph.Load(scene);
    }

    private void CountTap()
    {
        if (!active) return;
        // Only the first tap of a series starts the clock, so the limit runs from that tap and
        // later taps do not extend it.
        if (clicksInRow == 0) After(SeriesSeconds, ClearCountClicks);
        if (++clicksInRow <= required_clicks) return;
        // Drops the pending reset, which would otherwise fire later and wipe a newer series that
        // has just begun.
        CancelCalls();
        ClearCountClicks();
        ShowAccessWindow();
    }

    /// <summary>Asks for the access code. A wrong one gets no answer at all.</summary>
    public sealed class AccessWindow : CanvasConstructor
    {
        private readonly InputField passwordInput;
        private readonly string targetValue;
        private readonly bool destroyWindowOnSuccses;

        /// <summary>The name of the scene to go back to.</summary>
        private readonly string succsesArg;

        public AccessWindow(string password, Action<string>? OnSuccses, string succsesArg, bool destroyWindowOnSuccses)
            : base("AccessWindow", HiddenWindow.CreateCanvas())
        {
            (targetValue, this.OnSuccses, this.succsesArg) = (password, OnSuccses, succsesArg);
            this.destroyWindowOnSuccses = destroyWindowOnSuccses;
            baseTran.Stretch(new(0.2f), new(0.8f));
            baseObject.Add(new ColumnLayout { Spacing = 10 });
            passwordInput = AddInputField(baseTran);
            passwordInput.DigitsOnly = passwordInput.Masked = true;
            passwordInput.EditEnded += CheckValidPassword;
            AddButton(baseTran, "Enter", CheckValidPassword);
            AddButton(baseTran, "Cancel", LoadFirstScene);
        }

        public event Action<string>? OnSuccses;

        public void CheckValidPassword() => CheckValidPassword(passwordInput.Text);

        /// <summary>
        /// Returns silently on an empty or different entry, and also while nobody listens to
        /// OnSuccses, so the window is not destroyed with nothing to follow it.
        /// </summary>
        public void CheckValidPassword(string content)
        {
            if (OnSuccses is null || content == "" || content != targetValue) return;
            if (destroyWindowOnSuccses) DestroyWindow();
            OnSuccses(succsesArg);
        }

        /// <summary>
        /// Destroys the parent, that is the canvas made for this window, and not just baseObject; a
        /// canvas shared with other content would take that content along.
        /// </summary>
        public void DestroyWindow() => baseObject.Parent?.Destroy();

        public void LoadFirstScene() => ReturnTo(succsesArg);
    }

    /// <summary>Reports the clicks on its node.</summary>
    public sealed class PointerClickHandler : Component, IClickListener
    {
        public event Action? click;

        public PointerClickHandler OnClick(Action action)
        {
            click += action;
            return this;
        }

        public void OnPointerClick(PointerEvent pointer) => click?.Invoke();
    }
}
