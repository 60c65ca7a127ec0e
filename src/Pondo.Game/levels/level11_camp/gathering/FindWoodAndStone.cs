/// <summary>The task of bringing the stones and the wood to the hearth.</summary>
public sealed class FindWoodAndStone : Component, IBaseTask
{
    private const float IdleTime = 7;

    /// <summary>
    /// Seconds since the last press or hint, counted while tips are allowed.
    /// </summary>
    private float _timer;
    private bool _isShowTips;

    public event Action? OnComplete;

    public required PanelController PanelController { get; init; }

    public required FindObjectEngine FindStonesController { get; init; }

    public required FindObjectEngine FindTreesController { get; init; }

    public required CampFinger Finger { get; init; }

    /// <summary>
    /// Stones come first, so hints point at wood when no stone is available.
    /// </summary>
    private FindObjectEngine[] Engines => [FindStonesController, FindTreesController];

    /// <summary>
    /// Opens the panel, unlocks both engines and waits for the panel to count down to zero. It is
    /// meant for one run, as each call adds its handlers again and a thing would then count twice.
    /// </summary>
    public void Execute()
    {
        _isShowTips = false;
        Log.Info("Execute FindWooAndStone");
        CampVoice.MamaSays("xw-38", Cutscene_11.IsEasyMode ? "xw-39" : "xw-40");
        ShowPanel();
        foreach (var engine in Engines)
        {
            engine.StartFinding();
            // Replaces the blocked state set in OnStart: dragging from five years on, tapping
            // below that.
            engine.Type = PlayerAge.Is5plus ? FindObjectEngine.ControlType.SWIPE : FindObjectEngine.ControlType.CLICK;
        }

        PanelController.OnComplete += () =>
        {
            // Cleared before the event goes out, so no hint follows the finish.
            _isShowTips = false;
            OnComplete?.Invoke();
            PanelController.Hide();
        };
    }

    /// <summary>
    /// Takes the starting numbers from the engines, ties every completed target to its counter and
    /// allows tips.
    /// </summary>
    public void ShowPanel()
    {
        PanelController.Show(FindStonesController.Amount, FindTreesController.Amount);
        FindStonesController.OnTargetCompleteEvent += _ => PanelController.UnCountStone();
        FindTreesController.OnTargetCompleteEvent += _ => PanelController.UnCountWood();
        _isShowTips = true;
    }

    /// <summary>Shows the age group's gesture on a thing that is still missing.</summary>
    public void ShowTips()
    {
        if (!_isShowTips) return;
        Log.Info("FindWoodAndStone:ShowTips");
        Log.Info(string.Join(", ", FindStonesController.AvailableTargets.Concat(FindTreesController.AvailableTargets)));
        // Finds nothing when neither engine has an available target, and then no hint is shown.
        if (Array.Find(Engines, engine => engine.AvailableTargets.Count > 0) is { } engine)
        {
            Finger.Bring(engine.AvailableTargets[0], engine);
        }
    }

    protected override void OnStart()
    {
        foreach (var engine in Engines) engine.Type = FindObjectEngine.ControlType.BLOKED;
    }

    protected override void OnUpdate()
    {
        if (!_isShowTips) return;
        // A press starts the wait afresh, so a hint needs more than seven seconds without one.
        if (Pointer.Raw.Pressed) _timer = 0;
        _timer += Clock.DeltaTime;
        if (_timer <= IdleTime) return;
        ShowTips();
        // Lets the hint come again after another full wait.
        _timer = 0;
    }
}
