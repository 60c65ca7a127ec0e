namespace Minigame7;

/// <summary>A hole of a way, active only while it is the next to be threaded.</summary>
public sealed class TouchPoint : Component, IPressListener, IHoverListener
{
    /// <summary>In the board's units. Once zoomed, it takes in the spot below the hole where the hint taps.</summary>
    public const float Reach = 0.66f;

    public void OnPointerPress(PointerEvent pointer) => Thread();

    public void OnPointerEnter(PointerEvent pointer) => Thread();

    /// <summary>A quick hand can be on one side of the hole in one frame and on the other in the next.</summary>
    protected override void OnUpdate()
    {
        if (Pointer.Delta == default || Pointer.Pressed || Pointer.IsCaught || Clock.DeltaTime == 0) return;
        var camera = StringPaint.Instance!.mainCamera;
        var from = camera.ScreenToWorld(Pointer.Position - Pointer.Delta);
        var stroke = camera.ScreenToWorld(Pointer.Position) - from;
        var share = Mathx.Clamp01(Vector3.Dot(Node.Position - from, stroke) / stroke.LengthSquared());
        if (Vector3.Distance(from + share * stroke, Node.Position) < Reach * Node.WorldScale.X) Thread();
    }

    private void Thread()
    {
        if (!Node.Active) return;
        Node.Active = false;
        StringPaint.Instance?.PointDone();
    }
}
