namespace JOV;

/// <summary>
/// A popup that scales in and out, in real time, over a background that catches clicks. It starts closed. Put it on a
/// node that stays active, above <see cref="pannel"/> and <see cref="blocker"/>.
/// </summary>
public class DialoguePanel : Component, IOrderedView
{
    private PointerClickHandler blocker_handler = null!;
    private float timeAllowBlocker;
    private bool pannelVisible;
    private Routine? showRoutine;

    /// <summary>Raised whenever the panel's objects are switched on or off.</summary>
    public event Action<bool>? OnVisibleChanged;

    /// <summary>The part that scales.</summary>
    public required Element pannel { get; init; }

    /// <summary>The full-screen background. As the panel's ancestor it would get the panel's clicks too.</summary>
    public required Node blocker { get; init; }

    public float anim_duration { get; init; } = 0.2f;

    /// <summary>Whether it is among the ordered views while it is open.</summary>
    public bool contains_external_links { get; init; }

    /// <summary>Whether a view that covers it closes it, or only hides it for the while.</summary>
    public bool disable_on_overlap_view { get; init; } = true;

    public int order_of_view { get; init; }

    /// <summary>Whether it is meant to be open; the animation may still be on its way.</summary>
    public bool isVisible => pannelVisible;

    public void TogglePannel() => ShowPannel(!pannelVisible, use_tween: true);

    public void OpenSettingsPannel() => TogglePannel();

    public virtual void OnBlockerClick() => ShowPannel(false, use_tween: true);

    public virtual void ShowPannel(bool param, bool use_tween)
    {
        pannelVisible = param;
        timeAllowBlocker = Clock.RealTime + anim_duration + Clock.RealDeltaTime;
        if (IsDestroyed) return;
        showRoutine?.Stop();

        if (!use_tween) NoTweenAction(param);
        else if (!param) TweenAnimation(false, () => Switch(false));
        else if (Switch(true)) TweenAnimation(true, null);
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view) ActivatePanelObjects(visible);
        else if (!visible) ShowPannel(false, use_tween: true);
    }

    protected override void OnCreate() => blocker_handler = blocker.GetOrAdd<PointerClickHandler>();

    protected override void OnStart() => ShowPannel(false, use_tween: false);

    protected override void OnEnable() => blocker_handler.click += BlockerClicked;

    protected override void OnDisable()
    {
        blocker_handler.click -= BlockerClicked;
        if (contains_external_links) OrderedViewsManager.RemoveView(this);
    }

    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        var (node, target) = (pannel.Node, show ? Vector3.One : Vector3.Zero);
        if (IsDestroyed || !Node.IsLive)
        {
            node.LocalScale = target;
            complete?.Invoke();
            return;
        }

        var scaling = new DoSmoothInstruction(node.LocalScale, target, anim_duration, scale => node.LocalScale = scale);
        showRoutine = StartRoutine(scaling.SetUnscaleTime(true).OnComplete(complete));
    }

    protected virtual void NoTweenAction(bool show)
    {
        pannel.Node.LocalScale = show ? Vector3.One : Vector3.Zero;
        Switch(show);
    }

    protected virtual void ActivatePanelObjects(bool param)
    {
        pannel.Node.Active = blocker.Active = param;
        OnVisibleChanged?.Invoke(param);
    }

    /// <summary>False when a higher view closed the panel as soon as it joined the ordered views.</summary>
    private bool Switch(bool on)
    {
        if (contains_external_links && on) OrderedViewsManager.AddView(this, order_of_view);
        else if (contains_external_links) OrderedViewsManager.RemoveView(this);
        if (on && !pannelVisible) return false;
        ActivatePanelObjects(on);
        return true;
    }

    private void BlockerClicked(PointerEvent pointer)
    {
        if (Clock.RealTime > timeAllowBlocker) OnBlockerClick();
    }
}

/// <summary>A popup for settings.</summary>
public class SettingsPanel : DialoguePanel
{
    public event Action<bool> OnSettingsShown { add => OnVisibleChanged += value; remove => OnVisibleChanged -= value; }
}
