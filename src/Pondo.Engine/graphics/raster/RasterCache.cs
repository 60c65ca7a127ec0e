using SkiaSharp;

namespace Pondo.Engine;

/// <summary>
/// The rasters of one run. They go with their scene; their tiles go sooner, when they have not been shown for a while.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // Tiles beyond this many screens' worth of pixels go when the last few frames have not used them.
    private const int BudgetScreens = 4;
    private const int SweepInterval = 20, Patience = 1200;

    private readonly Dictionary<Figure, List<Raster>> rasters = [];
    private readonly TileTally tally = new();
    private long budget = long.MaxValue;
    private bool freed;

    public RasterCache()
    {
        TileMemory.EnsureTuned();
        DirectDrawing.WarmUp();
    }

    /// <summary>Counts the frames that are drawn.</summary>
    public int Frame { get; private set; }

    public long Bytes => tally.Bytes;

    /// <summary>The raster that can be copied to the screen pixel for pixel.</summary>
    public Raster Exact(Figure figure, Vector2 scale, SKColor tint)
    {
        foreach (var raster in Of(figure))
        {
            if (IsSame(raster.Scale, scale) && raster.Tint == tint) return raster;
        }
        return Add(figure, scale, tint);
    }

    /// <summary>
    /// A raster that looks sharp when filtered to a density, and is at least that fine times a share.
    /// </summary>
    public Raster Near(Figure figure, Vector2 density, float leastShare)
    {
        density = Vector2.Clamp(density, new Vector2(1f / 32), new Vector2(128));
        foreach (var raster in Of(figure))
        {
            if (raster.Tint != SKColors.White) continue;
            var share = Vector2.Abs(raster.Scale) / density;
            if (Math.Min(share.X, share.Y) >= leastShare && Math.Max(share.X, share.Y) <= 1.8f) return raster;
        }
        return Add(figure, new Vector2(Step(density.X), Step(density.Y)), SKColors.White);
    }

    private static bool IsSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a / b, Vector2.One) < 1e-9f;

    /// <summary>Counts a frame drawn on a screen of that size, and now and then frees the tiles that it can spare.</summary>
    public void NextFrame(SKRectI screen)
    {
        budget = BudgetScreens * 4L * screen.Width * screen.Height;
        if (freed) TileMemory.GiveBack();
        freed = false;
        if (++Frame % SweepInterval != 0) return;
        Trim(Frame - (Bytes > budget ? SweepInterval : Patience), null);
    }

    /// <summary>Frees what a scene showed, and what overlays no longer show.</summary>
    public void Release(Scene scene) => Trim(int.MinValue, scene);

    public void Dispose() => Trim(int.MaxValue, null);

    // A little finer than shown, since filtering blurs; in steps, so that similar sizes share a raster.
    private static float Step(float density) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(density * 1.15f) * 4) / 4);

    /// <summary>
    /// Frees the tiles that have not been shown since a frame, and the rasters of a scene that has gone, and gives the
    /// memory back. A raster outlives its tiles for as long as its scene may show it again: which scale a figure is
    /// drawn at then depends on what has been shown, and not on what the cache could keep, so that a part of it drawn
    /// anew matches the rest.
    /// </summary>
    private void Trim(int unusedSince, Scene? gone)
    {
        bool freed = false;
        foreach (var (figure, scales) in rasters)
        {
            for (int i = scales.Count - 1; i >= 0; i--)
            {
                var raster = scales[i];
                if (raster.IsAwaited && unusedSince != int.MaxValue) continue;
                bool whole = unusedSince == int.MaxValue
                    || (gone != null && (raster.Scene == null ? raster.LastUsed < Frame : raster.Scene == gone));
                freed |= raster.Trim(whole ? int.MaxValue : unusedSince);
                if (whole) scales.RemoveAt(i);
            }
            if (scales.Count == 0) rasters.Remove(figure);
        }
        if (freed) TileMemory.GiveBack();
    }

    private List<Raster> Of(Figure figure) =>
        rasters.TryGetValue(figure, out var scales) ? scales : rasters[figure] = [];

    /// <summary>
    /// Starts a raster of a figure at a new scale or tint. Beyond the budget, the tiles of the figure's other rasters
    /// that this frame has not shown go before the new ones are rendered: a camera that zooms, or cuts to another size,
    /// shows every figure in view at a new scale, and the old scale's tiles would otherwise stay beside the new ones
    /// for the next sweep or two, a few screens' worth at once.
    /// </summary>
    private Raster Add(Figure figure, Vector2 scale, SKColor tint)
    {
        var scales = Of(figure);
        if (scales.Count > 0 && Bytes > budget)
        {
            foreach (var other in scales)
            {
                if (!other.IsAwaited) freed |= other.Trim(Frame);
            }
        }
        var raster = new Raster(figure, scale, tint, tally);
        scales.Add(raster);
        return raster;
    }
}

/// <summary>The bytes of the tiles that exist, counted as they are rendered, on whichever thread, and as they go.</summary>
internal sealed class TileTally
{
    private long bytes;

    public long Bytes => Interlocked.Read(ref bytes);

    public void Add(long count) => Interlocked.Add(ref bytes, count);
}
