/// <summary>Something that the child brings to its place, by a tap or by dragging.</summary>
public interface IMoveableControllHandler
{
    /// <summary>The way, of which the last point is the target.</summary>
    Node[] GetPathPosition();

    float GetDuration();

    void StartMoving();

    void MovingDone();

    bool IsCanMove();

    /// <summary>Whether it becomes a child of the target and moves in that one's space.</summary>
    bool IsLocalMove();
}
