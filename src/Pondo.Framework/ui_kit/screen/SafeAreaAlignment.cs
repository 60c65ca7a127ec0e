namespace JOV.Utility;

/// <summary>Pins its node, once, to an edge or the centre of the screen's safe area.</summary>
public sealed class SafeAreaAlignment : Component
{
    // These have the values of their namesakes in Alignment, which does the arithmetic.
    public enum vAlignment { none, top, center, bottom }

    public enum hAlignment { none, left, center, right }

    /// <summary>Whether it acts when it is created, or on its first frame.</summary>
    public bool awakeApply { get; init; } = true;

    /// <summary>While false, it measures against the camera's whole view.</summary>
    public bool relativeSafeArea { get; init; } = true;

    public vAlignment vAlign { get; init; }

    public hAlignment hAlign { get; init; }

    public float xOffset { get; init; }

    public float yOffset { get; init; }

    public static Vector3 CalculatePosition(
        Vector3 current, Camera camera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset,
        bool relativeSafeArea)
    {
        var safe = SafeAreaContainer.SafeArea;
        var area = relativeSafeArea
            ? Rect.Between(camera.ScreenToWorld(safe.Min).XY(), camera.ScreenToWorld(safe.Max).XY())
            : GetScreen.View(camera);
        return Alignment.PositionIn(
            area, (Alignment.hAlignment)horizontal, (Alignment.vAlignment)vertical, current, new(xOffset, yOffset));
    }

    /// <summary>Measured against the camera's whole view.</summary>
    public static Vector2 CalculateOffsetForPosition(
        Vector3 position, Camera camera, hAlignment horizontal, vAlignment vertical) =>
        Alignment.CalculateOffsetForPosition(
            camera, (Alignment.hAlignment)horizontal, (Alignment.vAlignment)vertical, position);

    public void SetAlignment() => Node.Position =
        CalculatePosition(Node.Position, GetScreen.RequireCamera(), hAlign, vAlign, xOffset, yOffset, relativeSafeArea);

    protected override void OnCreate()
    {
        if (awakeApply) SetAlignment();
    }

    protected override void OnStart()
    {
        if (!awakeApply) SetAlignment();
    }
}
