using SkiaSharp;

namespace Pondo.Engine;

/// <summary>The sorting layers, from the back to the front.</summary>
public static class SortingLayers
{
    public const string Background = "Background", Back = "Back", Default = "Default", Middle = "Middle",
        Front = "Front", UI = "UI", Top = "Top";

    private static readonly string[] InOrder = [Background, Back, Default, Middle, Front, UI, Top];

    public static bool Exists(string name) => Array.IndexOf(InOrder, name) >= 0;

    /// <summary>Greater for a layer further in front.</summary>
    public static int Rank(string name) => Array.IndexOf(InOrder, name) is >= 0 and var rank
        ? rank
        : throw new ArgumentException($"There is no sorting layer \"{name}\".");
}

/// <summary>
/// Something that cameras draw, by sorting layer, then order, then the furthest first, then the oldest.
/// </summary>
public abstract class Renderer : Component, ITinted, IDrawn
{
    internal static readonly Comparison<Renderer> BackToFront = Compare;

    private int layerRank = SortingLayers.Rank(SortingLayers.Default);
    private Drawn drawn;
    private SortingGroup? group;
    private int groupFound = -1;

    private protected Renderer()
    {
        Scenery = GameRun.State<Scenery>();
        Serial = Scenery.NextSerial();
    }

    public string SortingLayer
    {
        get;
        set
        {
            (layerRank, field) = (SortingLayers.Rank(value), value);
            Scenery.Changes.Note();
        }
    } = SortingLayers.Default;

    public int SortingOrder { get; set => Redrawn(ref field, value); }

    /// <summary>Multiplies the colours that are drawn.</summary>
    public Color Color { get; set => Redrawn(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Shows this only where another's sprite is. That renderer need not be enabled itself.</summary>
    public SpriteRenderer? Mask { get; set => Redrawn(ref field, value); }

    /// <summary>Makes the mask a hole instead: this shows everywhere else.</summary>
    public bool MaskInverted { get; set => Redrawn(ref field, value); }

    /// <summary>The box around it in the world.</summary>
    public abstract Rect Bounds { get; }

    internal int Serial { get; }

    /// <summary>The pixels that it may touch in the view being drawn; empty when it is not seen.</summary>
    internal SKRect Footprint { get; private set; }

    private protected Scenery Scenery { get; }

    ref Drawn IDrawn.Drawn => ref drawn;

    // Sorting runs in every frame, so each key is read only when those before it are equal.
    private static int Compare(Renderer a, Renderer b)
    {
        if (a.layerRank != b.layerRank) return a.layerRank.CompareTo(b.layerRank);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        var depth = (-a.Node.Position.Z).CompareTo(-b.Node.Position.Z);
        return depth != 0 ? depth : a.Serial.CompareTo(b.Serial);
    }

    private bool IsMasked => Mask is { IsDestroyed: false };

    /// <summary>The running sorting group that it is in, if any.</summary>
    internal SortingGroup? Group
    {
        get
        {
            var rearranged = Scenery.Changes.Rearranged;
            if (groupFound != rearranged) (group, groupFound) = (SortingGroup.Of(this), rearranged);
            return group;
        }
    }

    protected override void OnEnable()
    {
        Scenery.Renderers.Add(this);
        Scenery.Changes.NoteRearranged();
    }

    protected override void OnDisable()
    {
        Scenery.Renderers.Remove(this);
        Scenery.Changes.NoteRearranged();
    }

    /// <summary>The first pass, from the front to the back.</summary>
    internal void Survey(Painter painter, bool solid)
    {
        Footprint = Alpha < 0.002f
            ? SKRect.Empty
            : SKRect.Intersect(Prepare(painter, solid && Alpha >= 1 && !IsMasked), painter.Viewport);
        if (painter.Damage is not { } damage || !Footprint.HasArea()) return;
        Look look = new();
        look.Add(Color);
        look.Add(layerRank);
        look.Add(SortingOrder);
        look.Add(Node.Position.Z);
        if (IsMasked)
        {
            look.Add(Mask);
            look.Add(MaskInverted);
            look.Add(Mask!.Sprite);
            look.Add(Mask.ArtToDevice(painter));
        }
        Describe(ref look, painter);
        damage.See(this, Footprint, look.Value, placed: this is not SortingGroup);
        if (HasSoftEdges) damage.AddOutline(Footprint);
    }

    /// <summary>The second pass, from the back to the front.</summary>
    internal void Render(Painter painter, Color tint)
    {
        if (!Footprint.HasArea() || !Footprint.IntersectsWith(painter.Clip)) return;
        int saved = IsMasked ? painter.BeginLayer(Footprint) : painter.Canvas.Save();
        Draw(painter, Color * tint);
        if (IsMasked)
        {
            painter.BeginLayer(Footprint, blend: MaskInverted ? SKBlendMode.DstOut : SKBlendMode.DstIn);
            if (Mask!.Sprite != null) painter.DrawSprite(Mask.Sprite, Mask.ArtToDevice(painter), Color.White);
        }
        painter.Restore(saved);
    }

    /// <summary>Gives the device pixels that <see cref="Draw"/> will touch.</summary>
    /// <param name="painter">The view being drawn.</param>
    /// <param name="solid">Whether its opaque pixels will hide what is behind them.</param>
    internal virtual SKRect Prepare(Painter painter, bool solid) =>
        SKRect.Inflate(painter.WorldToDevice(Node.Position.Z).Map(Bounds.ToSkia()), 1, 1);

    /// <summary>Whether it draws smoothed shapes, whose edges a clip would change.</summary>
    private protected virtual bool HasSoftEdges => false;

    /// <summary>
    /// Adds to its look whatever else decides its pixels, as they are after <see cref="Prepare"/>; something that
    /// changes in every frame may add the frame's number.
    /// </summary>
    internal abstract void Describe(ref Look look, Painter painter);

    /// <summary>Draws on the painter's canvas, which starts in device pixels and is restored afterwards.</summary>
    /// <param name="painter">The view being drawn.</param>
    /// <param name="color">Its own colour times those of its sorting groups.</param>
    internal abstract void Draw(Painter painter, Color color);
}
