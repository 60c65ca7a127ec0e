/// <summary>Pivot arithmetic for UI rectangles.</summary>
public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the centre without moving the rectangle on screen.</summary>
    public static void CenterPivot(Element rt)
    {
        var centre = new Vector2(0.5f);
        rt.AnchoredPosition += (centre - rt.Pivot) * rt.SizeDelta * rt.Node.LocalScale.XY();
        rt.Pivot = centre;
    }

    /// <summary>The component-wise product; (1, 1) of no vectors.</summary>
    public static Vector2 MultiplyV2(params Vector2[] vectors) => vectors.Aggregate(Vector2.One, Vector2.Multiply);
}
