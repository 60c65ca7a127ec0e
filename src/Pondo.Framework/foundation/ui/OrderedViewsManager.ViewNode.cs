namespace JOV;

public static partial class OrderedViewsManager
{
    /// <summary>An entry of the stack, which is a ring sorted by ascending order from the first to the last.</summary>
    private sealed class ViewNode
    {
        public readonly int order;
        public readonly IOrderedView value;
        public ViewNode prev;
        public ViewNode next;

        public ViewNode(IOrderedView value, int order)
        {
            this.value = value;
            this.order = order;
            prev = next = this;
        }

        /// <summary>The node below, or null at the bottom.</summary>
        public ViewNode? Previous => last is null || prev == last ? null : prev;

        public bool IsDeleted { get; private set; }

        public ViewNode InsertBefore(IOrderedView value, int order) => prev.Link(new(value, order));

        public ViewNode InsertAfter(IOrderedView value, int order)
        {
            var node = Link(new(value, order));
            if (last == this) last = node;
            return node;
        }

        public void Delete(bool refresh)
        {
            if (IsDeleted) return;
            IsDeleted = true;
            prev.next = next;
            next.prev = prev;
            if (last != this) return;
            last = prev == this ? null : prev;
            if (refresh) Refresh(simple: true);
        }

        /// <summary>Tells the view; one that fails is reported and leaves the stack.</summary>
        public bool TryVisibilityChange(bool visible)
        {
            if (Utils.Try(() => value.OnVisibilityChanged(visible), "Ordered View")) return true;
            Delete(refresh: true);
            return false;
        }

        private ViewNode Link(ViewNode above)
        {
            (above.prev, above.next) = (this, next);
            next.prev = above;
            return next = above;
        }
    }
}
