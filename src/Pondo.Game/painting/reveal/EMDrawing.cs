/// <summary>A half-transparent layer that the pen wipes away.</summary>
public sealed class EMDrawing : Drawing
{
    /// <summary>
    /// Both the alpha written at the start and the lowest that a stamp still wipes.
    /// </summary>
    private const byte HalfAlpha = 128;

    protected override void Init()
    {
        base.Init();
        SetPictureAlpha(HalfAlpha);
    }

    protected override void SetDefaultImage() => sr.FadeTo(0, 1);

    /// <summary>
    /// Wiped pixels drop to alpha 0, below the range of 128 to 255, so overlapping stamps don't
    /// credit the same pixel twice.
    /// </summary>
    protected override void DrawPoint(int x, int y, int radius, Color colour) =>
        ReplaceAlpha(x, y, radius, least: HalfAlpha, most: byte.MaxValue, with: 0);
}
