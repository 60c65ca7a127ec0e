/*
 * Gathers the items that immediate-mode controls ask for and draws them in the order of asking.
 * The list is emptied in each frame's input phase, so an item lasts only as long as it is asked
 * for again. Items are shifted and clipped by the current scroll window as they are added, and hit
 * tests, tracing and drawing use those stored areas. Areas have y down while pointer positions
 * have y up, so the two are reconciled both when testing and when drawing.
 */
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A box, which also catches the pointer, a picture or a text.</summary>
internal record struct GuiItem(Rect Area)
{
    public bool IsBox;
    public Sprite? Sprite;
    public string? Text;
    public float FontSize;
    public Align Align;
    public Color Color = Color.White;
    /// <summary>
    /// Set by Placed when the item is added, over any value that the caller gave.
    /// </summary>
    public Rect Clip;
}

/// <summary>What <see cref="Gui"/> was asked to show in this frame, over all canvases.</summary>
internal sealed class GuiLayer : IOverlay, IDrawn, IDisposable
{
    private Drawn drawn;

    private readonly List<GuiItem> items = [];
    /// <summary>
    /// Reused from frame to frame by position: the third text drawn takes the third block. The list
    /// grows as needed and is released in Dispose.
    /// </summary>
    private readonly List<TextBlock> texts = [];
    private readonly Changes changes = GameRun.State<Changes>();

    public GuiLayer()
    {
        // The input takes its turn first, so that a press meets what was on the screen.
        GameRun.State<InputState>().Gui = this;
        GameRun.Current.Schedule(Phase.Input, Clear);
        GameRun.State<Scenery>().Overlays.Add(this);
    }

    public int Order => int.MaxValue;

    /// <summary>The scroll view being filled, and how far its content is moved.</summary>
    public (Rect View, Vector2 Shift)? Window { get; set; }

    public void Add(GuiItem item)
    {
        items.Add(Placed(item));
        changes.Note();
    }

    /// <summary>
    /// Takes the same shift and clip as Add, so it must be asked while the same Window is set.
    /// </summary>
    public bool Shows(Rect area, Vector2 screenPoint) => Covers(Placed(new(area)), screenPoint);

    /// <summary>
    /// Labels and pictures let the pointer through, as they are not boxes.
    /// </summary>
    public bool Catches(Vector2 screenPoint)
    {
        foreach (var item in items)
        {
            if (item.IsBox && Covers(item, screenPoint)) return true;
        }

        return false;
    }

    ref Drawn IDrawn.Drawn => ref drawn;

    /// <summary>Asked for anew in each frame, it covers the whole screen while it shows anything.</summary>
    public void Trace(Painter painter, Damage damage)
    {
        if (items.Count == 0) return;
        // Whatever Draw reads from an item has to be added here, or a change in that alone would
        // leave the value the same.
        Look look = new();
        foreach (var item in items)
        {
            look.Add(new Vector2(item.Area.X, item.Area.Y));
            look.Add(item.Area.Size);
            look.Add(item.IsBox);
            look.Add(item.Sprite);
            look.Add(item.Sprite?.Texture?.Version ?? 0);
            look.Add(item.Text is null ? 0 : string.GetHashCode(item.Text, StringComparison.Ordinal));
            look.Add(item.FontSize);
            look.Add((int)item.Align);
            look.Add(item.Color);
            look.Add(new Vector2(item.Clip.X, item.Clip.Y));
            look.Add(item.Clip.Size);
        }
        damage.See(this, painter.Viewport, look.Value);
    }

    public void Draw(Painter painter)
    {
        var (ui, canvas, next) = (GameRun.State<UiPainter>(), painter.Canvas, 0);
        // Turns y over: on a screen 1080 high, an area's y of 100 becomes 980 before the step to
        // the device.
        painter.SetMatrix(new Matrix3x2(1, 0, 0, -1, 0, Display.Height) * painter.ScreenToDevice);
        foreach (var item in items)
        {
            var saved = canvas.Save();
            canvas.ClipRect(item.Clip.ToSkia());
            painter.NoteClip();
            if (item.IsBox) ui.Panel(canvas, item.Area.ToSkia(), 8, item.Color, Color.Black, 2);
            if (item.Sprite is not null) painter.DrawSprite(item.Sprite, item.Area.ToSkia(), item.Color);
            if (item.Text is not null)
            {
                if (next == texts.Count) texts.Add(new());
                var (size, box) = (item.FontSize, item.Area.Size);
                // Centred text, as on buttons, gets half its size as the least, 14 for 28; other
                // text gets its full size.
                var least = item.Align == Align.MiddleCenter ? size / 2 : size;
                // The text is drawn from its own corner at (0, 0); Restore undoes this and the
                // clip before the next item.
                canvas.Translate(item.Area.X, item.Area.Y);
                texts[next++]
                    .Set(new(item.Text, null, Rich: true, Bold: false, size, least, Wrap: box.X > 0, item.Align, box))
                    .Draw(canvas, ui.Paint, item.Color.ToSkia(), SKColors.Black.WithAlpha(150), size / 20);
            }

            painter.Restore(saved);
        }
    }

    public void Dispose() => texts.ForEach(text => text.Dispose());

    private static bool Covers(in GuiItem item, Vector2 screenPoint)
    {
        var point = screenPoint with { Y = Display.Height - screenPoint.Y };
        return item.Area.Contains(point) && item.Clip.Contains(point);
    }

    private GuiItem Placed(GuiItem item)
    {
        // Outside a scroll view the shift is zero and the clip is the whole screen. With a view at
        // y 200, content from 0 and a scroll of 50, the shift is 150, so an item at y 60 lands at
        // 210.
        var (view, shift) = Window ?? (Rect.Between(default, Display.Size), default);
        return item with { Area = Rect.Around(item.Area.Center + shift, item.Area.Size), Clip = view };
    }

    private void Clear()
    {
        // Tested before the list is emptied, so that the last items' disappearance is noted even
        // if nothing new is added.
        if (items.Count > 0) changes.Note();
        items.Clear();
        // A scroll view that was not ended does not carry over into the next frame.
        Window = null;
    }
}
