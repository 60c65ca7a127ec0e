/*
 * Keeps apart what is wanted (should_visible) and what is on screen (visible_now) for one banner.
 * The constructor takes over the fade callbacks and queues a first refresh. After that a darkening
 * screen hides the banner, and a fully visible one calls RefreshForCurrentScene, which settles
 * visibility and position, uses up the override and ends in Show or Hide. Show only enters the
 * banner among the ordered views; OnVisibilityChanged then decides whether the subclass's
 * InternalShow or InternalHide runs.
 */
using JOV.SceneManagement;

namespace JOV.ADS;

/// <summary>
/// Decides when the banner shows: scene by scene, and never under the curtain, a popup or a full-screen ad.
/// The newest life cycle replaces the one before.
/// </summary>
public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    /// <summary>1 shows and -1 hides the banner at the next refresh, whatever the scene.</summary>
    private int allow_next_show;
    /// <summary>
    /// Undefined means no override, so GetPosition goes on to the manager or the scene.
    /// </summary>
    private BannerPosition next_show_pos = BannerPosition.Undefined;
    private bool visible_now;
    /// <summary>
    /// OnVisibilityChanged ignores calls while this is false, so a banner that was hidden on
    /// purpose does not come back when a covering view goes away.
    /// </summary>
    private bool should_visible;

    protected BaseBannerLifecycle()
    {
        // The former one leaves before this one joins, because two life cycles of the same type
        // count as equal and a removal by equality could otherwise hit the new one.
        if (AdsManager.smallBannerLifecycle is { } former) ServiceFade.RemoveReceiver(former);
        AdsManager.smallBannerLifecycle = this;
        ServiceFade.AddReceiver(this);
        Note("with system linked");
        // Put off by a frame because the refresh calls overridden members, which must not run
        // before the subclass's constructor has finished.
        NextFrameCall.Add(RefreshForCurrentScene);
    }

    /// <summary>Overrides the next refresh only, which is the one that ends the next scene change.</summary>
    public void OverrideSettings(bool? visible, BannerPosition pos)
    {
        allow_next_show = visible switch { true => 1, false => -1, null => 0 };
        next_show_pos = pos;
        Note($"Set Behaviour overrides to Visible {visible?.ToString() ?? "undefined"} pos: {pos}");
    }

    [Obsolete("Has no effect: the size cannot be overridden.")]
    public void OverrideSettings(bool? visible, BannerPosition pos, BannerSize size) { }

    public void ResetOverride()
    {
        (allow_next_show, next_show_pos) = (0, BannerPosition.Undefined);
        Note("Reset behaviour overrides");
    }

    public bool IsVisible() => visible_now;

    /// <summary>Whether the banner is wanted, even if something covers it now.</summary>
    public bool ShouldVisible() => should_visible;

    /// <summary>
    /// An override wins even on the zero scene, which is otherwise refused before the subclass is
    /// asked.
    /// </summary>
    public bool IsVisible(string scene_name)
    {
        if (allow_next_show > 0) return true;
        if (allow_next_show < 0)
        {
            Note("Hidden because the behavior is overridden for the current one shown!");
            return false;
        }

        if (scene_name != SceneLoaderBase.zero_scene && IsVisibleOnScene(scene_name)) return true;
        Note($"Hidden because Scene {scene_name} in black list!");
        return false;
    }

    /// <summary>
    /// An overridden position comes first. The manager's own position counts only when no scene
    /// name is given; a named scene is left to the subclass.
    /// </summary>
    public BannerPosition GetPosition(string? scene_name = null)
    {
        if (next_show_pos != BannerPosition.Undefined) return next_show_pos;
        return string.IsNullOrEmpty(scene_name) && AdsManager.current is { } manager
            ? manager.BannerPosition
            : GetPositionOnScene(scene_name ?? "");
    }

    public void RefreshForCurrentScene()
    {
        // These early returns leave the override in place, so it waits for a refresh that gets as
        // far as the scene check.
        if (SceneRunsItsOwnBanner() || !IsInternalEnabled()) return;
        if (!Device.IsPhone)
        {
            Note("Hidden because current runtime platform not supported!");
            return;
        }

        var scene = SceneGraph.Active.Name;
        if (!IsVisible(scene))
        {
            ResetOverride();
            Hide();
            return;
        }

        // Read before ResetOverride, which would wipe out an overridden position.
        var position = GetPosition(scene);
        Note($"Visible on Scene {scene} with position {position}");
        ResetOverride();
        AdsManager.SetBannerPosition(position);
        Show();
    }

    public void Show()
    {
        // Set before AddView, or a visibility call made from within it would be dropped by
        // OnVisibilityChanged.
        should_visible = true;
        if (IsInternalEnabled()) OrderedViewsManager.AddView(this, GetVisibleOrder());
        else Note("Hidden because internal manager is disabled!");
    }

    public void Hide()
    {
        Note("Hidden by API");
        // Cleared before RemoveView, so that a visibility call made from within it changes
        // nothing; InternalHide then runs in any case.
        visible_now = should_visible = false;
        OrderedViewsManager.RemoveView(this);
        InternalHide();
    }

    public virtual void OnScreenBeganToGetDark()
    {
        if (!SceneRunsItsOwnBanner()) Hide();
    }

    public virtual void OnScreenBecameFullyVisible() => RefreshForCurrentScene();

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!should_visible || visible == visible_now) return;
        visible_now = visible;
        if (visible)
        {
            InternalShow();
            return;
        }

        Note("Hidden because found view with higher order!");
        InternalHide();
    }

    /// <summary>
    /// Equality goes by exact type, so any two instances of one subclass are equal and share a hash
    /// code.
    /// </summary>
    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();

    protected internal abstract void InternalShow();

    protected abstract void InternalHide();

    protected abstract bool IsInternalEnabled();

    protected abstract bool IsVisibleOnScene(string scene_name);

    /// <summary>The lowest there is, so that every other view covers the banner.</summary>
    protected virtual int GetVisibleOrder() => int.MinValue;

    protected virtual BannerPosition GetPositionOnScene(string scene_name) => BannerPosition.BottomCenter;

    private bool SceneRunsItsOwnBanner()
    {
        if (SceneGraph.Find<SceneBanner>() is null) return false;
        Note("Does nothing because the scene has a banner of its own");
        return true;
    }

    private void Note(string message) => AdsManager.Log($"{GetType().Name} {message}");
}
