using SkiaSharp;

namespace Pondo.Engine;

/// <summary>How a figure is to be shown.</summary>
/// <param name="Figure">The art.</param>
/// <param name="Matrix">From the art to the device.</param>
/// <param name="Snapped">Whether to copy it unfiltered to the nearest pixel, which is several times faster.</param>
/// <param name="Scene">Whose bitmaps they are.</param>
/// <param name="Tint">A colour to render into snapped tiles, which is faster than applying it in each frame.</param>
internal readonly record struct Showing(
    Figure Figure, Matrix3x2 Matrix, bool Snapped, Scene? Scene, Color? Tint = null);

/// <summary>The tiles of one sprite that a view shows, and how they lie on the device.</summary>
internal readonly record struct Blit(Matrix3x2 RasterToDevice, bool Snapped, bool Tinted, int First, int Count);

/// <summary>Draws vector sprites from cached tiles, leaving out those that are empty, hidden or out of view.</summary>
internal sealed class SpriteBlitter(Painter painter) : IDisposable
{
    private readonly Coverage coverage = new();
    private readonly List<Tile> planned = [], missing = [];

    // For each planned tile, the part of its content that is to be copied, in the raster's pixels, and which of the
    // rectangles of device pixels not hidden by art in front are its own.
    private readonly List<SKRect> uncovered = [];
    private readonly List<(int First, int Count)> partsOf = [];
    private readonly List<SKRectI> unhidden = [];
    private readonly SKRectI[] parts = new SKRectI[64];

    public RasterCache Cache { get; } = new();

    public void Reset()
    {
        planned.Clear();
        uncovered.Clear();
        partsOf.Clear();
        unhidden.Clear();
        coverage.Reset(painter.Viewport);
    }

    /// <summary>Finds and renders the tiles to draw.</summary>
    /// <param name="showing">What to draw, and how.</param>
    /// <param name="occluded">Whether all that has been covered so far lies in front of it.</param>
    public Blit Plan(in Showing showing, bool occluded)
    {
        int first = planned.Count;
        var toDevice = Collect(showing, occluded, planned);
        for (int i = first; i < planned.Count; i++)
        {
            if (!planned[i].IsReady) missing.Add(planned[i]);
        }
        if (missing.Count > 2) Parallel.ForEach(missing, static tile => tile.Render());
        foreach (var tile in missing) tile.Render();
        missing.Clear();
        Uncover(first, toDevice, showing.Snapped, occluded);
        return new Blit(toDevice, showing.Snapped, showing.Tint != null, first, planned.Count - first);
    }

    /// <summary>
    /// Notes what is to be drawn of each tile planned since the first, leaving out what opaque art in front hides,
    /// which it will paint over: the device's pixels, in bands of columns, and of those copied to whole pixels through
    /// the library, a part of the content. A filtered pixel comes from the neighbours of its own centre, so leaving
    /// some out changes none of the others.
    /// </summary>
    private void Uncover(int first, Matrix3x2 toDevice, bool snapped, bool occluded)
    {
        // Copied to whole pixels, the raster is only moved by whole pixels.
        var back = toDevice.Inverse();
        for (int i = first; i < planned.Count; i++)
        {
            var content = planned[i].Content;
            var device = snapped ? SKRectI.Round(toDevice.Map(content)) : SKRectI.Ceiling(toDevice.Map(content), true);
            int count = device.IsEmpty ? 0 : 1;
            parts[0] = device;
            if (occluded && count > 0) count = coverage.Shown(device, parts);
            partsOf.Add((unhidden.Count, count));
            var rows = SKRectI.Empty;
            for (int j = 0; j < count; j++)
            {
                unhidden.Add(parts[j]);
                rows = j == 0 ? parts[j] : SKRectI.Union(rows, parts[j]);
            }
            if (occluded && snapped && content.HasArea())
            {
                content = rows.IsEmpty ? SKRect.Empty : SKRect.Intersect(content, back.Map((SKRect)rows));
            }
            uncovered.Add(content);
        }
    }

    /// <summary>A rectangle of the device without the rows at its top and bottom that opaque art hides.</summary>
    public SKRectI Uncovered(SKRectI area) => coverage.Uncovered(area);

    /// <summary>Splits a rectangle of the device into parts that opaque art does not hide; gives how many.</summary>
    public int Shown(SKRectI area, Span<SKRectI> parts) => coverage.Shown(area, parts);

    public void Foresee(in Showing showing, List<Tile> tiles) => Collect(showing, occluded: false, tiles);

    /// <summary>Notes what a sprite hides from those that are planned after it.</summary>
    public void Cover(in Blit blit)
    {
        if (!blit.RasterToDevice.IsUpright()) return;
        for (int i = blit.First + blit.Count - 1; i >= blit.First; i--)
        {
            if (planned[i].Opaque.HasArea()) coverage.Add(blit.RasterToDevice.Map(planned[i].Opaque));
        }
    }

