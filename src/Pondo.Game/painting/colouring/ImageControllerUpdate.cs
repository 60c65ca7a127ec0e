using System.Runtime.InteropServices;

/// <summary>A colouring picture whose regions are marked by flat colours, so no pen goes over the lines.</summary>
public sealed partial class ImageControllerUpdate : Component
{
    /// <summary>The lowest row and the leftmost column are never painted.</summary>
    private const int FirstPaintable = 1;

    private readonly Dictionary<string, ColorsAndPen> data = [];

    /// <summary>One universal pen instead of a pen for each region.</summary>
    public bool isEasyMode { get; init; }

    /// <summary>The brush's radius in the picture's pixels.</summary>
    public required int radius { get; init; }

    public required ColorsAndPen[] colorsAndPens { get; init; }

    public required Pen universalPen { get; init; }

    public SpriteRenderer sr { get; private set; } = null!;

    public Sprite? sprite { get; private set; }

    public Texture texture { get; private set; } = null!;

    /// <summary>The text by which a colour is known: its channels with three decimals.</summary>
    public static string TextOf(Color color) =>
        FormattableString.Invariant($"{color.R:F3} {color.G:F3} {color.B:F3} {color.A:F3}");

    public void Init()
    {
        var counts = GetCountColorPixels();
        foreach (var region in colorsAndPens)
        {
            string source = TextOf(region.fromColor);
            region.Init(this, counts.GetValueOrDefault(source));
            data[source] = region;
            if (isEasyMode) region.pen.Node.Active = false;
        }

        universalPen.Node.Active = isEasyMode;
        if (isEasyMode) universalPen.OnClick += () => Draw();
    }

    /// <summary>How many pixels there are of each colour, by its <see cref="TextOf"/>.</summary>
    public Dictionary<string, int> GetCountColorPixels()
    {
        var counts = new Dictionary<Color32, int>();
        foreach (var pixel in texture.Pixels) CollectionsMarshal.GetValueRefOrAddDefault(counts, pixel, out _)++;
        return counts.ToDictionary(count => TextOf(count.Key), count => count.Value);
    }

    public void Draw(Color? from = null, Color? to = null) => CheckPosition(sr, from, to);

    /// <summary>Stamps under the pointer; the colours matter only outside the easy mode.</summary>
    public void CheckPosition(SpriteRenderer renderer, Color? from = null, Color? to = null)
    {
        if (renderer.PixelAt(renderer.PointerPoint()) is not var (x, y)) return;
        if (isEasyMode) DrawPointEasyMode(x, y, radius);
        else if (from is { } source && to is { } target) DrawPoint(x, y, radius, source, target);
    }

    /// <summary>Paints the pixels of one region's source colour within a disc.</summary>
    public void DrawPoint(int x, int y, int radius, Color from, Color to)
    {
        if (from.AsPixel() is not { } source || RegionOf(source) is not { } region) return;
        var target = (Color32)to;
        foreach (var row in new Disc(texture, x, y, radius, FirstPaintable))
        {
            foreach (ref var pixel in row)
            {
                if (pixel == source) Paint(ref pixel, target, region);
            }
        }
    }

    /// <summary>Gives each pixel within a disc the target colour of its own region.</summary>
    public void DrawPointEasyMode(int x, int y, int radius)
    {
        foreach (var row in new Disc(texture, x, y, radius, FirstPaintable))
        {
            foreach (ref var pixel in row)
            {
                if (RegionOf(pixel) is { } region) Paint(ref pixel, region.Target, region);
            }
        }
    }

    protected override void OnStart()
    {
        sr = Node.Require<SpriteRenderer>();
        texture = sr.ShowCopy();
        sprite = sr.Sprite;
        Init();
    }

    private ColorsAndPen? RegionOf(Color32 pixel)
    {
        foreach (var region in data.Values)
        {
            if (region.Source == pixel) return region;
        }

        return null;
    }

    private void Paint(ref Color32 pixel, Color32 target, ColorsAndPen region)
    {
        pixel = target;
        texture.Apply();
        region.AddPaintedPixels();
    }
}
