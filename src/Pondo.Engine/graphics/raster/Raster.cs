using SkiaSharp;

namespace Pondo.Engine;

/// <summary>A figure at one scale, as a grid of tiles of which only those that have been seen exist.</summary>
internal sealed class Raster
{
    private const int TileSize = 256;

    private readonly SKRectI extent;
    private readonly int columns;
    private readonly Dictionary<int, Tile> tiles = [];

    public Raster(Figure figure, Vector2 scale, SKColor tint, TileTally tally)
    {
        (Figure, Scale, Tint, Tally) = (figure, scale, tint, tally);
        // The clear pixel all round gives the edges something to blend with when filtered.
        extent = SKRectI.Inflate(SKRectI.Ceiling(Matrix3x2.CreateScale(scale).Map(figure.Bounds), true), 1, 1);
        columns = (extent.Width + TileSize - 1) / TileSize;
    }

    public Figure Figure { get; }

    /// <summary>Where its tiles count their bytes.</summary>
    public TileTally Tally { get; }

    /// <summary>Pixels of the raster for each pixel of the drawing; negative when mirrored.</summary>
    public Vector2 Scale { get; }

    /// <summary>The colour that its pixels have been multiplied by.</summary>
    public SKColor Tint { get; }

    /// <summary>The scene that showed the raster last, if one is known.</summary>
    public Scene? Scene { get; set; }

    /// <summary>Whether it has been prepared for a scene that is still to open.</summary>
    public bool IsAwaited => Scene is { IsLoaded: false, IsDestroyed: false };

    public int LastUsed { get; set; }

    /// <summary>The columns and rows of the tiles that touch an area, the right and bottom ones excluded.</summary>
    public SKRectI TilesIn(SKRect area)
    {
        area = SKRect.Intersect(area, extent);
        if (area.IsEmpty) return SKRectI.Empty;
        area.Offset(-extent.Left, -extent.Top);
        return SKRectI.Ceiling(Matrix3x2.CreateScale(1f / TileSize).Map(area), outwards: true);
    }

    public SKRectI AreaOf(int column, int row) => SKRectI.Intersect(
        extent, SKRectI.Create(extent.Left + column * TileSize, extent.Top + row * TileSize, TileSize, TileSize));

    public Tile TileAt(int column, int row)
    {
        int key = row * columns + column;
        if (!tiles.TryGetValue(key, out var tile)) tiles[key] = tile = new Tile(this, AreaOf(column, row));
        return tile;
    }

    /// <summary>Frees the tiles that have not been drawn since a frame, and tells whether there were any.</summary>
    public bool Trim(int unusedSince)
    {
        bool freed = false;
        foreach (var (key, tile) in tiles)
        {
            if (tile.LastUsed >= unusedSince) continue;
            tiles.Remove(key);
            tile.Dispose();
            freed = true;
        }
        return freed;
    }
}
