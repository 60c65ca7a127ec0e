/// <summary>A picture layer that is hidden until the child paints over it with its pen. See docs/painting.md.</summary>
public class Drawing : BaseErase
{
    /// <summary>Every stamp is smaller than the brush by up to this many pixels, which roughens the stroke.</summary>
    private const int Roughness = 20;

    // Hidden pixels keep a trace of alpha, which tells them from those outside the picture.
    private const byte HiddenAlpha = 3, MostHiddenAlpha = 25;

    private Vector2 strokeEnd;

    /// <summary>Raised once, when enough has been painted.</summary>
    public event Action? OnComplete;

    /// <summary>Behind the layer; the whole picture fades in on it at the end.</summary>
    public required SpriteRenderer originalBGImage { get; init; }

    /// <summary>The outline that is shown while the pen is held.</summary>
    public required Node contur { get; init; }

    public required CustomPen pen { get; init; }

    /// <summary>The painted share, from 0 to 100, above which the layer completes.</summary>
    public required float erasePercent { get; init; }

    public bool Completed { get; private set; }

    private Node Holder => Node.Parent ?? throw new InvalidOperationException($"{this} needs a parent to switch.");

    /// <summary>Switches the layer's parent on and brings the pen in.</summary>
    public void Show()
    {
        Holder.Active = true;
        pen.Show();
    }

    /// <summary>Ends the painting by fading to the clean picture.</summary>
    public void Hide() => SetDefaultImage();

    /// <inheritdoc cref="Hide"/>
    public void Finish() => SetDefaultImage();

    public void Complete() => OnComplete?.Invoke();

    protected override void Init()
    {
        Completed = false;
        pen.OnDragPosition += PaintAt;
        pen.OnMouseDownEvent += BeginStroke;
        pen.OnMouseUpEvent += () => contur.Active = false;
        SetPictureAlpha(HiddenAlpha);
        contur.Active = false;
        Holder.Active = false;
    }

    protected override void SetDefaultImage()
    {
        // A fade that is cut short would leave the picture pale for good.
        originalBGImage.KillTweens(complete: true);
        originalBGImage.Sprite = startSprite;
        float alpha = originalBGImage.Alpha;
        originalBGImage.Alpha = alpha - 1;
        originalBGImage.FadeTo(alpha, 2).Linear();
        contur.Active = false;
    }

    protected override void DrawPoint(int x, int y, int radius, Color colour) =>
        ReplaceAlpha(x, y, radius, least: 1, most: MostHiddenAlpha, with: byte.MaxValue);

    /// <summary>Gives an alpha to every pixel that is not fully transparent.</summary>
    protected void SetPictureAlpha(byte alpha)
    {
        foreach (ref var pixel in texture.Pixels)
        {
            if (pixel.A != 0) pixel = pixel with { A = alpha };
        }

        texture.Apply();
    }

    /// <summary>One rough stamp, which changes and counts the pixels whose alpha is within a range.</summary>
    protected void ReplaceAlpha(int x, int y, int radius, byte least, byte most, byte with)
    {
        int painted = 0;
        foreach (var row in new Disc(texture, x, y, radius - Chance.Range(1, Roughness + 1)))
        {
            foreach (ref var pixel in row)
            {
                if (pixel.A < least || pixel.A > most) continue;
                pixel = pixel with { A = with };
                painted++;
            }
        }

        Credit(painted, y, radius);
    }

    private void BeginStroke()
    {
        strokeEnd = sr.PointerPoint();
        contur.Active = true;
    }

    private void PaintAt(Vector2 point)
    {
        ExtendStroke(sr.PointerPoint());
        CheckPosition(point, Color.Clear);
        if (Completed || GetPercent() <= erasePercent) return;
        Completed = true;
        pen.Hide();
        Complete();
    }

    /// <summary>A quick hand outruns the pen's two points a frame, so the way between is stamped too.</summary>
    private void ExtendStroke(Vector2 to)
    {
        float spacing = Math.Max(radius - Roughness, 4) / 2f;
        int stamps = (int)MathF.Ceiling(Vector2.Distance(sr.ToPixels(strokeEnd), sr.ToPixels(to)) / spacing);
        for (int i = 1; i <= stamps; i++) CheckPosition(Vector2.Lerp(strokeEnd, to, (float)i / stamps), Color.Clear);
        strokeEnd = to;
    }
}
