/// <summary>A picture laid over the screen, one colour of which is scratched off under the finger.</summary>
public sealed class EraseImage : Component
{
    private const byte MostIgnoredAlpha = 25;

    private static readonly Color32 transparentColor = new(255, 255, 255, 0);

    private Sprite? overlay;
    private int _xEnd, _yEnd;
    private float kX, kY, transparentPixelCount, textureSquare;

    public event Action? OnFinish;

    /// <summary>Follows the finger while it erases.</summary>
    public required Node rubbish { get; init; }

    /// <summary>Centres the overlay on the screen instead of on the node.</summary>
    public bool useCenterPosition { get; init; }

    /// <summary>The brush's radius in the picture's pixels.</summary>
    public required int radius { get; init; }

    /// <summary>The transparent share, from 0 to 100, above which the overlay vanishes.</summary>
    public required float erasePercent { get; init; }

    public required Color eraseColor { get; init; }

    public Texture tempTexture { get; private set; } = null!;

    public bool isDraw { get; private set; }

    public bool isErase { get; private set; } = true;

    public bool isPressed { get; private set; }

    /// <summary>The overlay's upper left corner, in pixels from that of the screen.</summary>
    public Vector2 startRect { get; private set; }

    /// <summary>The overlay's size in the screen's pixels.</summary>
    public Vector2 sizeRect { get; private set; }

    /// <summary>Replaces the node's sprite by the overlay.</summary>
    public void Enable()
    {
        var renderer = Node.Require<SpriteRenderer>();
        var sprite = renderer.Sprite ?? throw new InvalidOperationException($"{this} has no picture to scratch.");
        renderer.Enabled = false;
        var size = sprite.PixelSize * Node.LocalScale.XY();
        Init(sprite.Texture ?? sprite.CopyPixels(), size / 2, size / 2);
    }

    /// <summary>Shows a copy of the texture, a tenth larger than the size. The position has no effect.</summary>
    public void Init(Texture texture, Vector2 position, Vector2 size)
    {
        tempTexture = new Sprite(texture).CopyPixels();
        overlay = new Sprite(tempTexture);
        sizeRect = size * 1.1f;
        startRect = OverlayCentre() - sizeRect / 2;
        isDraw = true;
        _xEnd = (int)(startRect.X + sizeRect.X);
        _yEnd = (int)(Display.Height - startRect.Y - sizeRect.Y);
        (kX, kY) = (texture.Width / sizeRect.X, texture.Height / sizeRect.Y);
        textureSquare = texture.Pixels.Length;
        transparentPixelCount += textureSquare - tempTexture.CountVisible();
    }

    public void DrawPoint(int x, int y, int radius)
    {
        if (eraseColor.AsPixel() is not { A: > MostIgnoredAlpha } erasable) return;
        foreach (var row in new Disc(tempTexture, x, y, radius))
        {
            int erased = row.Count(erasable);
            if (erased == 0) continue;
            row.Replace(erasable, transparentColor);
            transparentPixelCount += erased;
            tempTexture.Apply();
        }
    }

    /// <summary>The share of the whole picture that is transparent, from 0 to 100.</summary>
    public float GetTransparentPercent() => transparentPixelCount / textureSquare * 100;

    /// <summary>Slides <see cref="rubbish"/> in from the left.</summary>
    public void ShowRubble()
    {
        rubbish.Active = true;
        rubbish.Position = new(-20, 0, 0);
        rubbish.MoveTo(Vector3.Zero, 2).Linear();
    }

    protected override void OnEnable() => (isPressed, isErase, transparentPixelCount) = (false, true, 0);

    protected override void OnStart() => Enable();

    protected override void OnUpdate()
    {
        if (overlay is null) return;
        isPressed = Pointer.Held;
        if (isPressed && isErase) Scratch();
        if (isDraw) Gui.Picture(new(startRect.X, startRect.Y, sizeRect.X, sizeRect.Y), overlay);
    }

    private Vector2 OverlayCentre()
    {
        if (useCenterPosition || Camera.Main is not { } camera) return Vector2.Truncate(Display.Size / 2);
        var onScreen = camera.WorldToScreen(Node.Position);
        return new(onScreen.X, Display.Height - onScreen.Y);
    }

    private void Scratch()
    {
        rubbish.Position = Pointer.WorldPosition;
        var (x, y) = ((int)Pointer.Position.X, (int)Pointer.Position.Y);
        var (left, top) = (startRect.X, startRect.Y);
        if (left < x && x <= _xEnd && _yEnd < y && y < Display.Height - top)
        {
            DrawPoint((int)(kX * (x - (int)left)), (int)(kY * (y - Display.Height + (int)(top + sizeRect.Y))), radius);
        }

        if (GetTransparentPercent() <= erasePercent) return;
        isDraw = isErase = false;
        OnFinish?.Invoke();
    }
}
