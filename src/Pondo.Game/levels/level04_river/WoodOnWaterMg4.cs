namespace Minigame4;

/// <summary>A log that comes up far away, grows as it nears, shoots the rapids and goes over the fall.</summary>
public sealed class WoodOnWaterMg4 : Component
{
    private const float StartWidth = 0.3f;
    private const float Growth = 0.26f;
    private const float Shrinkage = 0.05f;
    private const int FallingOrder = 20;

    public void Activate(Waterfall.WaterLine waterline, Sprite sprite) => StartRoutine(Action(waterline, sprite));

    public Steps Action(Waterfall.WaterLine waterline, Sprite sprite)
    {
        var renderer = Node.Require<SpriteRenderer>();
        renderer.Sprite = sprite;
        Node.LocalScale = new(StartWidth, 0.01f, 1);
        Node.Position = waterline[0];

        while (FloatTo(waterline[1], 2))
        {
            if (Node.LocalScale.X < 1) Grow(Growth * Clock.DeltaTime);
            yield return Wait.Frame;
        }

        waterline.EnterWood();
        while (FloatTo(waterline[2], 4)) yield return Wait.Frame;
        waterline.ExitWood();

        renderer.SortingOrder = FallingOrder;
        while (FloatTo(waterline[3], 1))
        {
            if (Node.LocalScale.X > 0.01f) Node.LocalScale -= new Vector3(1, 1, 0) * Shrinkage * Clock.DeltaTime;
            yield return Wait.Frame;
        }

        Node.Destroy();
    }

    /// <summary>Moves on by one frame; false when it was there already.</summary>
    private bool FloatTo(Vector3 target, float speed)
    {
        if (Node.Position == target) return false;
        Node.Position = Mathx.MoveTowards(Node.Position, target, speed * Clock.DeltaTime);
        return true;
    }

    /// <summary>Only the height grows until it has caught up with the width, so the log seems to surface.</summary>
    private void Grow(float step)
    {
        var widens = Node.LocalScale.Y + step > StartWidth;
        Node.LocalScale += new Vector3(widens ? step : 0, step, 0);
    }
}
