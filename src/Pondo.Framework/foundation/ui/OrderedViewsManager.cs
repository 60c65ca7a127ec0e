using JOV.ADS.Core;

namespace JOV;

/// <summary>An overlay that shows and hides itself when the <see cref="OrderedViewsManager"/> tells it to.</summary>
public interface IOrderedView
{
    void OnVisibilityChanged(bool visible);
}

/// <summary>
/// The stack of overlays. Only those of the highest order are visible, and none while a full-screen ad shows.
/// </summary>
public static partial class OrderedViewsManager
{
    private static State Own => GameRun.State<State>();

    private static ref ViewNode? last => ref Own.last;

    private static ViewNode? first => last?.next;

    /// <summary>
    /// Puts a view in the stack or moves it. The order 0 means above all others, and -1 stands for 1.
    /// </summary>
    public static void AddView(IOrderedView? view, int order = 0)
    {
        if (view is null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }

        if (Find(view) is { } known)
        {
            if (known.order == EffectiveOrder(order) || (order == 0 && known.order == last!.order)) return;
            known.Delete(refresh: true);
        }

        var node = Insert(view, EffectiveOrder(order));
        if (node == last)
        {
            Refresh(simple: true);
            return;
        }

        Log.Info("Ordered Views: You added new View with low order and call hide. "
            + $"Your order: {node.order} < top order: {last!.order}");
        node.TryVisibilityChange(false);
    }

    /// <summary>The view itself is not told anything.</summary>
    public static void RemoveView(IOrderedView? view)
    {
        if (view is null) Log.Error("Ordered Views: You trying remove is NULL view");
        else Find(view)?.Delete(refresh: true);
    }

    public static void SetVisibility(bool visible)
    {
        if (Own.global_visible == visible) return;
        Own.global_visible = visible;
        Refresh();
    }

    /// <summary>Tells the views whether they are visible; a simple refresh only the two highest orders.</summary>
    public static void Refresh(bool simple = false)
    {
        var nodes = TopDown();
        if (simple && Own.global_visible)
        {
            nodes = [.. nodes.GroupBy(node => node.order).Take(2).SelectMany(equals => equals)];
        }

        foreach (var node in nodes)
        {
            // A view that was told before this one may have changed the stack.
            if (node.IsDeleted) continue;
            if (!node.TryVisibilityChange(Own.global_visible && node.order == last!.order)) return;
        }
    }

    private static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

    private static int EffectiveOrder(int order) => order switch
    {
        -1 => 1,
        0 => (last?.order ?? 0) + 1,
        _ => order,
    };

    private static ViewNode Insert(IOrderedView view, int order)
    {
        if (first is not { } bottom) return last = new(view, order);
        return TopDown().Find(node => node.order <= order)?.InsertAfter(view, order)
            ?? bottom.InsertBefore(view, order);
    }

    private static ViewNode? Find(IOrderedView view) => TopDown().Find(node => node.value.Equals(view));

    private static List<ViewNode> TopDown()
    {
        List<ViewNode> nodes = [];
        for (var node = last; node is not null; node = node.Previous) nodes.Add(node);
        return nodes;
    }

    private sealed class State
    {
        public bool global_visible = !AdsInterop.isFullscreenAdVisible;
        public ViewNode? last;

        public State() => AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAdVisibilityChanged;
    }
}
