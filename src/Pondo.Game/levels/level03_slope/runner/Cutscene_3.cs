namespace SlopeRunner;

/// <summary>
/// The family at the foot of the road talks itself into running, and then learns to jump the stones. The runners, the
/// road and the bar wait for it.
/// </summary>
public sealed class Cutscene_3 : Component
{
    private const float TalkOffset = 2;

    private float soundDuration;

    /// <summary>The runners, named "Pondo", "PondoFather", "PondoMother" and "PondoTobbo".</summary>
    public required Node[] players { get; init; }

    public required Camera camera { get; init; }

    public required CameraController follower { get; init; }

    /// <summary>Whether the runners have been let go and the taps make them jump.</summary>
    public bool IsOver { get; private set; }

    protected override void OnCreate() => StateMachine.state = StateMachine.State.CUTSCENE;

    protected override void OnStart() => StartRoutine(Tell());

    private Steps Tell()
    {
        // The leader faces the others while they talk, so the view is held a little towards the back of the line.
        camera.Size = 5;
        (follower.Damping, follower.OffsetX) = (0, TalkOffset);
        yield return Wait.Seconds(1);

        yield return Talk("Pondo", "qo-17");
        yield return Talk("PondoFather", "vq-10");
        yield return Talk("PondoMother", "xw-4");
        yield return Talk("PondoFather", "vq-11");
        yield return Talk("PondoTobbo", "qo-60");
        yield return Talk("Pondo", "qo-19");

        follower.Damping = 0.15f;
        players[0].LocalScale = Vector3.One;
        Tween.Value(camera.Size, 9, 1, size => camera.Size = size).OwnedBy(this);
        follower.OffsetX = 7.5f;
        ProgresbarController.instance?.ProgresPanelShow();
        RunAll();
        StateMachine.state = StateMachine.State.NONE;
        yield return Wait.Seconds(4);

        RoadController.StoneInstance();
        yield return Talk("PondoFather", "vq-12");
        yield return Talk("PondoMother", "xw-5");

        RunAll();
        yield return Wait.Seconds(1);
        yield return Talk("Pondo", "qo-20");
        yield return Talk("Pondo", "qo-21");

        RoadController.StoneInstance();
        RunAll();
        StateMachine.state = StateMachine.State.TOUCH;
        IsOver = true;
    }

    /// <summary>Plays the line and moves the speaker's mouth while it lasts.</summary>
    private Wait Talk(string who, string line)
    {
        CutsceneManager.Instance?.PlayersAnimAndTalk(players, who, "", line, false, ref soundDuration);
        foreach (var player in players)
        {
            if (player.Name == who && player.Get<Player>() is { } speaker) speaker.TalkFor(soundDuration);
        }

        return Wait.Seconds(soundDuration);
    }

    /// <summary>Lets go of every runner that is not down after a stone.</summary>
    private void RunAll()
    {
        foreach (var player in players)
        {
            if (player.Get<Player>() is { IsDown: false } runner) runner.Run();
        }
    }
}
