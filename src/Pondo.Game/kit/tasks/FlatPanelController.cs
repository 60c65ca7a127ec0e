/// <summary>A panel that grows in and shrinks away. Its methods fit the events of a moveable object.</summary>
public sealed class FlatPanelController : Component
{
    private Tween? scaling;
    private Vector3 startScale;

    public void Show(BaseMoveableObject? target = null) => ScaleTo(startScale, "show");

    public void Hide(BaseMoveableObject? target = null) => ScaleTo(Vector3.Zero, "hide");

    protected override void OnStart() => startScale = Node.LocalScale;

    private void ScaleTo(Vector3 scale, string note)
    {
        scaling?.Kill();
        scaling = Node.ScaleTo(scale, 0.5f);
        Log.Info(note);
    }
}
