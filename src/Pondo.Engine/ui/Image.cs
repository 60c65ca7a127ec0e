using SkiaSharp;

namespace Pondo.Engine;

/// <summary>What an element shows in its rectangle. A node has one at most.</summary>
public abstract class Graphic : Widget, ITinted, IDrawn
{
    private Drawn drawn;

    public Color Color { get; set => Redrawn(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether it stops the pointer, however clear it is. An element with a listener always does.</summary>
    public bool CatchesPointer { get; set; }

    public Color OutlineColor { get; set => Redrawn(ref field, value); } = UiStyle.Ink;

    /// <summary>Round a label's letters, or along the inside of a plain image's edge.</summary>
    public float OutlineWidth { get; set => Redrawn(ref field, value); }

    ref Drawn IDrawn.Drawn => ref drawn;

    internal abstract void Draw(UiPainter ui, Painter painter, SKRect area, Color color);

    /// <summary>Adds to its look whatever besides its place and colour decides its pixels.</summary>
    /// <param name="look">What it adds to.</param>
    /// <param name="painter">The view being drawn.</param>
    /// <param name="toDevice">From the upper left corner of its area, with y down, to device pixels.</param>
    /// <param name="area">Its area.</param>
    internal virtual void Describe(ref Look look, Painter painter, Matrix3x2 toDevice, SKRect area)
    {
        look.Add(OutlineColor);
        look.Add(OutlineWidth);
    }

    /// <summary>What it may touch, from the upper left corner of its area with y down.</summary>
    internal virtual SKRect Reach(SKRect area) => area;

    /// <summary>Whether it draws smoothed shapes, whose edges a clip would change.</summary>
    internal virtual bool HasSoftEdges => false;

    /// <summary>
    /// A part of its area, from the upper left corner with y down, that holds none of its smoothed edges: a clip that
    /// lies inside it changes none of its pixels. All of the area where it is a plain rectangle, whose only soft edges
    /// are its own edges where they fall between pixels; empty where that is not known.
    /// </summary>
    internal virtual SKRect Inside(SKRect area) => SKRect.Empty;

    private protected Color Outline(Color color) => OutlineColor.WithAlpha(OutlineColor.A * color.A);
}

/// <summary>The way in which an image grows as it fills.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Round the centre, from the top.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A sprite stretched over the element or, without one, a panel of plain colour.</summary>
public sealed class Image : Graphic
{
    private SKPath? wedge;
    private Steadiness size;
    private (float Sweep, SKRect Area) wedgeShape;

    public Image() => CatchesPointer = true;

    public Sprite? Sprite { get; set => Redrawn(ref field, value); }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set => Redrawn(ref field, value); }

    /// <summary>Rounds a plain image, and a mask on the same node.</summary>
    public float CornerRadius { get; set => Redrawn(ref field, value); }

    /// <summary>The share of it that shows, from 0 to 1.</summary>
    public float Fill { get; set => Redrawn(ref field, Mathx.Clamp01(value)); } = 1;

    public FillDirection FillDirection { get; set => Redrawn(ref field, value); }

    internal override bool HasSoftEdges => Sprite is null || Fill < 1;

    // A panel's outline and its round corners lie within their own width of its edge.
    internal override SKRect Inside(SKRect area) => Sprite is null && Fill >= 1
        ? SKRect.Inflate(area, -(CornerRadius + OutlineWidth), -(CornerRadius + OutlineWidth))
        : SKRect.Empty;

    internal override void Describe(ref Look look, Painter painter, Matrix3x2 toDevice, SKRect area)
    {
        base.Describe(ref look, painter, toDevice, area);
        look.Add(Sprite);
        if (Sprite is not null)
        {
            look.Add(Sprite.Texture?.Version ?? 0);
            var shown = KeepsAspect ? area.AspectFit(Sprite.ArtBounds.Size) : area;
            look.Add(painter.WillSnap(Sprite, shown, toDevice, size));
        }
        look.Add(KeepsAspect);
        look.Add(CornerRadius);
        look.Add(Fill);
        look.Add((int)FillDirection);
    }

    internal override void Draw(UiPainter ui, Painter painter, SKRect area, Color color)
    {
        if (Fill <= 0) return;
        if (KeepsAspect && Sprite is not null) area = area.AspectFit(Sprite.ArtBounds.Size);
        var saved = painter.Canvas.Save();
        if (Fill < 1)
        {
            ClipToFill(painter.Canvas, area);
            painter.NoteClip();
        }
        if (Sprite is not null) painter.DrawSprite(Sprite, area, color, ref size);
        else ui.Panel(painter.Canvas, area, CornerRadius, color, Outline(color), OutlineWidth);
        painter.Restore(saved);
    }

    protected override void OnDestroy() => wedge?.Dispose();

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        switch (FillDirection)
        {
            case FillDirection.Right: area.Right = area.Left + area.Width * Fill; break;
            case FillDirection.Left: area.Left = area.Right - area.Width * Fill; break;
            case FillDirection.Up: area.Top = area.Bottom - area.Height * Fill; break;
            case FillDirection.Down: area.Bottom = area.Top + area.Height * Fill; break;
            default:
                var sweep = Fill * (FillDirection == FillDirection.Clockwise ? 360 : -360);
                canvas.ClipPath(Wedge(sweep, area), antialias: true);
                return;
        }

        canvas.ClipRect(area, antialias: true);
    }

    private SKPath Wedge(float sweep, SKRect area)
    {
        if (wedge is not null && wedgeShape == (sweep, area)) return wedge;
        using var path = new SKPathBuilder();
        path.MoveTo(area.MidX, area.MidY);
        path.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, sweep, forceMoveTo: false);
        wedge?.Dispose();
        wedgeShape = (sweep, area);
        return wedge = path.Detach();
    }
}
