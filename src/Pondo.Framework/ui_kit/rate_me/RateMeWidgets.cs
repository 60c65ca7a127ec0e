/*
 * Holds the prompt's visible pieces: background, question, stars, rate button and close button.
 * The clickable ones do not count answers themselves but raise static events, whose handlers are
 * kept in a PromptEvents object from GameRun. A star press reaches the other stars, the rate
 * button and RateMeModule through the same event. The module then decides what the answer means
 * and when the prompt ends.
 */
using JOV;
using JOV.SceneManagement;

namespace RateMePlugin;

/// <summary>The prompt's dimmed background. It fades in, asks the question and gives way to higher views.</summary>
public sealed class PanelScript : Component, IOrderedView
{
    private const float TargetAlpha = 100 / 255f;

    private Image img = null!;
    private bool animate;

    /// <summary>Its place among the ordered views.</summary>
    public int order { get; init; }

    /// <summary>
    /// Scaling to zero hides the node without disabling it. Deactivating it would run OnDisable and
    /// take it out of the ordered views.
    /// </summary>
    public void OnVisibilityChanged(bool visible) => Node.LocalScale = visible ? Vector3.One : Vector3.Zero;

    protected override void OnCreate() => img = Node.Require<Image>();

    protected override void OnEnable()
    {
        // An image more opaque than the target keeps its alpha and fades down to it instead of
        // starting from clear.
        if (img.Alpha <= TargetAlpha) img.Alpha = 0;
        animate = true;
        OrderedViewsManager.AddView(this, order);
        RateMeModule.PlaySound(true);
    }

    protected override void OnUpdate()
    {
        if (!animate) return;
        // Alpha moves by 1 per second, so going from 0 to about 0.39 takes some 0.39 seconds.
        img.Alpha = Mathx.MoveTowards(img.Alpha, TargetAlpha, Clock.RealDeltaTime);
        // The exact comparison relies on MoveTowards returning the target itself once it is within
        // reach.
        animate = img.Alpha != TargetAlpha;
    }

    protected override void OnDisable() => OrderedViewsManager.RemoveView(this);
}

/// <summary>Shows the question in its node's label.</summary>
public sealed class TextScript : Component
{
    private Label rateMeText = null!;

    protected override void OnCreate() => rateMeText = Node.Require<Label>();

    protected override void OnEnable() => rateMeText.Text = RateMeModule.GetLocalisedText();
}

/// <summary>One star. A press lights it and every star to its left.</summary>
public sealed class StarScript : Component, IPressListener
{
    private const float UnlitAlpha = 100 / 255f;

    private Image starImage = null!;

    /// <summary>Gives the pressed star's answer and its x.</summary>
    public static event Action<bool, float>? OnStarClicked
    {
        add => PromptEvents.Own.StarClicked += value;
        remove => PromptEvents.Own.StarClicked -= value;
    }

    public bool positive { get; init; }

    public void OnPointerPress(PointerEvent pointer) => PromptEvents.Own.StarClicked?.Invoke(positive, Node.Position.X);

    protected override void OnCreate() => starImage = Node.Require<Image>();

    protected override void OnEnable()
    {
        starImage.Alpha = UnlitAlpha;
        OnStarClicked += Light;
    }

    protected override void OnDisable() => OnStarClicked -= Light;

    /// <summary>
    /// Each enabled star hears each press. With stars at x 1, 2 and 3, a press on the second lights
    /// the first two and dims the third again.
    /// </summary>
    private void Light(bool answer, float x) => starImage.Alpha = Node.Position.X <= x ? 1 : UnlitAlpha;
}

/// <summary>Sends the answer. It waits for a star first, unless it ignores them and always says yes.</summary>
public sealed class RateButtonScript : Component, IClickListener
{
    private Button btn = null!;

    public static event Action? OnRateClicked
    {
        add => PromptEvents.Own.RateClicked += value;
        remove => PromptEvents.Own.RateClicked -= value;
    }

    public bool ignoreStars { get; init; }

    public Animator? animator { get; init; }

    public void OnPointerClick(PointerEvent pointer)
    {
        // The answer has to be set before the event, because the module's handler reads it to
        // choose which counter to raise.
        if (ignoreStars) RateMeModule.positive = true;
        if (btn.Interactable) PromptEvents.Own.RateClicked?.Invoke();
    }

    protected override void OnCreate() => btn = Node.Require<Button>();

    protected override void OnEnable()
    {
        // A button that ignores stars keeps the interactable state it was given and needs no star
        // event.
        if (ignoreStars) return;
        Offer(false);
        StarScript.OnStarClicked += OnStarClicked;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also suits a button that
    /// ignores stars.
    /// </summary>
    protected override void OnDisable() => StarScript.OnStarClicked -= OnStarClicked;

    private void OnStarClicked(bool positive, float x) => Offer(true);

    private void Offer(bool ready)
    {
        btn.Interactable = ready;
        animator?.Enabled = ready;
    }
}

/// <summary>Closes the prompt or, when nobody listens, leaves for the first scene.</summary>
public sealed class CloseButton : Component, IClickListener
{
    public static event Action? OnClose
    {
        add => PromptEvents.Own.Close += value;
        remove => PromptEvents.Own.Close -= value;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // The module listens once its State exists, and then OnClosed handles the click. The scene
        // switch is for a prompt opened without it.
        if (PromptEvents.Own.Close is { } close) close();
        else SceneLoaderBase.SwitchToScene(JOVSettings.settings.first_scene_name);
    }
}

internal sealed class PromptEvents
{
    public Action<bool, float>? StarClicked;
    public Action? RateClicked;
    public Action? Close;

    public static PromptEvents Own => GameRun.State<PromptEvents>();
}
