/*
 * Runs the slope one ride at a time. Open places the camera and lifts the fader, and ShowGameScene
 * then takes the next rider from the queue and starts the progress bar, the parallax and the
 * obstacles. When the bar fills, EndRun resets it and goes through ShowFinishScene to Close, which
 * fades out, reports completion and clears the slope. The queue and the progress controller are
 * made in OnStart, so that must have run before a ride begins, and both are kept from one ride to
 * the next.
 */
using Quon;

/// <summary>The slope, where one rider after another rides until the bar is full.</summary>
public sealed class TenthMiniGameController : Component, ISceneChangeable
{
    private const float FadeSeconds = 0.5f;

    private Queue<SnowPeronageController> _personageQueue = [];
    private SnowPeronageController? _snowPeronageController;
    /// <summary>
    /// The panel's own size, recorded before it is first shrunk to zero. Until then it is null, and
    /// the panel would be shown at scale one.
    /// </summary>
    private Vector3? startProgressIndicatorScale;

    public event Action? OnComplete;

    /// <summary>The slope has no clip to begin.</summary>
    event Action? ISceneChangeable.OnStart { add { } remove { } }

    public required FollowSmoothCamera FollowCamera { get; init; }

    public required BaseParallax Parallax { get; init; }

    public required BaseObstacleGenerator ObstacleGenerator { get; init; }

    public required Image ImageProgressIndicator { get; init; }

    /// <summary>In the order of the finish's records.</summary>
    public List<SnowPeronageController> Personages { get; } = [];

    public SnowBallManager? Manager { get; set; }

    public FinishSceneController? FinishController { get; set; }

    public ProgressController progress { get; private set; } = null!;

    public bool IsPersonageCrashed { get; set; }

    private Node _indicatorPanel => ImageProgressIndicator.Node.Parent!;

    public void Open()
    {
        FollowCamera.SetCameraPosition(new(-9, 22.5f, -10));
        Node.Active = true;
        Fader.Instance.HideFader(FadeSeconds).OnComplete(() =>
        {
            IsPersonageCrashed = false;
            ShowGameScene();
        });
    }

    public void Close()
    {
        FollowCamera.SetTarget(null);
        ObstacleGenerator.StopGenerate();
        Fader.Instance.ShowFader(FadeSeconds).OnComplete(() =>
        {
            // Listeners run while the node is still active and the last rider still exists; both
            // go right afterwards.
            OnComplete?.Invoke();
            Node.Active = false;
            _snowPeronageController?.Node.Destroy();
            ObstacleGenerator.Pause();
            ObstacleGenerator.Reset();
        });
    }

    public void ShowGameScene()
    {
        ShowProgressIndicator();
        SetProgressCallBack();
        // The local keeps the camera callback tied to this rider, even if the field has moved on
        // to another by the time Go completes.
        var rider = _snowPeronageController = GetPersonage();
        rider.Go().OnComplete(() => FollowCamera.SetTarget(rider.GetPlayerTransform()));
        SubscribePersonage(rider);
        progress.Continue();
        Parallax.Play();
        ObstacleGenerator.StartGenerate();
    }

    public void ShowFinishScene()
    {
        HideProgressIndicator();
        if (_snowPeronageController is { } rider) UnSubscribePersonage(rider);
        Close();
    }

    /// <summary>
    /// Each rider is handed out once. With the queue empty Dequeue throws, so there can be no more
    /// rides than Personages had entries at OnStart.
    /// </summary>
    public SnowPeronageController GetPersonage() => _personageQueue.Dequeue();

    public void SubscribePersonage(SnowPeronageController rider)
    {
        rider.OnStopEvent += progress.Pause;
        rider.OnContinueEvent += progress.Continue;
    }

    /// <summary>
    /// Must meet the same progress object that SubscribePersonage used, since the handlers are
    /// matched by their target. InitProgressBar replaces that object, so it must not run between
    /// the two.
    /// </summary>
    public void UnSubscribePersonage(SnowPeronageController rider)
    {
        rider.OnStopEvent -= progress.Pause;
        rider.OnContinueEvent -= progress.Continue;
    }

    public void SetProgressCallBack() => progress.OnComplete += EndRun;

    public void ShowProgressIndicator() =>
        _indicatorPanel.ScaleTo(startProgressIndicatorScale ?? Vector3.One, FadeSeconds).Linear();

    public void HideProgressIndicator() => _indicatorPanel.ScaleTo(0, FadeSeconds).Linear();

    public void InitProgressBar()
    {
        progress = new(ImageProgressIndicator);
        // Counter is paused straight away, so the bar stands still until ShowGameScene continues
        // it.
        progress.Counter(0.01f, 0.1f);
        progress.Pause();
        startProgressIndicatorScale = _indicatorPanel.LocalScale;
    }

    protected override void OnStart()
    {
        IsPersonageCrashed = false;
        InitProgressBar();
        // Copies the list, so riders added to Personages later do not join the queue.
        _personageQueue = new(Personages);
    }

    private void EndRun()
    {
        // ShowGameScene subscribes again for every ride. Without this removal the second ride
        // would end twice, closing the scene and raising OnComplete each time.
        progress.OnComplete -= EndRun;
        progress.Pause();
        progress.Reset();
        ShowFinishScene();
    }
}
