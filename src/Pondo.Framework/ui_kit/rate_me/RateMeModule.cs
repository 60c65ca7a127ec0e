/*
 * Decides when the rating prompt may appear, tracks how it is shown and records the answer. The
 * state lives in one State object from GameRun, which reads the stored counters and subscribes to
 * the widgets' events when it is constructed. ShowDialogue opens the prompt; a star then sets the
 * answer, and the rate button, the close button or a one-second countdown ends it. Those endings
 * raise one counter, hide the prompt and then notify OnCloseDialogue.
 */
using JOV;
using JOV.ADS;
using JOV.Audio;

namespace RateMePlugin;

/// <summary>Asks the player to rate the game, until one yes, two noes or three closes.</summary>
public static partial class RateMeModule
{
    public const string template_path = Folder + "/RateMeCanvas";

    private const string Folder = "RateMeModuleRes";
    private const string ClosedKey = "RateMeModule:closed";
    private const string NegativeKey = "RateMeModule:negative";
    private const string PositiveKey = "RateMeModule:positive";
    private const int negative_limit = 2;
    private const int closed_limit = 3;

    /// <summary>The prompt has closed; true if the answer was positive.</summary>
    public static event Action<bool>? OnCloseDialogue
    {
        add => Own.OnCloseDialogue += value;
        remove => Own.OnCloseDialogue -= value;
    }

    public enum DialogState
    {
        Hided = 0,
        ShowOnScene = 1,

        /// <summary>As an overlay made from the template.</summary>
        ShowPrefab = 2,
    }

    /// <summary>Whether the question is being spoken.</summary>
    public static bool IsAsking => Own.playing_sound?.IsPlaying() ?? false;

    internal static bool positive { get => Own.positive; set => Own.positive = value; }

    private static State Own => GameRun.State<State>();

    /// <summary>
    /// The counters are separate and do not add up: one no and two closes still allow another
    /// prompt, while a single yes ends them.
    /// </summary>
    public static bool IsValidEvaluation() =>
        Own is { positive_val: 0, negative_val: < negative_limit, closed_val: < closed_limit };

    /// <summary>
    /// The comparison is strict, so at exactly last_time the prompt is still refused.
    /// </summary>
    public static bool CanShow(float time) => IsOnline() && Own.last_time < time && IsValidEvaluation();

    public static bool IsVisible() => Own.is_shown != DialogState.Hided;

    public static bool IsOnline() => Device.IsOnline;

    public static void SetInterval(float seconds) => Own.time_interval = seconds;

    public static void SetIntervalNotScene(float seconds) => SetInterval(seconds);

    /// <summary>Shows or hides the prompt, on phones only, and tells whether it did.</summary>
    /// <param name="show">False hides it.</param>
    /// <param name="forse">Shows it even when <see cref="CanShow"/> would not.</param>
    /// <param name="load_scene">The caller leads to the prompt's scene; otherwise it is an overlay.</param>
    public static bool ShowDialogue(bool show, bool forse, bool load_scene)
    {
        // A refusal changes nothing. Off phones even hiding returns false, while on a phone only
        // an unforced show has to pass CanShow.
        if (!Device.IsPhone || (show && !forse && !CanShow(Clock.Time))) return false;
        var (own, former) = (Own, Own.is_shown);
        // This must run before is_shown changes, as the wait counts from a prompt that was
        // visible. Hidden at 100 with an interval of 60, it may return unforced only after 160.
        if (IsVisible()) own.last_time = Clock.Time + own.time_interval;
        if (show)
        {
            positive = false;
            own.is_shown = load_scene ? DialogState.ShowOnScene : DialogState.ShowPrefab;
            if (!load_scene) ActivatePanel(true);
            return true;
        }

        own.is_shown = DialogState.Hided;
        // The former state tells whether an overlay is up, since is_shown has just been
        // overwritten. If nothing was shown, a caller passing load_scene as false still switches
        // off any leftover panel.
        if (former == DialogState.ShowPrefab || (former == DialogState.Hided && !load_scene)) ActivatePanel(false);
        PlaySound(false);
        return true;
    }

