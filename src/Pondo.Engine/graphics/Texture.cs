using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Pixels that the game reads and writes, row by row from the bottom.</summary>
public class Texture
{
    private Color32[] pixels;
    private SKImage? image;
    private bool stale = true;

    // What the image shows, kept while the texture is drawn from.
    private uint[]? converted;
    private SKPixmap? source, view;

    // Whether every canvas given the image so far read its pixels only as it drew.
    private bool onlyInPlace;

    // The rows applied since they were last converted.
    private int changedFrom = int.MaxValue, changedTo;

    /// <summary>Makes a clear texture.</summary>
    public Texture(int width, int height)
    {
        pixels = [];
        Allocate(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Span<Color32> Pixels => pixels;

    /// <summary>One pixel. Outside the texture it reads as clear, and writing does nothing.</summary>
    public Color32 this[int x, int y]
    {
        get => Holds(x, y) ? pixels[y * Width + x] : default;
        set
        {
            if (Holds(x, y)) pixels[y * Width + x] = value;
        }
    }

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Reads a PNG or JPEG; null when the bytes are neither.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var decoded = bytes.IsEmpty ? null : SKImage.FromEncodedData(bytes);
        if (decoded == null) return null;
        var texture = new Texture(decoded.Width, decoded.Height);
        texture.Paint(canvas => canvas.DrawImage(decoded, 0, 0, SKSamplingOptions.Default));
        return texture;
    }

    public Span<Color32> Row(int y) => Pixels.Slice(y * Width, Width);

    /// <summary>Shows the changes. However often it is called, the pixels are uploaded once, when next drawn.</summary>
    public void Apply() => Apply(0, Height);

    /// <summary>
    /// Shows the changes to some rows, counted from the bottom; the others must be as last applied. Only those rows are
    /// uploaded again, which is quicker for a brush that touches a small part of a large picture.
    /// </summary>
    public void Apply(int firstRow, int rows)
    {
        int from = Math.Max(firstRow, 0), to = Math.Min(firstRow + Math.Max(rows, 0), Height);
        if (from < to) (changedFrom, changedTo) = (Math.Min(changedFrom, from), Math.Max(changedTo, to));
        stale = true;
        Version++;
        GameRun.CurrentOrNull?.Get<Changes>().Note();
    }

    /// <summary>Counts the changes shown.</summary>
    internal int Version { get; private set; }

    public byte[] ToPng()
    {
        using var upright = SKSurface.Create(new SKImageInfo(Width, Height));
        upright.Canvas.Scale(1, -1, 0, Height / 2f);
        upright.Canvas.DrawImage(Image(), 0, 0, SKSamplingOptions.Default);
        Unload();
        using var view = upright.PeekPixels();
        using var png = view.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        return png.ToArray();
    }

    /// <summary>The pixels as last applied. The image's first row is the texture's bottom one.</summary>
    /// <remarks>
    /// A texture painted on in every frame is converted into the same memory each time, which the image only borrows:
    /// a new block of that size in each frame costs more than the conversion.
    /// </remarks>
    /// <param name="inPlace">
    /// Whether the image may be the one given before, with its pixels changed under it: only for a canvas in memory,
    /// which reads them as it draws and keeps no copy. So a texture painted on in every frame makes no new image, whose
    /// wrapper the collector would have to clear away. An image that any other canvas was given, which may have kept a
    /// copy of it, is made anew.
    /// </param>
    internal unsafe SKImage Image(bool inPlace = false)
    {
        if (!stale && image != null)
        {
            onlyInPlace &= inPlace;
            return image;
        }

        bool keeps = inPlace && onlyInPlace && image is { } old && (old.Width, old.Height) == (Width, Height);
        if (!keeps) image?.Dispose();
        var info = new SKImageInfo(Width, Height);
        if (converted?.Length != Width * Height)
        {
            converted = GC.AllocateUninitializedArray<uint>(Width * Height, true);
            (changedFrom, changedTo) = (0, Height);
        }
        source ??= new SKPixmap();
        view ??= new SKPixmap();
        fixed (Color32* address = pixels)
        fixed (uint* into = converted)
        {
            source.Reset(Info, (nint)address, Width * 4);
            if (changedFrom < changedTo)
            {
                var rows = info.WithSize(Width, changedTo - changedFrom);
                source.ReadPixels(rows, (nint)(into + changedFrom * Width), Width * 4, 0, changedFrom);
            }
            view.Reset(info, (nint)into, Width * 4);
        }
        (stale, changedFrom, changedTo, onlyInPlace) = (false, int.MaxValue, 0, inPlace);
        return keeps ? image! : image = SKImage.FromPixels(view);
    }

    /// <summary>Frees the uploaded copy; it is made again if it is needed.</summary>
    internal void Unload()
    {
        image?.Dispose();
        (image, converted) = (null, null);
    }

    /// <summary>Draws over the pixels, on a canvas with y down.</summary>
    internal void Paint(Action<SKCanvas> paint) => Paint((SKSurface surface) => paint(surface.Canvas));

    /// <summary>Draws over the pixels, on a surface in memory with y down.</summary>
    internal unsafe void Paint(Action<SKSurface> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Apply();
        surface.Canvas.Scale(1, -1, 0, Height / 2f);
        surface.Canvas.DrawImage(Image(), 0, 0, SKSamplingOptions.Default);
        surface.Canvas.ResetMatrix();
        paint(surface);
        fixed (Color32* address = pixels)
        {
            for (int y = 0; y < Height; y++)
            {
                surface.ReadPixels(Info.WithSize(Width, 1), (nint)(address + y * Width), Width * 4, 0, Height - 1 - y);
            }
        }
        Unload();
    }

    private protected void Allocate(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, pixels) = (width, height, new Color32[width * height]);
        Apply();
    }

    private bool Holds(int x, int y) => (uint)x < Width && (uint)y < Height;
}

/// <summary>A texture that is drawn into, by a camera whose target it is or by stamping sprites on it.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Changes the size and clears the pixels.</summary>
    public void Resize(int width, int height) => Allocate(width, height);

    public void Clear(Color color)
    {
        Pixels.Fill((Color32)color);
        Apply();
    }

    /// <summary>Draws a sprite over what is there, into an area in pixels from the lower left corner.</summary>
    public void Stamp(Sprite sprite, Rect area, Color? tint = null) => Paint(canvas =>
    {
        var painter = GameRun.State<Scenery>().Painter;
        painter.Begin(canvas, SKRectI.Create(Width, Height));
        painter.DrawSprite(sprite, (area with { Y = Height - area.Max.Y }).ToSkia(), tint ?? Color.White);
    });
}
