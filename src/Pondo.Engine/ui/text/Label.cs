using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A text in an element. What does not fit runs over the edges.</summary>
public sealed class Label : Graphic, IMeasured
{
    private readonly TextBlock block = new();
    private TextBlock? unwrapped;

    public Label() => Color = UiStyle.Ink;

    public string Text { get; set; } = "";

    /// <summary>The friendliest one installed, when null.</summary>
    public Font? Font { get; set; }

    /// <summary>The size of the letters; with <see cref="BestFit"/>, the largest they get.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>
    /// Shrinks the letters, down to <see cref="MinFontSize"/>, until the text fits with its words whole.
    /// </summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10;

    public bool Bold { get; set; }

    /// <summary>Whether the tags b, i, color and size are obeyed rather than shown.</summary>
    public bool Rich { get; set; } = true;

    public bool Wraps { get; set; } = true;

    public Align Align { get; set; } = Align.MiddleCenter;

    /// <summary>The width of the text unwrapped, and its height at the element's width.</summary>
    public Vector2 PreferredSize => new(Unwrapped.Extent.X, Block.Extent.Y);

    internal bool ShowsCaret { get; set; }

    internal TextBlock Block => block.Set(Setting);

    private TextBlock Unwrapped =>
        (unwrapped ??= new()).Set(Setting with { Wrap = false, LeastSize = FontSize, Box = default });

    private TextSetting Setting =>
        new(Text, Font, Rich, Bold, FontSize, BestFit ? MinFontSize : FontSize, Wraps, Align, Element.Size);

    internal override void Draw(UiPainter ui, Painter painter, SKRect area, Color color)
    {
        Block.Draw(painter.Canvas, ui.Paint, color.ToSkia(), OutlineColor.ToSkia(), OutlineWidth);
        if (!ShowsCaret) return;
        var caret = Rect.Around(block.End + new Vector2(0.08f * block.Size, 0), new Vector2(0.06f, 1) * block.Size);
        ui.Panel(painter.Canvas, caret.ToSkia(), 0, color, color, 0);
    }

    protected override void OnDestroy() => block.Dispose();
}
