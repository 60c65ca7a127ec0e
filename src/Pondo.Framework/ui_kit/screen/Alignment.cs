namespace JOV;

/// <summary>Pins its node, once, to an edge, the centre or a relative point of the camera's view.</summary>
public class Alignment : Component
{
    /// <summary>With <c>centerRelative</c> the offset is a share of the way from the centre to the edge.</summary>
    public enum vAlignment { none, top, center, bottom, centerRelative }

    public enum hAlignment { none, left, center, right, centerRelative }

    /// <summary>Whether it acts when it is created, or on its first frame.</summary>
    public bool awakeApply { get; init; } = true;

    /// <summary>Makes both axes <c>centerRelative</c>.</summary>
    public bool relative { get; init; }

    public vAlignment vAlign { get; set; }

    public hAlignment hAlign { get; set; }

    public float xOffset { get; set; }

    public float yOffset { get; set; }

    public static Vector3 CalculatePosition(
        Camera camera, hAlignment horizontal, vAlignment vertical, Vector3 position, float xOffset, float yOffset) =>
        PositionIn(GetScreen.View(camera), horizontal, vertical, position, new(xOffset, yOffset));

    /// <summary>The offsets that would put a node at that position.</summary>
    public static Vector2 CalculateOffsetForPosition(
        Camera camera, hAlignment horizontal, vAlignment vertical, Vector3 position)
    {
        var view = GetScreen.View(camera);
        var distance = position - PositionIn(view, horizontal, vertical, position, default);
        var unit = Unit(view, horizontal, vertical);
        return new(unit.X == 0 ? 0 : distance.X / unit.X, unit.Y == 0 ? 0 : distance.Y / unit.Y);
    }

    public void SetAlignment() => Node.Position = CalculatePosition(
        GetScreen.RequireCamera(),
        relative ? hAlignment.centerRelative : hAlign,
        relative ? vAlignment.centerRelative : vAlign,
        Node.Position,
        xOffset,
        yOffset);

    /// <summary>Stores the node's offsets for the present alignments, then makes both <c>centerRelative</c>.</summary>
    public void GetRelativePosition()
    {
        var offset = CalculateOffsetForPosition(GetScreen.RequireCamera(), hAlign, vAlign, Node.Position);
        (xOffset, yOffset) = (offset.X, offset.Y);
        (hAlign, vAlign) = (hAlignment.centerRelative, vAlignment.centerRelative);
    }

    internal static Vector3 PositionIn(
        Rect area, hAlignment horizontal, vAlignment vertical, Vector3 position, Vector2 offset)
    {
        offset *= Unit(area, horizontal, vertical);
        var x = horizontal switch
        {
            hAlignment.none => position.X,
            hAlignment.left => area.Min.X + offset.X,
            hAlignment.right => area.Max.X + offset.X,
            _ => area.Center.X + offset.X,
        };
        var y = vertical switch
        {
            vAlignment.none => position.Y,
            vAlignment.top => area.Max.Y + offset.Y,
            vAlignment.bottom => area.Min.Y + offset.Y,
            _ => area.Center.Y + offset.Y,
        };
        return new(x, y, position.Z);
    }

    protected override void OnCreate()
    {
        if (awakeApply) SetAlignment();
    }

    protected override void OnStart()
    {
        if (!awakeApply) SetAlignment();
    }

    /// <summary>How far an offset of 1 goes.</summary>
    private static Vector2 Unit(Rect area, hAlignment horizontal, vAlignment vertical) => new(
        horizontal == hAlignment.centerRelative ? area.Width / 2 : 1,
        vertical == vAlignment.centerRelative ? area.Height / 2 : 1);
}
