using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>The view being drawn: its canvas, its coordinates, and the means to put sprites on it.</summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new(), layerPaint = new();
    private readonly SKPaint pen = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly Dictionary<Sprite, Steadiness> watches = [];
    private readonly HashSet<Texture> uploaded = [];
    private readonly SKPixmap surfacePixels = new();
    private readonly SKRectI[] directClip = new SKRectI[8], shownParts = new SKRectI[64];
    private SKColor tint = SKColors.White;
    private Matrix3x2 flatWorld;
    private Pixels? target;
    private nint targetCanvas;
    private int layeredFrom = int.MaxValue, clippedFrom = int.MaxValue;

    public Painter() => Sprites = new SpriteBlitter(this);

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The device pixels that the view fills.</summary>
    public SKRectI Viewport { get; private set; }

    /// <summary>The device pixels being drawn just now, within the viewport; nothing outside them need be drawn.</summary>
    public SKRect Clip { get; set; }

    /// <summary>
    /// The disjoint rectangles that make up the canvas's clip when it is not one rectangle, as long as nothing has
    /// narrowed it since; null when they are not known.
    /// </summary>
    public List<SKRectI>? ClipPieces { get; set; }

    /// <summary>The camera whose view this is; null while overlays are drawn.</summary>
    public Camera? Camera { get; private set; }

    public SpriteBlitter Sprites { get; }

    /// <summary>The game's frame being drawn.</summary>
    public int Frame { get; private set; }

    public Changes Changes { get; } = GameRun.State<Changes>();

    /// <summary>Where what is surveyed is compared with the frame before; null when that is not wanted.</summary>
    public Damage? Damage { get; set; }

    /// <summary>From the game's screen, with y up, to device pixels.</summary>
    public Matrix3x2 ScreenToDevice => Fit(new Rect(0, 0, Display.Width, Display.Height));

    /// <summary>Tells of the surface in memory whose canvas is drawn on next, or that there is none.</summary>
    public void Use(SKSurface? surface)
    {
        target = surface != null && surface.PeekPixels(surfacePixels) && Pixels.TryPeek(surfacePixels, out var pixels)
            && surfacePixels.AlphaType == SKAlphaType.Premul
            ? pixels
            : null;
        targetCanvas = target != null ? surface!.Canvas.Handle : 0;
    }

    public void Begin(SKCanvas canvas, SKRectI viewport, Camera? camera = null)
    {
        (Canvas, Viewport, Camera, Frame, Clip) = (canvas, viewport, camera, Clock.Frame, viewport);
        (layeredFrom, clippedFrom) = (int.MaxValue, int.MaxValue);
        Sprites.Reset();
        if (camera is not { Orthographic: true }) return;
        // With the world on whole pixels, snapped backdrops and the filtered things on them move as one.
        flatWorld = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateScale(viewport.Height / (2 * camera.Size))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(camera.Node.Angle));
        var centre = Vector2.Transform(camera.Node.Position.XY(), flatWorld);
        flatWorld.Translation = Vector2.Round(new Vector2(viewport.MidX, viewport.MidY) - centre);
    }

    /// <summary>From the plane at a depth of the world to device pixels; all zeroes behind the camera.</summary>
    public Matrix3x2 WorldToDevice(float z) =>
        Camera!.Orthographic ? flatWorld : Camera.WorldToViewportMatrix(z) * Fit(new Rect(0, 0, 1, 1));

    /// <summary>Makes the canvas draw in a space, given the way from it to device pixels.</summary>
    public void SetMatrix(Matrix3x2 toDevice)
    {
        var matrix = toDevice.ToSkia();
        Canvas.SetMatrix(in matrix);
    }

    /// <summary>
    /// Stretches a sprite over a rectangle in the canvas's present space, its top at the rectangle's.
    /// </summary>
    public void DrawSprite(Sprite sprite, SKRect area, Color color) =>
        DrawSprite(sprite, area, color, ref CollectionsMarshal.GetValueRefOrAddDefault(watches, sprite, out _));

    /// <summary>As the other overload, with a watch on the size of its own.</summary>
    public void DrawSprite(Sprite sprite, SKRect area, Color color, ref Steadiness size)
    {
        var bounds = sprite.ArtBounds;
        if (!bounds.HasArea()) return;
        var space = Canvas.TotalMatrix.ToMatrix();
        var matrix = Stretched(sprite, area, space);
        bool snapped = IsWorthSnapping(sprite, matrix, 0.1f) && size.HoldsScale(matrix, this);
        DrawSprite(sprite, matrix, color, snapped);
        SetMatrix(space);
    }

    /// <summary>Whether drawing the sprite over that area, from that space, will copy it unfiltered.</summary>
    public bool WillSnap(Sprite sprite, SKRect area, Matrix3x2 space, in Steadiness size)
    {
        if (!sprite.ArtBounds.HasArea()) return false;
        var matrix = Stretched(sprite, area, space);
        return IsWorthSnapping(sprite, matrix, 0.1f) && size.WouldHoldScale(matrix, this);
    }

    private static Matrix3x2 Stretched(Sprite sprite, SKRect area, Matrix3x2 space)
    {
        var bounds = sprite.ArtBounds;
        return Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top)
            * new Matrix3x2(area.Width / bounds.Width, 0, 0, area.Height / bounds.Height, area.Left, area.Top) * space;
    }

    /// <summary>
    /// Draws a sprite, given the way from its art to device pixels. The canvas's matrix is left changed.
    /// </summary>
    public void DrawSprite(Sprite sprite, Matrix3x2 artToDevice, Color color, bool snapped = false)
    {
        // Filtered, the clear pixel round a figure's raster takes in a little of its edge, beyond its box.
        var box = artToDevice.Map(sprite.ArtBounds);
        if (!box.HasArea() || !SKRect.Inflate(box, 2, 2).IntersectsWith(Clip) || color.A <= 0) return;
        if (sprite.Figure is { } figure)
        {
            Sprites.Draw(Sprites.Plan(new(figure, artToDevice, snapped, Camera?.Node.Scene), occluded: false), color);
            return;
        }
        SetMatrix(Matrix3x2.CreateScale(1, -1, new Vector2(0, sprite.ArtBounds.MidY)) * artToDevice);
        Canvas.DrawImage(Upload(sprite.Texture!), sprite.ArtBounds, Smooth, Tinted(color));
    }

    /// <summary>Whether a sprite stands upright and its box is at least a share of the view.</summary>
    public bool IsWorthSnapping(Sprite sprite, Matrix3x2 artToDevice, float share) =>
        artToDevice.IsUpright() && artToDevice.Map(sprite.ArtBounds) is var box
        && box.Width * box.Height >= share * Viewport.Width * Viewport.Height;

    /// <summary>
    /// Fills the clip with a colour, but for what opaque art planned for the view will paint over: of each of the
    /// clip's rectangles, in bands of columns, the rows hidden at the top and bottom.
    /// </summary>
    public void Clear(SKColor color)
    {
        if (ClipPieces is not { } pieces)
        {
            ClearShown(SKRectI.Round(Clip), color, alone: true);
            return;
        }
        foreach (var piece in pieces) ClearShown(piece, color, alone: false);
    }

    /// <param name="piece">A rectangle of the clip.</param>
    /// <param name="color">What to fill it with.</param>
    /// <param name="alone">Whether it is all of the clip, which is then filled as it is, the fastest way.</param>
    private void ClearShown(SKRectI piece, SKColor color, bool alone)
    {
        int count = Viewport.Contains(piece) ? Sprites.Shown(piece, shownParts) : -1;
        bool whole = count < 0 || count == 1 && shownParts[0] == piece;
        if (whole && alone)
        {
            Canvas.Clear(color);
            return;
        }
        if (whole) (count, shownParts[0]) = (1, piece);
        for (int i = 0; i < count; i++)
        {
            int saved = Canvas.Save();
            Canvas.ClipRect(shownParts[i]);
            Canvas.Clear(color);
            Canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Gathers what is drawn next in device pixels, to be blended in when the canvas is restored.</summary>
    public int BeginLayer(SKRect area, float alpha = 1, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        (layerPaint.ColorF, layerPaint.BlendMode) = (new SKColorF(0, 0, 0, alpha), blend);
        Canvas.ResetMatrix();
        int saved = Canvas.SaveLayer(area, layerPaint);
        layeredFrom = Math.Min(Holds(layeredFrom) ? layeredFrom : int.MaxValue, Canvas.SaveCount);
        return saved;
    }

    /// <summary>
    /// Restores the canvas to a depth of saves, and forgets the layers and clips begun above it, so that a later save to
    /// the same depth does not count as inside them.
    /// </summary>
    public void Restore(int saved)
    {
        Canvas.RestoreToCount(saved);
        if (!Holds(layeredFrom)) layeredFrom = int.MaxValue;
        if (!Holds(clippedFrom)) clippedFrom = int.MaxValue;
    }

    /// <summary>Must follow anything that narrows the canvas's clip, until it is restored.</summary>
    public void NoteClip() => clippedFrom = Math.Min(Holds(clippedFrom) ? clippedFrom : int.MaxValue, Canvas.SaveCount);

    /// <summary>
    /// The rectangles of device pixels within which a sprite may be drawn straight into the surface's pixels, as they
    /// are now: none while the canvas draws into a layer or has a clip that is not known, or where nothing is gained.
    /// </summary>
    public ReadOnlySpan<SKRectI> DirectClip(out Pixels pixels)
    {
        pixels = target ?? default;
        // A view drawn into a texture meanwhile has a canvas of its own.
        if (target == null || Canvas.Handle != targetCanvas || !DirectDrawing.IsFaster || Holds(layeredFrom)) return [];
        var bounds = Canvas.DeviceClipBounds;
        if (Canvas.IsClipRect)
        {
            directClip[0] = bounds;
            return directClip.AsSpan(0, 1);
        }
        if (ClipPieces == null || Holds(clippedFrom) || ClipPieces.Count > directClip.Length) return [];
        int count = 0;
        foreach (var piece in ClipPieces)
        {
            var shown = SKRectI.Intersect(piece, bounds);
            if (!shown.IsEmpty) directClip[count++] = shown;
        }
        return directClip.AsSpan(0, count);
    }

    public SKImage Upload(Texture texture)
    {
        uploaded.Add(texture);
        return texture.Image(inPlace: target != null && Canvas.Handle == targetCanvas);
    }

    /// <summary>A paint that multiplies an image by a colour, good until the next call.</summary>
    public SKPaint Tinted(Color color)
    {
        var wanted = color.ToSkia();
        paint.Color = wanted;
        wanted = wanted.WithAlpha(255);
        if (wanted != tint) paint.ColorFilter = (tint = wanted) == SKColors.White ? null : Filter(wanted);
        return paint;
    }

    /// <summary>A paint for lines with round ends, good until the next call.</summary>
    public SKPaint Pen(Color color, float width)
    {
        (pen.Color, pen.StrokeWidth) = (color.ToSkia(), width);
        return pen;
    }

    /// <summary>Frees the bitmaps of a scene that has gone, and whatever is quick to make again.</summary>
    public void Release(Scene? scene)
    {
        if (scene != null) Sprites.Cache.Release(scene);
        foreach (var texture in uploaded) texture.Unload();
        uploaded.Clear();
        watches.Clear();
    }

    public void Dispose()
    {
        Release(null);
        Sprites.Dispose();
        ForgetTints();
        paint.Dispose();
        layerPaint.Dispose();
        surfacePixels.Dispose();
        pen.Dispose();
    }

    /// <summary>Whether what was begun at that depth of saves still holds.</summary>
    private bool Holds(int depth) => Canvas.SaveCount >= depth;

    private Matrix3x2 Fit(Rect space) =>
        new(Viewport.Width / space.Width, 0, 0, -Viewport.Height / space.Height, Viewport.Left, Viewport.Bottom);

    private SKColorFilter Filter(SKColor color)
    {
        if (tints.TryGetValue(color, out var filter)) return filter;
        if (tints.Count >= 256) ForgetTints();
        return tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values) filter.Dispose();
        tints.Clear();
    }
}
