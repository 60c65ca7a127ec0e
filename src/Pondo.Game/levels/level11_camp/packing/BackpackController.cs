/// <summary>Keeps one backpack open at a time, and points at them until one is.</summary>
public sealed class BackpackController : Component
{
    private const float HintInterval = 5;

    private PanelInventar? _panelInventar;

    /// <summary>Raised with the name of the backpack's node.</summary>
    public event Action<string>? OnBackPackOpened;

    public required List<Backpack> BackPacks { get; init; }

    public required CampFinger Finger { get; init; }

    public bool IsClickable => (_panelInventar ??= SceneGraph.Find<PanelInventar>()!).IsFinding;

    public void OpenBackPack(string name) => OnBackPackOpened?.Invoke(name);

    public void HideBackPack()
    {
        foreach (var backpack in BackPacks) backpack.Node.Active = false;
    }

    public void ShowTips()
    {
        if (BackPacks.Find(backpack => backpack.IsOpen) is not { } open)
        {
            PointAtOneOf(BackPacks);
            After(HintInterval, ShowTips);
        }
        else if (open.IsCompleted())
        {
            PointAtOneOf(BackPacks.FindAll(backpack => !backpack.IsCompleted()));
        }
    }

    public void StopTips() => Cancel(ShowTips);

    private void PointAtOneOf(List<Backpack> backpacks)
    {
        // There is none while the last thing is still in the air.
        if (backpacks.Count > 0) Finger.Tap(JOV.Utils.GetRandomElement(backpacks).Position);
    }
}
