using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A picture with a pivot: vector art from a drawing, or the pixels of a texture.</summary>
public sealed class Sprite
{
    /// <summary>Shows a whole texture, changes included.</summary>
    /// <param name="texture">The pixels.</param>
    /// <param name="pivot">From (0, 0) at the lower left to (1, 1); the centre when not given.</param>
    /// <param name="pixelsPerUnit">How many of the texture's pixels make a world unit.</param>
    public Sprite(Texture texture, Vector2? pivot = null, float pixelsPerUnit = Units.Pixels)
    {
        (Texture, PixelsPerUnit) = (texture, pixelsPerUnit);
        var size = new Vector2(texture.Width, texture.Height) * (Units.Pixels / pixelsPerUnit);
        var share = pivot ?? new Vector2(0.5f);
        ArtBounds = SKRect.Create(-share.X * size.X, (share.Y - 1) * size.Y, size.X, size.Y);
        Bounds = Units.FromArt(ArtBounds);
    }

    internal Sprite(string name, Figure figure)
    {
        (Name, Figure, ArtBounds) = (name, figure, figure.Bounds);
        Bounds = Units.FromArt(ArtBounds);
    }

    public string Name { get; init; } = "";

    /// <summary>The texture that it shows; null for vector art, of which <see cref="CopyPixels"/> makes one.</summary>
    public Texture? Texture { get; }

    public float PixelsPerUnit { get; } = Units.Pixels;

    /// <summary>The box around it in world units, with the pivot at the origin.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The size of its texture, or of the one that <see cref="CopyPixels"/> makes.</summary>
    public Vector2 PixelSize => Texture != null
        ? new Vector2(Texture.Width, Texture.Height)
        : Vector2.Max(Vector2.One, Vector2.Round(Size * Units.Pixels + new Vector2(0.49f)));

    /// <summary>Where the pivot lies, from (0, 0) at the lower left corner to (1, 1).</summary>
    public Vector2 Pivot => ArtBounds.HasArea() ? -Bounds.Min / Size : new Vector2(0.5f);

    internal Figure? Figure { get; }

    /// <summary>The bounds in a drawing's pixels, with y down.</summary>
    internal SKRect ArtBounds { get; }

    /// <summary>A named group of the drawing at a resource path.</summary>
    public static Sprite Load(string path, string name) => Drawings.Load(path).Sprite(name);

    /// <summary>A new texture with the sprite's pixels, which the caller may change freely.</summary>
    public Texture CopyPixels()
    {
        var copy = new Texture((int)PixelSize.X, (int)PixelSize.Y);
        if (Texture != null) Texture.Pixels.CopyTo(copy.Pixels);
        else copy.Paint(PaintCentred);
        return copy;

        void PaintCentred(SKCanvas canvas)
        {
            canvas.Translate(copy.Width / 2f - ArtBounds.MidX, copy.Height / 2f - ArtBounds.MidY);
            Figure!.Draw(canvas);
        }
    }

    public override string ToString() => Name;
}
