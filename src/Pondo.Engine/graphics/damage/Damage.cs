using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// The device pixels that differ from the frame before: the old and the new place of each renderer and overlay whose
/// picture changed, gathered in a few rectangles.
/// </summary>
internal sealed class Damage : IDisposable
{
    private const int MostRectangles = 6;

    // Two rectangles are drawn as one when that adds less than this to the pixels drawn.
    private const int Slack = 48 * 48;

    // How near the edge of a clip may come to a smoothed shape before the shape comes out unlike the unclipped one.
    private const int OutlineMargin = 2;

    private readonly List<SKRectI> rectangles = [];
    private readonly List<(SKRectI Outline, SKRectI Inside)> outlines = [];
    private readonly SKRegion region = new();
    private List<IDrawn> drawn = [], drawing = [];
    private SKRectI view;

    public int Frame { get; private set; }

    /// <summary>The rectangles to draw again and show, which do not overlap.</summary>
    public List<SKRectI> Rectangles => rectangles;

    public bool IsEmpty => rectangles.Count == 0;

    public bool IsWhole { get; private set; }

    /// <summary>Whether what is being seen is in a camera's view rather than an overlay.</summary>
    public bool InView { get; set; }

    /// <summary>Whether a camera's view has smoothed shapes, which only a rectangular clip leaves as they are.</summary>
    public bool ViewHasOutlines { get; private set; }

    /// <summary>Whether the overlays have smoothed shapes.</summary>
    public bool OverlaysHaveOutlines { get; private set; }

    /// <summary>Starts a frame; a whole one redraws everything, whatever has changed.</summary>
    public void Begin(SKRectI viewport, bool whole)
    {
        (view, IsWhole) = (viewport, whole);
        Frame++;
        rectangles.Clear();
        outlines.Clear();
        drawing.Clear();
        (ViewHasOutlines, OverlaysHaveOutlines) = (false, false);
        if (whole) rectangles.Add(viewport);
    }

    /// <summary>
    /// Has a frame whose changes are known drawn whole all the same, as a buffer that is swapped needs; what it has
    /// seen is still what the next frame compares with.
    /// </summary>
    public void DrawWhole()
    {
        IsWhole = true;
        rectangles.Clear();
        rectangles.Add(view);
    }

    /// <summary>Passes over a frame in which nothing has changed.</summary>
    public void Skip()
    {
        rectangles.Clear();
        IsWhole = false;
    }

    /// <summary>Compares what is seen now with what was drawn last, and notes the difference.</summary>
    /// <param name="thing">What is seen.</param>
    /// <param name="footprint">The pixels that it may touch.</param>
    /// <param name="look">A fingerprint of what decides its pixels.</param>
    /// <param name="placed">False for a group of things that are seen themselves, whose place alone changes no pixel.
    /// </param>
    public void See(IDrawn thing, SKRect footprint, ulong look, bool placed = true)
    {
        ref var last = ref thing.Drawn;
        if (last.Frame == Frame)
        {
            // Seen twice in one frame, as when it is drawn and traced: the place may only grow.
            last.Footprint = last.Footprint.Including(footprint);
            return;
        }

        bool known = last.Frame == Frame - 1;
        if (!known || last.Look != look || (placed && last.Footprint != footprint))
        {
            Add(footprint);
            if (known) Add(last.Footprint);
        }
        last = new(Frame, footprint, look);
        drawing.Add(thing);
    }

    /// <summary>
    /// Notes the place of a smoothed shape, changed or not. Where the edge of a clip cuts one, its soft edge comes out
    /// a little unlike the unclipped one, so one that meets a changed area is drawn again whole. So does one whose
    /// edge a clip only comes near. A changed area that lies well inside the part of the shape without soft edges, as
    /// in a panel of plain colour over the whole screen, cuts none of them.
    /// </summary>
    /// <param name="footprint">The pixels that the shape may touch.</param>
    /// <param name="inside">A part of them that holds none of its soft edges, if any.</param>
    public void AddOutline(SKRect footprint, SKRect inside = default)
    {
        if (IsWhole || !footprint.HasArea()) return;
        var within = inside.HasArea()
            ? SKRectI.Inflate(SKRectI.Floor(inside, inwards: true), -OutlineMargin, -OutlineMargin)
            : SKRectI.Empty;
        outlines.Add((SKRectI.Inflate(SKRectI.Ceiling(footprint, outwards: true), OutlineMargin, OutlineMargin),
            within));
        ViewHasOutlines |= InView;
        OverlaysHaveOutlines |= !InView;
    }

