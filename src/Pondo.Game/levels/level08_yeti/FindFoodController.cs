using q3dx.Extension;

namespace MG8;

/// <summary>
/// Lays out one heap after another from the templates under it, and points at them when the child waits.
/// </summary>
public sealed class FindFoodController : Component
{
    private const float IdleSeconds = 5;

    private SnowManController _snowManController = null!;
    private List<Node> _snowHeapTemplate = [];
    private Node? _lastSnow;
    private FingerTutorial? hint;
    private BoxCrush? shutCrateShown;
    private float _tipsTime;
    private bool _isShowTips, _isFirstShow = true;

    public required FoodData[] FoodData { get; init; }

    public bool IsSnowManEating => _snowManController.IsEating;

    internal Node? CurrentHeap => _lastSnow.OrNull();

    public FoodData GetRandomFoodData() => FoodData.GetRandomElement();

    public void ShowSnowHeap()
    {
        (_tipsTime, _isShowTips) = (0, true);
        DestroyCurrentSnowHeap();
        _lastSnow = _snowHeapTemplate.GetRandomElement().DeepClone();
        _lastSnow.Active = true;
        _lastSnow.Require<FindeFood>().Execute();
        if (_isFirstShow) After(3, ShowTips);
        _isFirstShow = false;
    }

    public void DestroyCurrentSnowHeap()
    {
        StopHint();
        if (_lastSnow.Exists()) CollectionExtension.Destroy(_lastSnow);
        _lastSnow = null;
    }

    public void ShowManEat(Node food, bool edible) => _snowManController.Eat(food, edible);

    public void ShowTips()
    {
        if (_lastSnow.Exists() && PickCrate(_lastSnow) is { } crate) ChekOnGround(crate);
        _tipsTime = 0;
    }

    /// <summary>Points at a crate, unless it is still in the air.</summary>
    public void ChekOnGround(BoxCrush crate)
    {
        Log.Info(crate.Node.Name);
        if (crate.ground) PointAt(crate, below: 1);
    }

    /// <summary>Any crate of a heap that is still worth a touch.</summary>
    internal static BoxCrush? PickCrate(Node heap) =>
        heap.GetAllInChildren<BoxCrush>().FindAll(crate => crate.IsWorthAHint) is [_, ..] crates
            ? crates.GetRandomElement()
            : null;

    /// <summary>
    /// Taps twice on a crate or, where tapping would do nothing any more, carries its food to the yeti.
    /// </summary>
    internal void PointAt(BoxCrush? crate, float below)
    {
        if (crate is null) return;
        StopHint();
        hint = crate.WayToDrag is var (food, mouth)
            ? new(new DragNDrop(food, mouth, 1.5f))
            : new(new DoubleTap(crate.Node.Position - new Vector3(0, below, 0)));
        hint.Play();
        if (!crate.IsBroken) shutCrateShown = crate;
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        _snowHeapTemplate = [.. Node.Children];
        _snowManController = SceneGraph.Find<SnowManController>()!;
    }

    protected override void OnUpdate()
    {
        if (Pointer.Pressed) _tipsTime = 0;
        else if (_tipsTime > IdleSeconds && _isShowTips) ShowTips();
        _tipsTime += Clock.DeltaTime;
        if (shutCrateShown is { _Food.IsLive: true } opened) ShowNextStep(opened);
    }

    /// <summary>
    /// The child has opened the crate under the finger. The next idle hint would come only after the storm.
    /// </summary>
    private void ShowNextStep(BoxCrush crate)
    {
        StopHint();
        if (crate.IsWorthAHint) PointAt(crate, below: 1);
    }

    private void StopHint()
    {
        if (hint is { IsPlaying: true }) hint.Stop();
        shutCrateShown = null;
    }
}