    public static void ActivatePanel(bool show)
    {
        var own = Own;
        if (show) AdsManager.ResetLastInterstitialTime();
        // A panel that still exists is switched on again rather than rebuilt. Hiding never creates
        // one.
        if (own.rate_me_panel.Exists()) own.rate_me_panel.Active = show;
        else if (show) own.rate_me_panel = CreatePanel();
    }

    public static void PlaySound(bool play)
    {
        if (play) Own.playing_sound = AudioControllerBase.Play([GetLocalisedAudio()]).LikeVoice().Start();
        else Own.playing_sound?.Stop();
    }

    public static void RateApplication()
    {
        var link = ConstSettings.GetApplicationMarketURL();
        // A link of fewer than two characters counts as missing, and nothing is opened.
        if (link.Length < 2)
        {
            Log.Error("RateMeDialogue: package_name is empty");
            return;
        }

        Log.Info($"RateMeDialogue: open URL={link}");
        Device.OpenLink(link);
    }

    /// <summary>A positive star needs no button: it rates by itself a second later.</summary>
    public static void OnStarClicked(bool positive, float x)
    {
        Own.positive = positive;
        if (!positive) return;
        // Another positive star restarts the second, so several quick presses end in one answer.
        CoroutineHandler.Stop(Own.d_rate);
        Own.d_rate = CoroutineHandler.Start(RateSoon());
    }

    public static void OnRateClicked()
    {
        // The button can be pressed while the countdown runs. Without this stop, the countdown
        // would call this method again and count a second answer.
        CoroutineHandler.Stop(Own.d_rate);
        if (positive)
        {
            Count(ref Own.positive_val, PositiveKey);
            RateApplication();
        }
        else
        {
            Count(ref Own.negative_val, NegativeKey);
        }

        Close();
    }

    public static void OnClosed()
    {
        // Closing after a positive star counts as a yes and opens the market link. Closing after a
        // negative star counts as a close, not as a no.
        if (positive)
        {
            OnRateClicked();
            return;
        }

        // An earlier positive star may still be counting down, and would answer a second time.
        CoroutineHandler.Stop(Own.d_rate);
        Count(ref Own.closed_val, ClosedKey);
        Close();
    }

    private static Steps RateSoon()
    {
        yield return Wait.Seconds(1);
        // OnRateClicked stops whatever d_rate holds, so the field is cleared first to keep this
        // routine from stopping itself.
        Own.d_rate = null;
        OnRateClicked();
    }

    private static void Count(ref int counter, string key)
    {
        // The counter is a field of State passed by reference, so memory and the stored value move
        // together. State reads the same key back when it is next constructed.
        Preferences.SetInt(key, ++counter);
        NextFrameCall.SavePrefs();
    }

    private static void Close()
    {
        // Hiding comes first, so listeners already find IsVisible false. With load_scene true, the
        // panel is switched off only if the prompt was an overlay. The answer stays in positive
        // until the next show resets it.
        ShowDialogue(show: false, forse: false, load_scene: true);
        Own.OnCloseDialogue?.Invoke(positive);
    }

    private static Node? CreatePanel()
    {
        var panel = Resources.Template(template_path)?.Create();
        if (panel is null) Log.Error("RateMeModuleRes contains no RateMeCanvas prefab");
        panel?.KeepAcrossScenes();
        return panel;
    }

    private sealed class State
    {
        public readonly Dictionary<JOV.Localization.Languages.Language, LocalisedData> localised_data = LoadResources();
        public int closed_val = Preferences.GetInt(ClosedKey);
        public int negative_val = Preferences.GetInt(NegativeKey);
        public int positive_val = Preferences.GetInt(PositiveKey);
        public float time_interval = 60;

        /// <summary>The earliest time of a show that is not forced.</summary>
        public float last_time;
        public DialogState is_shown;
        public bool positive;
        public Action<bool>? OnCloseDialogue;
        public PlayingSound? playing_sound;
        public Node? rate_me_panel;
        public Routine? d_rate;

        public State()
        {
            // These handlers connect the widgets to the module. Until a State has been
            // constructed, their clicks do not reach it.
            RateButtonScript.OnRateClicked += OnRateClicked;
            CloseButton.OnClose += OnClosed;
            StarScript.OnStarClicked += OnStarClicked;
        }
    }
}
