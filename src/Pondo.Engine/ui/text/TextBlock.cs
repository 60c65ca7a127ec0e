/*
 * Lays out a text in two stages and draws it. Set reads the markup, joins Arabic letters, finds
 * glyphs, breaks lines at a size that fits if fitting is on, and reorders right-to-left runs.
 * Bounds and Draw then call Place, which builds the text blobs once and keeps them until the
 * setting changes. Size, Extent and the lines come from the latest Break, so Set has to run before
 * they are read.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// Everything that decides where a text's letters go. It is fitted when the least size is the smaller.
/// </summary>
internal readonly record struct TextSetting(
    string Text, Font? Font, bool Rich, bool Bold, float Size, float LeastSize, bool Wrap, Align Align, Vector2 Box);

/// <summary>A text broken into lines and placed in a box, worked out again only when something changes.</summary>
internal sealed class TextBlock : IDisposable
{
    public const float LineHeight = 1.2f;
    /// <summary>
    /// Baseline depth as a share of the line's size: at size 40 a line is 48 tall with its baseline
    /// 38 below its top.
    /// </summary>
    private const float Ascent = 0.95f;

    private readonly Markup markup = new();
    private readonly List<Letter> letters = [];
    /// <summary>
    /// Runs parallel to letters: the same index means the same character in both, so they must be
    /// reordered together.
    /// </summary>
    private readonly List<FontBook.Glyph> glyphs = [];
    /// <summary>
    /// End is exclusive and leaves out the space or newline that broke the line. Size is that of
    /// the largest letter.
    /// </summary>
    private readonly List<(int Start, int End, float Width, float Size)> lines = [];
    /// <summary>
    /// Owns its blobs, which Dispose frees. A null colour takes the one passed to Draw.
    /// </summary>
    private readonly List<(SKTextBlob Blob, SKColor? Color)> runs = [];
    private TextSetting setting;
    private bool placed;

    /// <summary>The size of the letters after fitting.</summary>
    public float Size { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The right end of the last line's middle, from the box's upper left corner with y down.</summary>
    public Vector2 End =>
        new(Left(lines[^1].Width) + lines[^1].Width, Top + Extent.Y - lines[^1].Size * LineHeight / 2);

    /// <summary>
    /// Spare height above the lines. It is negative when they overflow: a box of 40, an extent of
    /// 60 and an align point of 0.5 give -10, so the text runs over both edges equally.
    /// </summary>
    private float Top => (setting.Box.Y - Extent.Y) * (1 - setting.Align.Point().Y);

    public TextBlock Set(in TextSetting wanted)
    {
        if (wanted == setting)
            return this;

        setting = wanted;
        placed = false;
        markup.Read(setting.Text, setting.Rich, letters);
        // Joining swaps characters for their joined forms, so it must precede the glyph lookup.
        RightToLeft.Join(letters);
        glyphs.Clear();
        var book = GameRun.State<FontBook>();
        foreach (var letter in letters)
        {
            // A newline gets a space's glyph only to keep the two lists parallel; no line includes
            // it.
            var character = letter.Character == '\n' ? ' ' : letter.Character;
            glyphs.Add(book.Find(setting.Font, character, letter.Bold || setting.Bold, letter.Italic));
        }

        // The full size is tried first. The search leaves behind the lines of its last trial, so
        // the size it returns is broken again.
        if (!Break(setting.Size) && setting.LeastSize < setting.Size)
            Break(LargestFit());
        // Has to wait for the final Break, which needs the letters in reading order.
        foreach (var (start, end, _, _) in lines)
        {
            RightToLeft.Reorder(
                CollectionsMarshal.AsSpan(letters)[start..end], CollectionsMarshal.AsSpan(glyphs)[start..end]);
        }

        return this;
    }

    /// <summary>The box round every letter that is drawn, from the box's upper left corner with y down.</summary>
    public SKRect Bounds
    {
        get
        {
            if (!placed)
                Place();
            var bounds = SKRect.Empty;
            foreach (var run in runs)
                bounds = bounds.Including(run.Blob.Bounds);
            return bounds;
        }
    }

    /// <summary>Draws with y down, the box's upper left corner at the origin.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor color, SKColor outline = default, float outlineWidth = 0)
    {
        if (!placed)
            Place();

        if (outlineWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            // A stroke is centred on the letter's edge, so half of the doubled width lies outside,
            // and the fill drawn next covers the inner half.
            paint.StrokeWidth = outlineWidth * 2;
            paint.Color = Faded(outline, color);
            foreach (var run in runs)
                canvas.DrawText(run.Blob, 0, 0, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var run in runs)
        {
            paint.Color = run.Color is { } own ? Faded(own, color) : color;
            canvas.DrawText(run.Blob, 0, 0, paint);
        }
    }

    /// <summary>
    /// Also empties the block for Place; clearing the flag lets a later Draw build the blobs anew.
    /// </summary>
    public void Dispose()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
        placed = false;
    }

    private static SKColor Faded(SKColor color, SKColor by) => color.WithAlpha((byte)(color.Alpha * by.Alpha / 255));

    private float Left(float width) => (setting.Box.X - width) * setting.Align.Point().X;

    /// <summary>
    /// Sizes from tags shrink along with the fitted text: a tag of 20 in a text fitted from 40 to
    /// 30 gives 15. Without a tag the null falls through to Size.
    /// </summary>
    private float SizeOf(int index) => letters[index].Size * Size / setting.Size ?? Size;

    private float Advance(int index) => glyphs[index].AdvancePerSize * SizeOf(index);

    private float LargestFit()
    {
        // Halves the gap between whole sizes: from 10 and 40 it tries 25, then 32 if that fits or
        // 17 if not. The lower bound itself is not tried, so it is returned even when nothing
        // fits.
        int fits = (int)setting.LeastSize, tooLarge = (int)MathF.Ceiling(setting.Size);
        while (tooLarge - fits > 1)
        {
            var middle = (fits + tooLarge) / 2;
            (fits, tooLarge) = Break(middle) ? (middle, tooLarge) : (fits, middle);
        }

        return fits;
    }

    /// <summary>Breaks the text at a size, and answers whether it fits the box with every word whole.</summary>
    private bool Break(float size)
    {
        const float Slack = 0.01f;
        Size = size;
        Extent = Vector2.Zero;
        lines.Clear();
        var wordsWhole = true;
        int start = 0, lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            if (character == ' ')
                lastSpace = i;

            // Spaces may hang over the edge. Requiring i > start puts at least one letter on a
            // line, so a very narrow box cannot stall the loop.
            var overflows = setting.Wrap && character != ' ' && i > start
                && width + Advance(i) > setting.Box.X + Slack;
            if (character != '\n' && !overflows)
            {
                width += Advance(i);
                continue;
            }

            // The line has no space to break at after its first letter, so it ends before this
            // letter, and i steps back to measure the letter again on the next line.
            if (character != '\n' && lastSpace <= start)
            {
                // Scripts from here on are written without spaces and break anywhere.
                wordsWhole &= character >= 0x2E80;
                AddLine(start, i--);
            }
            else
            {
                // Resumes after the newline or last space: if "ab cd" overflows at "d", the line
                // is "ab" and "cd" is measured again.
                AddLine(start, i = character == '\n' ? i : lastSpace);
            }

            (start, width) = (i + 1, 0);
        }

        // Runs even for empty text, so there is at least one line and End can index the last.
        AddLine(start, letters.Count);
        return wordsWhole && Extent.X <= setting.Box.X + Slack && Extent.Y <= setting.Box.Y + Slack;
    }

    private void AddLine(int start, int end)
    {
        // An empty line has no letters to measure and takes the block's size, so blank lines keep
        // their height.
        float width = 0, size = start == end ? Size : 0;
        for (var i = start; i < end; i++)
            (width, size) = (width + Advance(i), MathF.Max(size, SizeOf(i)));

        lines.Add((start, end, width, size));
        Extent = new Vector2(MathF.Max(Extent.X, width), Extent.Y + size * LineHeight);
    }

    private void Place()
    {
        // Comes before the flag is set, because Dispose clears it.
        Dispose();
        placed = true;
        using var builder = new SKTextBlobBuilder();
        var top = Top;
        foreach (var line in lines)
        {
            var x = Left(line.Width);
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = start + 1;
                while (end < line.End && LookAlike(start, end))
                    end++;

                var font = glyphs[start].Font;
                // Runs of different sizes can share one SKFont from the book, so the size is set
                // right before each run is allocated.
                font.Size = SizeOf(start);
                var run = builder.AllocateRawHorizontalRun(font, end - start, top + line.Size * Ascent);
                // x carries on from run to run, so a change of colour or font leaves no gap in the
                // line.
                for (var i = start; i < end; x += Advance(i++))
                {
                    run.Glyphs[i - start] = glyphs[i].Id;
                    run.Positions[i - start] = x;
                }

                if (builder.Build() is { } blob)
                    runs.Add((blob, letters[start].Color));
            }

            top += line.Size * LineHeight;
        }
    }

    private bool LookAlike(int a, int b) =>
        glyphs[a].Font == glyphs[b].Font && letters[a].Color == letters[b].Color && letters[a].Size == letters[b].Size;
}
