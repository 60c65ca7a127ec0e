/// <summary>A sprite whose pixels are changed and counted by a round brush, on a private copy.</summary>
public class BaseErase : Component
{
    /// <summary>The brush's radius in the picture's pixels.</summary>
    public required int radius { get; init; }

    public SpriteRenderer sr { get; private set; } = null!;

    /// <summary>The untouched picture.</summary>
    public Sprite? startSprite { get; private set; }

    public Sprite? sprite { get; private set; }

    public Texture texture { get; private set; } = null!;

    /// <summary>The pixels of the untouched picture that are not fully transparent.</summary>
    public float allPixels { get; private set; }

    public float paintedPixels { get; protected set; }

    public float GetPercent() => allPixels > 0 ? paintedPixels / allPixels * 100 : 0;

    /// <summary>Stamps the brush under the pointer; false when that is out of view or off the picture.</summary>
    public bool CheckPosition(Color colour) => CheckPosition(sr.PointerPoint(), colour);

    /// <summary>Stamps the brush at a world point; false when that is out of view or off the picture.</summary>
    public bool CheckPosition(Vector2 point, Color colour)
    {
        if (sr.PixelAt(point) is not var (x, y)) return false;
        DrawPoint(x, y, radius, colour);
        return true;
    }

    protected override void OnCreate()
    {
        sr = Node.Require<SpriteRenderer>();
        startSprite = sr.Sprite;
        texture = sr.ShowCopy();
        sprite = sr.Sprite;
        allPixels = texture.CountVisible();
        Init();
    }

    protected virtual void Init() { }

    protected virtual void SetDefaultImage() { }

    protected virtual void DrawPoint(int x, int y, int radius, Color colour)
    {
        var paint = (Color32)colour;
        int painted = 0;
        foreach (var row in new Disc(texture, x, y, radius))
        {
            foreach (ref var pixel in row)
            {
                if (pixel.A == 0) continue;
                pixel = paint;
                painted++;
            }
        }

        Credit(painted, y, radius);
    }

    /// <summary>Counts and shows what a stamp at a row, no wider than a radius, has changed.</summary>
    protected void Credit(int painted, int y, int radius)
    {
        paintedPixels += painted;
        if (painted > 0) texture.Apply(y - radius, 2 * radius + 1);
    }
}