    /// <summary>Ends the frame: whatever was drawn before and is not seen now leaves a hole to fill.</summary>
    public void End()
    {
        foreach (var thing in drawn)
        {
            if (thing.Drawn.Frame == Frame - 1)
            {
                Add(thing.Drawn.Footprint);
                thing.Drawn = default;
            }
        }
        (drawn, drawing) = (drawing, drawn);
        TakeInCutOutlines();
    }

    /// <summary>Forgets what was drawn, so that the next frame draws everything.</summary>
    public void Forget()
    {
        foreach (var thing in drawn) thing.Drawn = default;
        drawn.Clear();
    }

    /// <summary>The rectangles as one region, good until the next call.</summary>
    public SKRegion Region
    {
        get
        {
            region.SetEmpty();
            foreach (var rectangle in rectangles) region.Op(rectangle, SKRegionOperation.Union);
            return region;
        }
    }

    public void Dispose() => region.Dispose();

    public void Add(SKRect area)
    {
        if (IsWhole || !area.HasArea()) return;
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(area, outwards: true), view);
        if (pixels.IsEmpty) return;
        Merge(pixels);
    }

    private void TakeInCutOutlines()
    {
        // What is taken in may cut others in turn.
        for (bool grew = true; grew && !IsWhole;)
        {
            grew = false;
            foreach (var (outline, inside) in outlines)
            {
                var shown = SKRectI.Intersect(outline, view);
                if (shown.IsEmpty || !IsCut(shown, inside)) continue;
                Merge(shown);
                grew = true;
            }
        }
    }

    private bool IsCut(SKRectI outline, SKRectI inside)
    {
        foreach (var rectangle in rectangles)
        {
            // An empty inside holds no rectangle.
            if (rectangle.IntersectsWith(outline) && !rectangle.Contains(outline) && !inside.Contains(rectangle))
            {
                return true;
            }
        }
        return false;
    }

    private static long Area(SKRectI r) => (long)r.Width * r.Height;

    private void Merge(SKRectI pixels)
    {
        // Anything that touches or nearly pays for itself joins; what joins may reach others, so look again.
        for (int i = 0; i < rectangles.Count; i++)
        {
            var other = rectangles[i];
            if (other.Contains(pixels))
            {
                // No two rectangles would join, so the one that holds it only goes to the end, as joining would put it.
                rectangles.RemoveAt(i);
                rectangles.Add(other);
                return;
            }

            var both = SKRectI.Union(other, pixels);
            if (other.IntersectsWith(pixels) || Area(both) <= Area(other) + Area(pixels) + Slack)
            {
                rectangles.RemoveAt(i);
                Merge(both);
                return;
            }
        }

        if (rectangles.Count < MostRectangles)
        {
            rectangles.Add(pixels);
            return;
        }

        // Too many: join the new one to the rectangle that grows least for it.
        int best = 0;
        long least = long.MaxValue;
        for (int i = 0; i < rectangles.Count; i++)
        {
            long growth = Area(SKRectI.Union(rectangles[i], pixels)) - Area(rectangles[i]);
            if (growth < least) (best, least) = (i, growth);
        }
        var joined = SKRectI.Union(rectangles[best], pixels);
        rectangles.RemoveAt(best);
        Merge(joined);
    }
}

/// <summary>What was drawn of something in the frame before.</summary>
internal record struct Drawn(int Frame, SKRect Footprint, ulong Look);

/// <summary>Something that draws on the screen and remembers how.</summary>
internal interface IDrawn
{
    ref Drawn Drawn { get; }
}
