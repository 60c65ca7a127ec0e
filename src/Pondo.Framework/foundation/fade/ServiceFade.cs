namespace JOV;

/// <summary>
/// The curtain that darkens and clears the screen, below the other service views. It fades in real time, so also
/// during a pause. Its node's children are the loading view.
/// </summary>
public partial class ServiceFade : AgentObject<ServiceFade>
{
    public const string template_path = "FadeScreen";

    private const float Dark = 0.9f;
    private const float Clear = 0.01f;

    private UiGroup fade_group = null!;
    private Image background = null!;
    private Color default_color;
    private Node[] children = [];

    /// <summary>Whether the curtain is on screen, and so catches every touch.</summary>
    public static bool IsShown => agent is { Node.Active: true };

    private static State Own => GameRun.State<State>();

    /// <summary>Fades to an alpha, interrupting a running fade, whose callback is then called at once.</summary>
    /// <param name="target_alpha">1 hides the game, 0 shows it.</param>
    /// <param name="duration">The seconds it takes, from whatever alpha.</param>
    /// <param name="callback">Called when the fade ends.</param>
    /// <param name="background_color">The curtain's colour; transparent black stands for the template's.</param>
    /// <returns>The fade's routine, or null when it ended at once.</returns>
    public static Routine? FadeScreen(
        float target_alpha, float duration, Action? callback = null, Color background_color = default)
    {
        if (Curtain() is { } curtain) return curtain.FadeAction(target_alpha, duration, callback, background_color);

        if (target_alpha > 0.99f) CallEventBeganToGetDark();
        else if (target_alpha < 0.1f) CallEventBecameFullyVisible();
        callback?.Invoke();
        return null;
    }

    /// <summary>
    /// Sets the alpha at once, without showing or hiding the curtain and without telling the receivers.
    /// </summary>
    public static void SetAlpha(float target_alpha)
    {
        if (Curtain() is not { } curtain) return;
        FinishJob();
        curtain.fade_group.Alpha = target_alpha;
    }

    public static void SceneTransition(bool open, Action? callback, float fade_time) =>
        FadeScreen(open ? 0 : 1, fade_time, callback);

    [Obsolete("Has no effect and never calls back: the curtain fades no group but its own.")]
    public static void SceneTransition(bool open, Action? callback, UiGroup fade_group, float fade_time) { }

    public static void ShowLoadingUI() => agent?.SetLoadingView(true);

    public static void HideLoadingUI() => agent?.SetLoadingView(false);

    /// <summary>Ends the running fade where it is, and calls its callback.</summary>
    public static void FinishJob()
    {
        if (Own.fadeJob is not { } running) return;
        Log.Warning("ServieFade ► The current dimming operation is interrupted to start a new one.");
        Own.fadeJob = null;
        running.Finish();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (agent != this) return;
        children = [.. Node.Children];
        fade_group = Node.Require<UiGroup>();
        background = Node.Require<Image>();
        default_color = background.Color;
        Node.Active = false;
    }

    private static ServiceFade? Curtain() => CheckUIAgent(template_path, addAtBeginning: true) ? agent : null;

    private Routine? FadeAction(float target_alpha, float duration, Action? callback, Color background_color)
    {
        FinishJob();
        background.Color = background_color == Color.Clear ? default_color : background_color;
        if (target_alpha > Dark)
        {
            CallEventBeganToGetDark();
            Node.Active = true;
        }

        if (duration > 0) return new FadeJob(this, target_alpha, duration, callback).Start();

        fade_group.Alpha = target_alpha;
        HideIfClear();
        callback?.Invoke();
        return null;
    }

    private void HideIfClear()
    {
        if (fade_group.Alpha >= Clear) return;
        Node.Active = false;
        CallEventBecameFullyVisible();
    }

    private void SetLoadingView(bool shown)
    {
        foreach (var child in children) child.Active = shown;
    }

    private sealed class State
    {
        public readonly List<IFadeCallbackReceiver> fade_receivers = [];
        public FadeJob? fadeJob;
    }
}
