using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A text in an element. What does not fit runs over the edges.</summary>
public sealed class Label : Graphic, IMeasured
{
    private readonly TextBlock block = new();
    private TextBlock? unwrapped;

    public Label() => Color = UiStyle.Ink;

    public string Text { get; set => Redrawn(ref field, value); } = "";

    /// <summary>The friendliest one installed, when null.</summary>
    public Font? Font { get; set => Redrawn(ref field, value); }

    /// <summary>The size of the letters; with <see cref="BestFit"/>, the largest they get.</summary>
    public float FontSize { get; set => Redrawn(ref field, value); } = 40;

    /// <summary>
    /// Shrinks the letters, down to <see cref="MinFontSize"/>, until the text fits with its words whole.
    /// </summary>
    public bool BestFit { get; set => Redrawn(ref field, value); }

    public float MinFontSize { get; set => Redrawn(ref field, value); } = 10;

    public bool Bold { get; set => Redrawn(ref field, value); }

    /// <summary>Whether the tags b, i, color and size are obeyed rather than shown.</summary>
    public bool Rich { get; set => Redrawn(ref field, value); } = true;

    public bool Wraps { get; set => Redrawn(ref field, value); } = true;

    public Align Align { get; set => Redrawn(ref field, value); } = Align.MiddleCenter;

    /// <summary>The width of the text unwrapped, and its height at the element's width.</summary>
    public Vector2 PreferredSize => new(Unwrapped.Extent.X, Block.Extent.Y);

    internal bool ShowsCaret
    {
        get;
        set => Redrawn(ref field, value);
    }

    internal TextBlock Block => block.Set(Setting);

    private TextBlock Unwrapped =>
        (unwrapped ??= new()).Set(Setting with { Wrap = false, LeastSize = FontSize, Box = default });

    private TextSetting Setting =>
        new(Text, Font, Rich, Bold, FontSize, BestFit ? MinFontSize : FontSize, Wraps, Align, Element.Size);

    internal override void Describe(ref Look look, Painter painter, Matrix3x2 toDevice, SKRect area)
    {
        base.Describe(ref look, painter, toDevice, area);
        look.Add(Text.Length);
        look.Add(string.GetHashCode(Text, StringComparison.Ordinal));
        look.Add(Font);
        look.Add(FontSize);
        look.Add(BestFit);
        look.Add(MinFontSize);
        look.Add(Bold);
        look.Add(Rich);
        look.Add(Wraps);
        look.Add((int)Align);
        look.Add(Element.Size);
        look.Add(ShowsCaret);
    }

    internal override bool HasSoftEdges => ShowsCaret;

    // What does not fit runs over the edges, and the outline round the letters reaches further.
    internal override SKRect Reach(SKRect area)
    {
        var letters = Block.Bounds;
        letters.Inflate(OutlineWidth + 2, OutlineWidth + 2);
        var reach = letters.Including(area);
        return ShowsCaret ? SKRect.Inflate(reach, Block.Size, Block.Size) : reach;
    }

    internal override void Draw(UiPainter ui, Painter painter, SKRect area, Color color)
    {
        Block.Draw(painter.Canvas, ui.Paint, color.ToSkia(), OutlineColor.ToSkia(), OutlineWidth);
        if (!ShowsCaret) return;
        var caret = Rect.Around(block.End + new Vector2(0.08f * block.Size, 0), new Vector2(0.06f, 1) * block.Size);
        ui.Panel(painter.Canvas, caret.ToSkia(), 0, color, color, 0);
    }

    protected override void OnDestroy() => block.Dispose();
}
