namespace SlopeRunner;

/// <summary>
/// The countdown bar. It fills to nine tenths while the time runs out, then creeps on to full over the last stretch,
/// when the cave is in sight.
/// </summary>
public sealed class ProgresbarController : Component
{
    private float timeLeft;
    private bool isFinalProgress;

    public enum State
    {
        NONE = 0,
        TIMEEND = 1,
        STOP = 2,
    }

    /// <summary>The first one created that still exists.</summary>
    public static ProgresbarController? instance => Sole<ProgresbarController>.Instance;

    public static State state
    {
        get => RunStatic<ProgresbarController, State>.Value;
        set => RunStatic<ProgresbarController, State>.Value = value;
    }

    /// <summary>The panel that holds the bar, above the top of the screen until it slides in.</summary>
    public required Element panelProgres { get; init; }

    public required Image fillImg { get; init; }

    public float timeAmount { get; init; } = 90;

    public bool IsTimeEnd { get; private set; }

    public float TimeLeft => timeLeft;

    public void ProgresPanelShow() => panelProgres.SlideTo(new(0, -60), 1);

    protected override void OnCreate()
    {
        Sole<ProgresbarController>.Instance ??= this;
        timeLeft = timeAmount;
    }

    protected override void OnUpdate()
    {
        if (StateMachine.state == StateMachine.State.CUTSCENE) return;
        if (state == State.NONE && !isFinalProgress)
        {
            if (timeLeft > 0)
            {
                timeLeft -= Clock.DeltaTime;
                fillImg.Fill = 1 - ((timeLeft + 10) / (timeAmount + 10));
            }
            else
            {
                (state, timeLeft, isFinalProgress, IsTimeEnd) = (State.TIMEEND, 10, true, true);
            }
        }

        if (isFinalProgress && fillImg.Fill <= 1) fillImg.Fill += 0.01f * Clock.DeltaTime;
    }
}
