/*
 * Builds and closes message boxes. Show makes a box from the template and records it in the shared
 * agent, the chained setters switch on the parts they fill, and HideMessage plays the closing
 * animation before DestroyPanel removes the node. The ordered views hide or uncover a box through
 * OnVisibilityChanged, which also makes an uncovered box the agent again. On a box without a
 * template the setters that need parts do nothing, so callers can chain without checking.
 */
namespace JOV;

/// <summary>
/// The message box. Every <c>Show</c> opens a new one, and its parts appear as the chained setters fill them.
/// </summary>
public partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IClickListener
{
    public const string template_path = "WarningPanel";

    private const float HideSeconds = 0.5f;
    /// <summary>
    /// A delay at or below this means no timed closing; the starting value of close_delay lies
    /// under it.
    /// </summary>
    private const float NeverClose = -10;

    private Action? click_on_fade;
    private float close_delay = -20;
    /// <summary>
    /// Kept so that a second SetImage starts no second blink and OnVisibilityChanged can restart
    /// this one.
    /// </summary>
    private DoSmoothInstruction? blink;

    public static bool IsShown => agent is not null;

    public Animator? animator { get; init; }

    public required Element panel { get; init; }

    public required Label tigle_text { get; init; }

    public required Label warning_text { get; init; }

    public required Toggle toggle { get; init; }

    public required Label toggle_text { get; init; }

    public required Image image { get; init; }

    public required Button accept_button { get; init; }

    public required Button cancel_button { get; init; }

    /// <summary>The template was missing: this is a bare component on the service host, without any parts.</summary>
    public bool is_empty_template { get; private set; }

    /// <summary>Whether it is closing.</summary>
    public bool disposed { get; private set; }

    /// <summary>Only a box below the curtain can be an ordered view. An earlier box stays open.</summary>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView = true)
    {
        // Forgetting the agent makes CheckUIAgent build a new box instead of giving back the open
        // one.
        agent = null;
        if (!CheckUIAgent(template_path, addAtBeginning: !layer_above_fade))
        {
            var bare = CheckAgent();
            bare.is_empty_template = true;
            return bare;
        }

        var box = agent!;
        if (!layer_above_fade && isOrderedView) OrderedViewsManager.AddView(box);
        box.animator?.SetTrigger("Show");
        return box;
    }

    public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    /// <summary>Closes the current box, if there is one.</summary>
    public static void Hide() => agent?.HideMessage();

    public WarningPanel SetTitle(string text) => SetText(tigle_text, text);

    public WarningPanel SetMessage(string text) => SetText(warning_text, text);

    /// <summary>An empty label hides the check box.</summary>
    public WarningPanel SetToggle(string? toggle_message, Action<bool>? on_toggle = null, bool def_value = true)
    {
        if (is_empty_template) return this;
        toggle.Node.Active = !string.IsNullOrEmpty(toggle_message);
        if (string.IsNullOrEmpty(toggle_message)) return this;
        toggle_text.Text = toggle_message;
        // Old listeners go before the value is set and the new one joins after it, so neither
        // hears the default as a change.
        toggle.RemoveListeners();
        toggle.IsOn = def_value;
        toggle.Changed += on_toggle;
        return this;
    }

    public bool TryGetToggleValue(out bool value)
    {
        // A hidden check box still gives its state and true; only a box without a template gives
        // false.
        value = !is_empty_template && toggle.IsOn;
        return !is_empty_template;
    }

    /// <summary>A click on the picture does what the accept button does.</summary>
    public WarningPanel SetImage(Sprite sprite, bool isBlinking = false)
    {
        if (is_empty_template) return this;
        image.Sprite = sprite;
        image.Node.Active = true;
        if (image.Node.Get<PointerClickHandler>() is null)
        {
            image.Node.Add(new PointerClickHandler()).OnClick(_ => accept_button.Click());
        }

        if (!isBlinking || blink is not null) return this;
        // From full opacity it fades to 0.25 and back; from another alpha it goes to 1 and back.
        blink = new DoSmoothInstruction(image.Alpha, image.Alpha == 1 ? 0.25f : 1, 1, alpha => image.Alpha = alpha)
            .SetUnscaleTime(true)
            .SetLoop(likeYoyo: true);
        if (Node.IsLive) image.StartRoutine(blink);
        return this;
    }

    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept = true) =>
        Offer(accept_button, on_accept, close_on_accept);

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel = true) =>
        Offer(cancel_button, on_cancel, cloase_on_cancel);

    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click)
    {
        // Handlers add up over calls. The closing is taken off first, so that it runs once and
        // after them, or not at all if the last call asks for none.
        click_on_fade -= HideMessage;
        click_on_fade += on_fade_click;
        if (close_on_click) click_on_fade += HideMessage;
        return this;
    }

    /// <summary>Closes the box after that much real time.</summary>
    public WarningPanel HideMessage(float delay)
    {
        close_delay = delay;
        return this;
    }

    public void HideMessage()
    {
        if (disposed) return;
        disposed = true;
        // A newer box may be the agent by now, and must stay so.
        if (agent == this) agent = null;
        if (is_empty_template)
        {
            // Only the component goes, since its node is the service host.
            Destroy();
            return;
        }

        // A second tap while it fades must not answer twice.
        Node.Get<UiGroup>()?.Interactable = false;
        animator?.SetTrigger("Hide");
        // Real time, so that a paused game does not keep the box on the screen.
        this.Invoke(DestroyPanel, HideSeconds, realtime: true, undestroyable: true);
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        var wasHidden = !Node.Active;
        // A box that is fading out must not come back or become the agent again.
        if (visible && disposed) return;
        Node.Active = visible;
        if (!visible) return;
        agent = this;
        if (!wasHidden) return;

        animator?.SetTrigger("Show");
        if (endless_process_enabled) RunEndlessProgress();
        if (blink is not null) image.StartRoutine(blink);
    }

    /// <summary>A click on the background.</summary>
    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!disposed) click_on_fade?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (close_delay <= NeverClose) return;
        // HideMessage(2) counts 2 down in real time, and the first update that finds it below 0
        // closes the box. Later calls end at the disposed check.
        if (close_delay < 0) HideMessage();
        close_delay -= Clock.RealDeltaTime;
    }

    private WarningPanel SetText(Label label, string text)
    {
        if (is_empty_template) return this;
        label.Text = text;
        label.Node.Active = true;
        return this;
    }

    private WarningPanel Offer(Button button, Action? action, bool closes)
    {
        if (is_empty_template) return this;
        button.Node.Active = true;
        button.Clicked += action;
        if (!closes) return this;
        // Removed and added again, the closing happens once and after the new action: two closing
        // offers give first action, second action, close.
        button.Clicked -= HideMessage;
        button.Clicked += HideMessage;
        return this;
    }

    private void DestroyPanel()
    {
        OrderedViewsManager.RemoveView(this);
        Node.Destroy();
    }
}
