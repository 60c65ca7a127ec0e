namespace Pondo.Engine;

/// <summary>A widget that places things once a frame, after its parents have and before its children do.</summary>
internal interface IArranger
{
    void Arrange();
}

/// <summary>A widget that knows how much room its content takes.</summary>
internal interface IMeasured
{
    Vector2 PreferredSize { get; }
}

/// <summary>Places its node's active child elements in their order.</summary>
public abstract class LayoutGroup : Widget, IArranger, IMeasured
{
    private readonly List<Element> items = [];

    public float Spacing { get; set; }

    /// <summary>The inner margin on every side.</summary>
    public float Padding { get; set; }

    /// <summary>Where the children sit when they leave room.</summary>
    public Align Align { get; set; } = Align.MiddleCenter;

    public Vector2 PreferredSize => Measure(Items()) + new Vector2(2 * Padding);

    private protected Vector2 Room => Element.Size - new Vector2(2 * Padding);

    /// <summary>The share of the spare room that lies to the left of the children and above them.</summary>
    private protected Vector2 Lead => new(Align.Point().X, 1 - Align.Point().Y);

    void IArranger.Arrange() => Arrange(Items());

    private protected abstract Vector2 Measure(List<Element> items);

    private protected abstract void Arrange(List<Element> items);

    /// <summary>Puts an item's upper left corner that far right of and below the room's.</summary>
    private protected void Put(Element item, Vector2 corner, Vector2 size)
    {
        item.AnchorMin = item.AnchorMax = Vector2.UnitY;
        item.SizeDelta = size;
        item.AnchoredPosition = new Vector2(Padding + corner.X, -Padding - corner.Y - size.Y) + size * item.Pivot;
    }

    private List<Element> Items()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child && child.Get<Element>() is { } item) items.Add(item);
        }

        return items;
    }
}

/// <summary>A row or a column.</summary>
public abstract class LineLayout(Vector2 along) : LayoutGroup
{
    /// <summary>Whether the children share all the room equally, or keep their own sizes.</summary>
    public bool Stretches { get; set; } = true;

    private Vector2 Across => Vector2.One - along;

    private protected override Vector2 Measure(List<Element> items)
    {
        var total = along * Spacing * Math.Max(items.Count - 1, 0);
        foreach (var item in items) total = Vector2.Max(total + item.Size * along, item.Size * Across);
        return total;
    }

    private protected override void Arrange(List<Element> items)
    {
        if (items.Count == 0) return;
        var room = Room;
        var share = room * Across + (room - new Vector2(Spacing * (items.Count - 1))) * along / items.Count;
        var next = Stretches ? default : (room - Measure(items)) * Lead * along;
        foreach (var item in items)
        {
            var size = Stretches ? Vector2.Max(share, default) : item.Size;
            Put(item, next + (room - size) * Lead * Across, size);
            next += (size + new Vector2(Spacing)) * along;
        }
    }
}

public sealed class RowLayout() : LineLayout(Vector2.UnitX);

public sealed class ColumnLayout() : LineLayout(Vector2.UnitY);

/// <summary>Sizes its element to the label or the layout group on the same node.</summary>
public sealed class SizeFitter : Widget
{
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; } = true;

    internal void Fit()
    {
        if (Node.Get<IMeasured>() is not { } content) return;
        if (FitsWidth) Element.Size = Element.Size with { X = content.PreferredSize.X };
        if (FitsHeight) Element.Size = Element.Size with { Y = content.PreferredSize.Y };
    }
}
