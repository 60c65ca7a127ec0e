/*
 * Turns a frame's pointer phase, hit node and event into calls on listener components. Route
 * settles hover first, then acts on the phase: a press fixes the nodes for hold, release, click
 * and drag, and these get the later calls wherever the pointer goes, until Release clears them.
 * Hold may begin a drag and drop the click, so Release depends on the frames before it. Phases
 * must therefore arrive in order, from Began to Ended or Cancelled.
 */
namespace Pondo.Engine;

/// <summary>Follows a touch from its press to its release and tells the listeners.</summary>
internal sealed class PointerRouter
{
    // Shares of the screen's height. A small hand slides a long way while it taps.
    private const float DragStart = 0.01f;
    private const float DragStartOverClick = 0.04f;
    private const float ClickTolerance = 0.1f;

    /// <summary>
    /// Release clears all of these but hovered, which outlives the touch and changes only in Hover.
    /// </summary>
    private Node? hovered, holding, releasing, clicking, dragging;
    private bool isDragging;

    /// <summary>The node, or its nearest ancestor, that has an enabled listener of that kind.</summary>
    public static Node? Listener<T>(Node? node) where T : IPointerListener
    {
        while (node is not null && !Listens<T>(node)) node = node.Parent;
        // Null once the walk has passed the root without a match; Send then tells nobody.
        return node;
    }

    public static bool Listens<T>(Node node) where T : IPointerListener
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T) return true;
        }

        return false;
    }

    public static void Scroll(Node? hit, float notches) =>
        Send(Listener<IWheelListener>(hit), notches, static (IWheelListener l, float n) => l.OnWheel(n));

    public void Route(PointerPhase phase, Node? hit, PointerEvent pointer)
    {
        Hover(Listener<IHoverListener>(hit), pointer);
        switch (phase)
        {
            case PointerPhase.Began:
                Press(hit, pointer);
                break;
            case PointerPhase.Moved or PointerPhase.Still:
                Hold(pointer);
                break;
            case PointerPhase.Ended:
                // Movement in the last frame can still begin or continue a drag. It must come
                // before IsClick, which reads isDragging.
                if (pointer.Delta != default) Hold(pointer);
                Release(IsClick(hit, pointer), pointer);
                break;
            case PointerPhase.Cancelled:
                Release(isClick: false, pointer);
                break;
        }
    }

    private static float Travel(PointerEvent pointer) =>
        Vector2.Distance(pointer.Position, pointer.PressPosition) / Display.Height;

    private static void Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> tell)
    {
        // For a null node the comparison with a null count is false, so the loop never runs.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsRunning: true } and T listener)) continue;
            try
            {
                tell(listener, argument);
            }
            catch (Exception e)
            {
                // A listener that throws does not keep the others from hearing, nor Release from
                // clearing its fields.
                Log.Exception(e);
            }
        }
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> tell) =>
        Send<T, PointerEvent>(node, pointer, tell);

    private void Hover(Node? node, PointerEvent pointer)
    {
        if (node == hovered) return;
        Send<IHoverListener>(hovered, pointer, static (l, p) => l.OnPointerExit(p));
        hovered = node;
        Send<IHoverListener>(hovered, pointer, static (l, p) => l.OnPointerEnter(p));
    }

    private void Press(Node? hit, PointerEvent pointer)
    {
        holding = Listener<IHoldListener>(hit);
        releasing = Listener<IReleaseListener>(hit);
        clicking = Listener<IClickListener>(hit);
        dragging = Listener<IDragListener>(hit);
        Send<IPressListener>(Listener<IPressListener>(hit), pointer, static (l, p) => l.OnPointerPress(p));
    }

    private void Hold(PointerEvent pointer)
    {
        Send<IHoldListener>(holding, pointer, static (l, p) => l.OnPointerHold(p));
        if (dragging is null || pointer.Delta == default) return;
        if (!isDragging)
        {
            // A list that starts to scroll takes the touch away from the button in it.
            var takesClick = clicking is not null && clicking != dragging && clicking.IsUnder(dragging);
            // On a screen 1000 high, a drag begins 10 from the press, or 40 when it would take the
            // click from a node below. Once begun, it goes on even if the pointer returns.
            if (Travel(pointer) < (takesClick ? DragStartOverClick : DragStart)) return;
            if (takesClick) clicking = null;
            isDragging = true;
            Send<IDragListener>(dragging, pointer, static (l, p) => l.OnDragBegin(p));
        }

        Send<IDragListener>(dragging, pointer, static (l, p) => l.OnDrag(p));
    }

    /// <summary>
    /// On a screen 1000 high, a release 80 away passes whatever it hits, even after a drag; one 300
    /// away needs no drag and the same click node. A click that a drag took stays unsent, as
    /// clicking is null.
    /// </summary>
    private bool IsClick(Node? hit, PointerEvent pointer) =>
        Travel(pointer) <= ClickTolerance || (!isDragging && Listener<IClickListener>(hit) == clicking);

    private void Release(bool isClick, PointerEvent pointer)
    {
        Send<IReleaseListener>(releasing, pointer, static (l, p) => l.OnPointerRelease(p));
        if (isClick) Send<IClickListener>(clicking, pointer, static (l, p) => l.OnPointerClick(p));
        if (isDragging) Send<IDragListener>(dragging, pointer, static (l, p) => l.OnDragEnd(p));
        holding = releasing = clicking = dragging = null;
        isDragging = false;
    }
}