    public void Draw(in Blit blit, Color color)
    {
        var paint = painter.Tinted(blit.Tinted ? Color.White.WithAlpha(color.A) : color);
        var sampling = blit.Snapped ? SKSamplingOptions.Default : Painter.Smooth;
        painter.SetMatrix(blit.RasterToDevice);
        var clip = blit.RasterToDevice.Inverse().Map(painter.Clip);

        // Copied to whole pixels with nothing to blend in but itself, a whole image is put down row by row, which is
        // several times faster than sampling a part of it; the clip leaves out the pixels around the part.
        bool copies = blit.Snapped && paint.ColorFilter == null && paint.Color.Alpha == 255;
        // The library samples filtered art more slowly than this, turned or upright, tinted or not, and blends rows
        // more slowly too. Tinted art copied to whole pixels is still its own, and so is tinted art cut by the edges of
        // its tiles, along which the library chooses the pixels to draw a little otherwise.
        var target = default(Pixels);
        var tint = paint.ColorFilter != null ? paint.Color.WithAlpha(255) : SKColors.White;
        bool tinted = tint != SKColors.White;
        var direct = tinted && blit.Snapped ? [] : painter.DirectClip(out target);
        for (int i = blit.First; i < blit.First + blit.Count; i++)
        {
            if (planned[i] is not { Image: { } image } tile || !tile.Content.IntersectsWith(clip)) continue;
            var (from, count) = partsOf[i];
            if (count == 0) continue;
            if (!direct.IsEmpty && tile.Pixels is { Address: not 0 } source && source.ColorType == target.ColorType
                && (!tinted || tile.Bordered))
            {
                var (toDevice, alpha) = (blit.RasterToDevice, paint.Color.Alpha);
                foreach (var whole in direct)
                {
                    for (int j = from; j < from + count; j++)
                    {
                        var piece = SKRectI.Intersect(whole, unhidden[j]);
                        if (piece.IsEmpty) continue;
                        if (blit.Snapped) Blend(target, piece, source, tile, uncovered[i], toDevice, alpha);
                        else if (!tinted)
                        {
                            FilteredCopy.Draw(target, piece, source, tile.Source, tile.Content, toDevice, alpha);
                        }
                        else
                        {
                            FilteredCopy.DrawTinted(
                                target, piece, source, tile.Source, tile.Content, toDevice, alpha, tint);
                        }
                    }
                }
                continue;
            }
            if (!copies)
            {
                painter.Canvas.DrawImage(image, tile.Source, tile.Content, sampling, paint);
                continue;
            }
            Copy(image, tile, uncovered[i], paint);
        }
    }

    /// <summary>
    /// Puts a tile down unfiltered on whole pixels. Its opaque rows replace what lies beneath, which gives the pixels
    /// that blending them would and is faster; the rest is blended.
    /// </summary>
    private void Copy(SKImage image, Tile tile, SKRect content, SKPaint paint)
    {
        if (!content.HasArea()) return;
        var corner = tile.Content.Location - tile.Source.Location;
        var solid = SKRect.Intersect(content, tile.Opaque);
        if (image.AlphaType == SKAlphaType.Opaque || solid.IsEmpty)
        {
            Put(image, corner, content, paint);
            return;
        }
        Put(image, corner, new SKRect(content.Left, content.Top, content.Right, solid.Top), paint);
        paint.BlendMode = SKBlendMode.Src;
        Put(image, corner, solid, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
        Put(image, corner, new SKRect(content.Left, solid.Bottom, content.Right, content.Bottom), paint);
    }

    private void Put(SKImage image, SKPoint corner, SKRect part, SKPaint paint)
    {
        if (!part.HasArea()) return;
        int saved = painter.Canvas.Save();
        painter.Canvas.ClipRect(part);
        painter.Canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Puts a part of a tile down unfiltered on whole pixels straight into the target's pixels, as <see cref="Copy"/>
    /// puts it down through the library.
    /// </summary>
    private static void Blend(
        in Pixels target, SKRectI clip, in Pixels source, Tile tile, SKRect content, Matrix3x2 toDevice, int alpha)
    {
        if (!content.HasArea()) return;
        // Copied to whole pixels, the raster is only moved by whole pixels.
        var shift = new SKPointI((int)toDevice.M31, (int)toDevice.M32);
        var corner = SKRectI.Round(tile.Content).Location - SKRectI.Round(tile.Source).Location + shift;
        var area = SKRectI.Round(content);
        area.Offset(shift);
        var solid = SKRectI.Round(tile.Opaque);
        solid.Offset(shift);
        if (tile.Image!.AlphaType == SKAlphaType.Opaque) solid = area;
        SnappedBlend.Draw(target, SKRectI.Intersect(area, clip), source, corner, alpha, solid.Top, solid.Bottom);
    }

    public void Dispose() => Cache.Dispose();

    private Matrix3x2 Collect(in Showing showing, bool occluded, List<Tile> tiles)
    {
        var (figure, matrix, snapped, scene, tint) = showing;
        var density = matrix.Stretch();
        // Large art may get a little soft while it grows, since rendering it anew takes long.
        bool large = figure.Bounds.Width * density.X * figure.Bounds.Height * density.Y > 512 * 512;
        var raster = snapped
            ? Cache.Exact(figure, new Vector2(matrix.M11, matrix.M22), (tint ?? Color.White).WithAlpha(1).ToSkia())
            : Cache.Near(figure, density, large ? 0.8f : 0.98f);
        raster.LastUsed = Cache.Frame;

        // What has been prepared for the coming scene must not go with the present one, which may show it too.
        if (!raster.IsAwaited) raster.Scene = scene;
        var toDevice = snapped
            ? Matrix3x2.CreateTranslation(MathF.Floor(matrix.M31 + 0.51f), MathF.Floor(matrix.M32 + 0.51f))
            : Matrix3x2.CreateScale(Vector2.One / raster.Scale) * matrix;

        var range = raster.TilesIn(toDevice.Inverse().Map(painter.Viewport));
        for (int row = range.Top; row < range.Bottom; row++)
        {
            for (int column = range.Left; column < range.Right; column++)
            {
                if (occluded && coverage.Hides(toDevice.Map(raster.AreaOf(column, row)))) continue;
                var tile = raster.TileAt(column, row);
                tile.LastUsed = Cache.Frame;
                tiles.Add(tile);
            }
        }
        return toDevice;
    }
}
