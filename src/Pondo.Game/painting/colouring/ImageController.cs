/// <summary>
/// The forerunner of <see cref="ImageControllerUpdate"/>. It copies its picture and keeps a record for each pen, but
/// listens to none of them, so it paints nothing.
/// </summary>
public sealed class ImageController : Component
{
    public Pen[] pens { get; init; } = [];

    public SinglePenData[] Records { get; private set; } = [];

    protected override void OnStart()
    {
        Node.Require<SpriteRenderer>().ShowCopy();
        Records = [.. pens.Select(pen => new SinglePenData(pen))];
    }

    /// <summary>The colour that a pen paints over, the colour that it leaves, and how far it has got.</summary>
    public sealed record SinglePenData(
        Pen pen,
        Color onDrawColor = default,
        Color drawColor = default,
        int countPixel = 0,
        int drawPixel = 0,
        float drawPercent = 0);
}
