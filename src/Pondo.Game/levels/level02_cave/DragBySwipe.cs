/// <summary>Lets its object be carried: it snaps to its place when near, or slides back when let go.</summary>
public sealed class DragBySwipe : Component, IDragListener
{
    /// <summary>
    /// The distance is compared squared, so the snap radius is about 1.22 units: 1 across and 0.6
    /// down gives 1.36 and snaps, while 1 and 1 gives 2 and doesn't.
    /// </summary>
    private const float SnapDistanceSquared = 1.5f, SlideTime = 0.5f;

    private Node? endPosition;
    private IMoveableControllHandler? moveableControll;
    private Vector3 startPosition;
    private Camera mainCamera = null!;
    private Body rigidbody2D = null!;
    private bool isActive = true;

    private bool MayMove => isActive && moveableControll?.IsCanMove() == true;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (!isActive || moveableControll is null) return;
        Log.Info("Active Drag function");
        rigidbody2D.Node.KillTweens();
        if (!moveableControll.IsCanMove()) return;
        // Kept for the slide back, and its depth is reused for each position under the finger.
        startPosition = Node.Position;
        endPosition = moveableControll.GetPathPosition()[^1];
        moveableControll.StartMoving();
        if (moveableControll.IsLocalMove()) Node.SetParent(endPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!MayMove) return;

        // The finger may have set off before moving was allowed.
        if (endPosition is null) OnDragBegin(pointer);
        // The target is set by now, since OnDragBegin makes the same checks that MayMove has just
        // passed.
        var target = endPosition!.Position;
        Node.Position = mainCamera.ScreenToWorld(pointer.Position, startPosition.Z);
        if (Vector2.DistanceSquared(Node.Position.XY(), target.XY()) >= SnapDistanceSquared) return;

        var snap = moveableControll!.IsLocalMove()
            ? Node.LocalMoveTo(Vector3.Zero, SlideTime)
            : Node.MoveTo(target, SlideTime);
        LetGo(snap, moveableControll.MovingDone);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        // After a snap the target is already cleared, so lifting the finger doesn't send the
        // object back.
        if (MayMove && endPosition is not null) LetGo(Node.MoveTo(startPosition, SlideTime));
    }

    protected override void OnStart()
    {
        rigidbody2D = Node.GetOrAdd<Body>();
        rigidbody2D.Kind = BodyKind.Kinematic;
        mainCamera = Camera.Main!;
        moveableControll = Node.Get<IMoveableControllHandler>();
        if (moveableControll is null) Destroy();
    }

    /// <summary>
    /// Dragging is barred until the slide ends. The callback runs first, so the handler can mark
    /// the object as placed before isActive allows another drag.
    /// </summary>
    private void LetGo(Tween slide, Action? then = null)
    {
        (isActive, endPosition) = (false, null);
        slide.OnComplete(() =>
        {
            then?.Invoke();
            isActive = true;
        });
    }
}
