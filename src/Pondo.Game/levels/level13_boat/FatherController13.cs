/// <summary>Papa at the pump: one stroke for a tap on the boat, and no other until it is done.</summary>
public sealed class FatherController13 : PersonageController
{
    private const float AirPerStroke = 0.1f;

    private Routine? stroke;

    public event Action? OnStroke;

    public required ThirtheedGameController main { get; init; }

    /// <summary>Whether a stroke is running.</summary>
    public bool isClick { get; private set; }

    public void BoatClick()
    {
        if (isClick) return;
        isClick = true;
        stroke = DC.Wait(PlayAnimation(BaseAnimation.POMPA), EndStroke);
        OnStroke?.Invoke();
    }

    public void StopPump()
    {
        // A tap can slip in between the last stroke and the bar's report that it is full.
        DC.CancelWait(stroke);
        isClick = false;
        PlaySAnimation("Idle2");
        main.boat.OnBoatClick -= BoatClick;
    }

    protected override void Init()
    {
        main.boat.OnBoatClick += BoatClick;
        PlayAnimation(BaseAnimation.POMPA_IDLE);
    }

    protected override void ChildUpdate() { }

    private void EndStroke()
    {
        PlayAnimation(BaseAnimation.POMPA_IDLE);
        isClick = false;
        main.boat.PumpUp();
        main.ProgressController.AddValue(AirPerStroke);
    }
}
