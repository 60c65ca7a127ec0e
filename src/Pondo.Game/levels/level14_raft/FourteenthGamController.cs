/*
 * Times the raft ride and keeps the raft, obstacles, background and progress bar in step. OnStart
 * starts a 30-second bar and subscribes to the raft's events: a crash pauses the other three, and
 * OnContinues sets them going again. When the bar completes, EndRide halts the obstacles, sends
 * the raft off and opens the final panel 3.5 seconds later.
 */
using Quon;

/// <summary>Level 14: half a minute of rafting, which stands still while the family is in the water.</summary>
public sealed class FourteenthGamController : Component
{
    private const float RideSeconds = 30;

    public required BoatController boat { get; init; }

    public required ObstacleGenerator obstacleGenerator { get; init; }

    public required BaseParallax parallax { get; init; }

    public required Image progressImage { get; init; }

    /// <summary>Whose mouth moves with the instructions.</summary>
    public required PersonageController narrator { get; init; }

    public ProgressController progressInidicator { get; private set; } = null!;

    public float delayLoadingNextScene { get; init; }

    public void NextScene()
    {
        PointOnMap.SetLevelDone(14, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_14_Second, 3);
    }

    /// <summary>
    /// Counted from the start, the instruction comes at 1 second, the upward swipe at 2.5 and the
    /// downward one at 4.
    /// </summary>
    public Steps Tutorial()
    {
        yield return Wait.Seconds(1);
        narrator.Speak("qo-70");
        yield return Wait.Seconds(1.5f);
        new FingerTutorial(new Swipe(Vector3.Zero, Directions.Up)).Play();
        yield return Wait.Seconds(1.5f);
        new FingerTutorial(new Swipe(Vector3.Zero, Directions.Down)).Play();
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        AudioController.PlaySound("river2", loop: true);
        progressInidicator = new(progressImage);
        progressInidicator.Timer(RideSeconds);
        progressInidicator.OnComplete += EndRide;
        boat.OnCrash += HoldRide;
        boat.OnContinues += ResumeRide;
        StartRoutine(Tutorial());
    }

    protected override void OnDestroy() => AudioControllerBase.StopSound("river2");

    /// <summary>
    /// Stops the instruction as well as an earlier crash line, since a second crash can come while
    /// either is still being spoken.
    /// </summary>
    private void HoldRide()
    {
        obstacleGenerator.Pause();
        progressInidicator.Pause();
        parallax.Pause();

        // Pondo must not talk over herself.
        AudioControllerBase.StopSound("qo-70");
        AudioControllerBase.StopSound("qo-71");
        narrator.Speak("qo-71");
    }

    private void ResumeRide()
    {
        obstacleGenerator.Play();
        progressInidicator.Continue();
        parallax.Play();
    }

    private void EndRide()
    {
        // After a crash in the very last frame, the raft waits for its crew; the full bar keeps calling.
        if (boat.isCrash) return;
        // Unhooked only after the crash check. Done earlier, a crash at the very end would leave
        // nobody listening to the bar, and the level could not finish.
        progressInidicator.OnComplete -= EndRide;
        obstacleGenerator.StopGenerate();
        boat.Finish();
        // Comes after StopGenerate, which freezes the obstacles: none completes its crossing any
        // more, so the queue handed over here is no longer emptied by DropOldest.
        boat.Node.Add(new RaftLeaps(boat.boat.Parent!, obstacleGenerator.targetQueue));
        parallax.Pause();
        Node.Require<FollowCamera>().Enabled = false;
        AudioController.PlaySound("sparkle");
        After(3.5f, NextScene);
    }
}
