/// <summary>Sends its object to its place at a touch.</summary>
public sealed class DragByClick : Component, IPressListener
{
    private Node? endPosition;
    private IMoveableControllHandler? moveableControll;

    public void OnPointerPress(PointerEvent pointer)
    {
        // One that is under way already goes on: starting afresh would hold it up for as long as the child hammers.
        if (endPosition is not null || moveableControll?.IsCanMove() != true) return;
        moveableControll.StartMoving();
        Node.KillTweens();
        endPosition = moveableControll.GetPathPosition()[^1];
        var seconds = moveableControll.GetDuration();
        if (moveableControll.IsLocalMove())
        {
            Node.SetParent(endPosition);
            Node.LocalMoveTo(Vector3.Zero, seconds).OnComplete(Arrive);
        }
        else
        {
            Node.MoveTo(endPosition.Position, seconds).Linear().OnComplete(Arrive);
        }
    }

    protected override void OnStart()
    {
        moveableControll = Node.Get<IMoveableControllHandler>();
        if (moveableControll is null) Destroy();
    }

    private void Arrive()
    {
        endPosition = null;
        moveableControll!.MovingDone();
    }
}
