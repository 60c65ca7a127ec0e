/// <summary>Points at what is still to be served whenever the child has not touched the screen for a while.</summary>
public sealed class MG12TipsController : Component
{
    private const float Patience = 5;

    private bool _isShowTips;
    private float _timer;

    public required List<SandwichData> Sandwiches { get; init; }

    public required List<JuiceData> Juices { get; init; }

    public required PicnicController Controller { get; init; }

    public void EnabledTips() => _isShowTips = true;

    public void DisableTips() => _isShowTips = false;

    /// <summary>
    /// Juice comes before the sandwich, so the sandwich is pointed at only once the juice is
    /// served. After the last order both flags are true and nothing is pointed at. First throws if
    /// the list lacks the ordered kind.
    /// </summary>
    public void ShowTips()
    {
        var order = Controller.CurrentOrder;
        if (!Controller.IsJuiceCompleted)
            PointAt(Juices.First(juice => juice.JuiceType == order.JuiceType).Transform);
        else if (!Controller.IsSandwichCompleted)
            PointAt(Sandwiches.First(sandwich => sandwich.SandwichType == order.SandwichType).Transform);
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        // The timer stands still until this fires, so the first hint comes a little over 10
        // seconds after the start: 5 until tips are enabled and 5 more without a touch.
        After(Patience, EnabledTips);
    }

    protected override void OnUpdate()
    {
        if (!_isShowTips) return;
        // A touch restarts the wait, and so does a hint, which makes hints repeat about every 5
        // seconds while nobody touches the screen.
        if (Pointer.Raw.Pressed) _timer = 0;
        _timer += Clock.DeltaTime;
        if (_timer <= Patience) return;
        ShowTips();
        _timer = 0;
    }

    private static void PointAt(Node item) => new FingerTutorial(new Tap(item, scaleWhileTap: true)).Play();

    public sealed record SandwichData(SandwichManager.SandwichType SandwichType, Node Transform);

    public sealed record JuiceData(JuiceManager.JuiceType JuiceType, Node Transform);
}
