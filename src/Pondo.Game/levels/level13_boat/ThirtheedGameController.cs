/*
 * Runs the pumping game from the first instruction to the final panel. OnStart builds the progress
 * bar and schedules the first hint; OnUpdate repeats the hint when the player is idle and,
 * depending on the player's age, lets a little air out. When the bar reports completion, Finish
 * silences the hints, stops the father, raises OnFull and opens the panel two seconds later. The
 * family properties have to be set before OnStart.
 */
using JOV;
using JOV_Tutorials;
using Quon;

/// <summary>Level 13: each tap on the boat is a stroke of Papa's pump, until the bar is full.</summary>
public sealed class ThirtheedGameController : Component
{
    private const float FirstTipAfter = 3.5f;
    private const float TipAfter = 4;
    private const float AirtightFrom = 0.9f;
    private const float LeakPerSecond = 0.01f;

    private FingerTutorial finger = null!;
    private float _tipsTimes;
    private bool _isShowTips;

    /// <summary>Raised once, when the boat is full.</summary>
    public event Action? OnFull;

    public FatherController13 father { get; set; } = null!;

    public PersonageController mother { get; set; } = null!;

    public PersonageController daughter { get; set; } = null!;

    public PersonageController son { get; set; } = null!;

    public required BoatController13 boat { get; init; }

    public required Image progressImage { get; init; }

    public ProgressController ProgressController { get; private set; } = null!;

    /// <summary>
    /// Besides giving the hint, this arms the repetition in OnUpdate and restarts its count, so the
    /// next hint needs more than 4 further seconds without a press.
    /// </summary>
    public void ShowTips()
    {
        daughter.Speak("qo-69");
        finger.Play();
        _isShowTips = true;
        _tipsTimes = 0;
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        ProgressController = new(progressImage);
        ProgressController.OnComplete += Finish;
        finger = new(new DoubleTap(boat.Node.Position.Add(0, 1, 0)).SetLoops(2));
        After(FirstTipAfter, ShowTips);
        daughter.Speak("qo-68");
    }

    protected override void OnUpdate()
    {
        if (Pointer.Pressed) _tipsTimes = 0;
        else if (_isShowTips && _tipsTimes > TipAfter) ShowTips();
        _tipsTimes += Clock.DeltaTime;

        // Air leaks only for players with Is5plus and only below 0.9, so the last tenth cannot
        // slip away again. Below that, a bar at 0.50 left alone for one second drops to 0.49.
        if (!PlayerAge.Is5plus || ProgressController.Value >= AirtightFrom) return;
        ProgressController.MinusValue(Clock.DeltaTime * LeakPerSecond);
        boat.ShowAir(ProgressController.Value);
    }

    private void Finish()
    {
        _isShowTips = false;
        // The first hint may still be pending if the bar fills within 3.5 seconds.
        Cancel(ShowTips);
        finger.Stop();
        ProgressController.OnComplete -= Finish;
        father.StopPump();
        OnFull?.Invoke();
        this.Invoke(ShowStars, 2);
    }

    private static void ShowStars()
    {
        PointOnMap.SetLevelDone(13, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_13_Second, 3);
    }
}
