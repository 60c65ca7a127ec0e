/// <summary>A plainer end panel that only appears. The levels use <see cref="CanvasManager.ShowFinalPanel"/>.</summary>
public sealed class FinishCanvas : Component
{
    public required Element Panel { get; init; }

    public Element[] Stars { get; init; } = [];

    public void Show(int startCount) => Panel.Node.Active = true;
}
