/*
 * Draws one sprite in each camera view, in the two passes that the base class runs. In the first,
 * Prepare works out the matrix and footprint and plans a blit for unscrolled vector art; when
 * damage is tracked, Describe then adds those results to the look. In the second, Draw uses the
 * stored blit or snapping choice, so Prepare must have run for the same view beforehand. Textures
 * and scrolled sprites take no blit and are painted directly on the canvas.
 */
using SkiaSharp;

namespace Pondo.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite) : Renderer
{
    private Steadiness size, tint;
    /// <summary>
    /// Prepare refreshes this only for unscrolled vector art, and scrolledSnaps only for scrolled
    /// vector art, so readers must branch as Prepare did.
    /// </summary>
    private Blit blit;
    private Matrix3x2 prepared;
    private bool scrolledSnaps;

    public SpriteRenderer() : this(null) { }

    public Sprite? Sprite { get; set => Redrawn(ref field, value); } = sprite;

    public bool FlipX { get; set => Redrawn(ref field, value); }

    public bool FlipY { get; set => Redrawn(ref field, value); }

    /// <summary>Scrolls the picture inside its bounds, wrapping round; 1 in x is a whole width to the left.</summary>
    public Vector2 TextureOffset { get; set => Redrawn(ref field, value); }

    public override Rect Bounds => (Sprite?.Bounds ?? default).Transformed(Flip * Node.WorldMatrix);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>
    /// Needs a sprite. Describe and Draw may rely on one because without it Prepare gives an empty
    /// footprint, and the base class then calls neither.
    /// </summary>
    private bool IsDrawnDirectly => Sprite!.Figure == null || TextureOffset != default;

    /// <summary>
    /// The factors apply from left to right, so flipping mirrors about the pivot before the node
    /// places the sprite. Renderers masked by this one call it too, so it must not depend on
    /// Prepare having run.
    /// </summary>
    internal Matrix3x2 ArtToDevice(Painter painter) =>
        Units.ArtToWorld * Flip * Node.WorldMatrix * painter.WorldToDevice(Node.Position.Z);

    internal override SKRect Prepare(Painter painter, bool solid)
    {
        if (Sprite == null) return SKRect.Empty;
        var matrix = prepared = ArtToDevice(painter);
        var footprint = matrix.Map(Sprite.ArtBounds);
        if (!footprint.HasArea() || !footprint.IntersectsWith(painter.Viewport)) return SKRect.Empty;
        if (!IsDrawnDirectly)
        {
            blit = painter.Sprites.Plan(ShowingOf(painter, matrix), occluded: true);
            if (solid) painter.Sprites.Cover(blit);
        }
        else if (Sprite.Figure != null) scrolledSnaps = Snaps(painter, matrix);
        return SKRect.Inflate(footprint, 2, 2);
    }

    internal override void Describe(ref Look look, Painter painter)
    {
        look.Add(Sprite);
        look.Add(prepared);
        if (IsDrawnDirectly)
        {
            look.Add(TextureOffset);
            look.Add(scrolledSnaps);
            look.Add(Sprite!.Texture);
            // The version makes pixels changed within the same texture count as a new look.
            look.Add(Sprite.Texture?.Version ?? 0);
            return;
        }
        look.Add(blit.RasterToDevice);
        look.Add(blit.Snapped);
        look.Add(blit.Tinted);
    }

    internal override void Draw(Painter painter, Color color)
    {
        if (!IsDrawnDirectly) painter.Sprites.Draw(blit, color);
        else if (TextureOffset == default) painter.DrawSprite(Sprite!, ArtToDevice(painter), color);
        else DrawScrolled(painter, color);
    }

    /// <summary>Lists the tiles that its first frame will need.</summary>
    internal void Foresee(Painter painter, List<Tile> tiles)
    {
        var matrix = ArtToDevice(painter);
        if (Sprite?.Figure is { } figure && matrix.Map(figure.Bounds) is var box && box.HasArea()
            && box.IntersectsWith(painter.Viewport))
            painter.Sprites.Foresee(ShowingOf(painter, matrix), tiles);
    }

    private Showing ShowingOf(Painter painter, Matrix3x2 matrix)
    {
        if (!Snaps(painter, matrix)) return new(Sprite!.Figure!, matrix, Snapped: false, Node.Scene);
        var color = Color;
        // Goes outwards through nested groups: a group's own Group is the next one out, since the
        // search skips the group itself.
        for (var group = Group; group != null; group = group.Group) color *= group.Color;
        return new(Sprite!.Figure!, matrix, Snapped: true, Node.Scene, tint.HoldsTint(color, painter) ? color : null);
    }

    // The parts of a rig have to glide together, so there only something as big as a backdrop is worth snapping.
    private bool Snaps(Painter painter, Matrix3x2 matrix) =>
        size.HoldsScale(matrix, painter)
        && painter.IsWorthSnapping(Sprite!, matrix, SortingGroup.Holds(Node) ? 0.25f : 0.04f);

    private void DrawScrolled(Painter painter, Color color)
    {
        var (matrix, bounds) = (ArtToDevice(painter), Sprite!.ArtBounds);
        bool snaps = scrolledSnaps;
        painter.SetMatrix(matrix);
        // The bounds are in art pixels, so the matrix must be set first. The base class restores
        // the canvas after Draw.
        painter.Canvas.ClipRect(bounds);
        painter.NoteClip();
        // The copies overlap by their soft edges, or a hairline would show between them.
        var period = new Vector2(bounds.Width, bounds.Height) - new Vector2(2) / matrix.Stretch();
        var offset = new Vector2(Mathx.Repeat(TextureOffset.X, 1), Mathx.Repeat(TextureOffset.Y, 1));
        for (int row = 0; row < (offset.Y > 0 ? 2 : 1); row++)
        {
            for (int column = 0; column < (offset.X > 0 ? 2 : 1); column++)
            {
                // For art 100 wide at a stretch of 2, the period is 100 - 2 / 2 = 99. An x offset
                // of 0.25 puts the copies at -24.75 and 74.25; the first ends at 75.25,
                // overlapping the second by two device pixels.
                var shift = new Vector2(column - offset.X, offset.Y - row) * period;
                painter.DrawSprite(Sprite, Matrix3x2.CreateTranslation(shift) * matrix, color, snaps);
            }
        }
    }
}
