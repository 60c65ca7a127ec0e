/// <summary>Small endless motions that keep a scene's props alive. Each node keeps a pace of its own.</summary>
public static class Ambience
{
    /// <summary>Flaps and wanders about its place, like a butterfly.</summary>
    public static Node Flutter(this Node node)
    {
        Swing(node.ScaleX(node.LocalScale.X * 0.35f, 0.16f * Pace(node)));
        return node.Drift(1.1f, 3.1f).Bob(0.45f, 1.3f);
    }

    /// <summary>Rises by that height and sinks again, like something afloat.</summary>
    public static Node Bob(this Node node, float height = 0.1f, float seconds = 1.2f) =>
        Swinging(node, node.LocalMoveY(node.LocalPosition.Y + height, seconds * Pace(node)));

    /// <summary>Goes that far sideways and back, like a cloud.</summary>
    public static Node Drift(this Node node, float distance = 1.5f, float seconds = 20) =>
        Swinging(node, node.LocalMoveX(node.LocalPosition.X + distance, seconds * Pace(node)));

    /// <summary>Leans to either side about its pivot, like a reed.</summary>
    public static Node Sway(this Node node, float degrees = 4, float seconds = 1.6f)
    {
        node.LocalAngle -= degrees;
        return Swinging(node, node.RotateBy(2 * degrees, seconds * Pace(node)));
    }

    /// <summary>Dims and brightens, like a star or an ember.</summary>
    public static Node Twinkle(this Node node, float alpha = 0.3f, float seconds = 0.9f) =>
        Swinging(node, node.Look().FadeTo(alpha, seconds * Pace(node)));

    /// <summary>From 0.8 to 1.2, by where the node stands, so that decoration draws nothing from the game's chance.</summary>
    private static float Pace(Node node) => 0.8f + Mathx.Repeat(node.Position.X * 0.73f + node.Position.Y * 1.37f, 0.4f);

    private static void Swing(Tween tween) => tween.Eased(Ease.InOutSine).Looped(Tween.Forever, LoopType.Yoyo);

    private static Node Swinging(Node node, Tween tween)
    {
        Swing(tween);
        return node;
    }
}
