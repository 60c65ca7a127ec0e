/// <summary>What all the pictures that can be painted on have in common.</summary>
internal static class Surfaces
{
    /// <summary>
    /// Makes the renderer show a private copy of its picture, in the same place, and returns the pixels it then shows.
    /// A picture that cannot be copied is reported and stays as it is.
    /// </summary>
    public static Texture ShowCopy(this SpriteRenderer renderer)
    {
        try
        {
            var source = renderer.Sprite ?? throw new InvalidOperationException($"{renderer} has no picture to copy.");
            renderer.Sprite = new Sprite(source.CopyPixels(), source.Pivot, source.PixelsPerUnit);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        return renderer.Sprite?.Texture ?? new Texture(1, 1);
    }

    /// <summary>The point of the picture's plane that is under the pointer.</summary>
    public static Vector2 PointerPoint(this SpriteRenderer renderer) =>
        Camera.Main?.ScreenToWorld(Pointer.Position, renderer.Node.Position.Z).XY() ?? default;

    /// <summary>A world point in pixels from the picture's lower left corner.</summary>
    public static Vector2 ToPixels(this SpriteRenderer renderer, Vector2 point) => renderer.Sprite is { } sprite
        ? (renderer.Node.ToLocal(point.WithZ(0)).XY() - sprite.Bounds.Min) * sprite.PixelsPerUnit
        : default;

    /// <summary>The pixel at a world point; null when the point is out of view or off the picture.</summary>
    public static (int X, int Y)? PixelAt(this SpriteRenderer renderer, Vector2 point)
    {
        var seen = Camera.Main?.WorldToViewport(point.WithZ(renderer.Node.Position.Z));
        if (seen is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 }) return null;
        if (renderer.Sprite?.Texture is not { } texture) return null;
        var pixel = renderer.ToPixels(point);
        return new Rect(0, 0, texture.Width, texture.Height).Contains(pixel) ? ((int)pixel.X, (int)pixel.Y) : null;
    }

    /// <summary>The number of pixels whose alpha is not zero.</summary>
    public static int CountVisible(this Texture texture)
    {
        int count = 0;
        foreach (var pixel in texture.Pixels)
        {
            if (pixel.A != 0) count++;
        }

        return count;
    }

    /// <summary>The one pixel value that is the same colour by <c>Equals2</c>; null when none is.</summary>
    public static Color32? AsPixel(this Color color) => ((Color32)color).Equals2(color) ? (Color32)color : null;
}
