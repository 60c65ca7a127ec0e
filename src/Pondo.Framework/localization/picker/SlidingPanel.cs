/*
 * Slides its node between its parent's origin, where it is closed, and an offset given in its own
 * size. OnCreate finds the scroll view and OnStart calls Init, which collects the toggles and sets
 * the starting state, so toggles must be spawned by then. ShowMenu flips sliderShown first and
 * derives both the slide and the arrow's turn from it.
 */
namespace JOV.Localization;

/// <summary>A drawer of language toggles that slides out of its parent's origin and scrolls to the current one.</summary>
public class SlidingPanel : Component
{
    private List<LangToggle> children = [];

    public bool default_hidden { get; init; } = true;

    /// <summary>An arrow that turns over while the drawer opens.</summary>
    public Node? Rotator { get; init; }

    public ScrollView? scroller { get; set; }

    /// <summary>How far it slides, in its own widths and heights.</summary>
    public Vector2 slide_direction { get; init; }

    public float sliderDeuration { get; init; } = 0.5f;

    public bool sliderShown { get; private set; }

    public bool isMoving { get; private set; }

    private Element Slider => Node.Require<Element>();

    public virtual void Init()
    {
        if (scroller?.Content is { } content) children = content.Node.GetAllInChildren<LangToggle>();
        else Log.Info("Scroller is null, not language panel");
        Rotator?.LocalAngle = 0;
        (isMoving, sliderShown) = (false, !default_hidden);
        if (default_hidden) Node.LocalPosition = GetSlidingTarget(false, Slider.Bounds);
    }

    public Vector3 GetSlidingTarget(bool show, Rect rect) => show ? new(rect.Size * slide_direction, 0) : default;

    /// <summary>
    /// Maps the first toggle to 0 and the last to 1: the second of five gives 1 / 4 = 0.25. Fewer
    /// than two would mean dividing by zero or less.
    /// </summary>
    public float GetScrollPos(int active_item) => children.Count < 2 ? 1 : (float)active_item / (children.Count - 1);

    public void ScrollToActive(float pos)
    {
        if (!scroller.Exists()) return;
        // The vertical position counts from the bottom, so 0.25 down the list becomes 0.75.
        if (scroller.Vertical) scroller.VerticalPosition = 1 - pos;
        else scroller.HorizontalPosition = pos;
    }

    /// <summary>Opens or closes the drawer, from wherever it is.</summary>
    public void ShowMenu()
    {
        // Ends a slide still under way, which would otherwise go on pulling the node towards the
        // old target.
        StopRoutines();
        sliderShown = !sliderShown;
        var current = children.FindIndex(toggle => toggle.lang == Languages.GetLanguage());
        if (sliderShown && current >= 0) NextFrameCall.Add(() => ScrollToActive(GetScrollPos(current)));

        isMoving = true;
        if (Rotator is not null)
        {
            Slide(new(Rotator.LocalAngle, sliderShown ? 180 : 0, sliderDeuration, angle => Rotator.LocalAngle = angle));
        }

        // Starting from the present position lets a half-open drawer turn back without a jump,
        // though the way back takes the full duration.
        Slide(new(Node.LocalPosition, GetSlidingTarget(sliderShown, Slider.Bounds), sliderDeuration, at => Node.LocalPosition = at));
    }

    public void OnStopMove() => isMoving = false;

    protected override void OnCreate() => scroller ??= Node.GetInChildren<ScrollView>();

    protected override void OnStart() => Init();

    private void Slide(DoSmoothInstruction motion) => StartRoutine(motion.OnComplete(OnStopMove));
}
