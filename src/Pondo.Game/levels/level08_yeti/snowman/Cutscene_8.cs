namespace MG8.Snowman;

/// <summary>
/// The family meets the snowman and hands over to the game; when he is full, he poses, they praise him, walk on and
/// the map follows.
/// </summary>
public sealed class Cutscene_8 : Component
{
    private float soundDuration;

    /// <summary>The first one created that still exists.</summary>
    public static Cutscene_8? Instance => Sole<Cutscene_8>.Instance;

    /// <summary>The family, named "Pondo", "PondoFather", "PondoMother" and "PondoTobbo".</summary>
    public required Node[] players { get; init; }

    /// <summary>Whether the closing part has begun.</summary>
    public bool IsEnding { get; private set; }

    public void EndGameScene()
    {
        IsEnding = true;
        StartRoutine(Outro());
    }

    protected override void OnCreate()
    {
        Sole<Cutscene_8>.Instance ??= this;
        StateMachine.state = StateMachine.State.CUTSCENE;
    }

    protected override void OnStart() => StartRoutine(Intro());

    private Steps Intro()
    {
        yield return Wait.Seconds(1);
        yield return Line("Pondo", "qo-49");
        SnowManController.Instance?.Growl();
        yield return Line("PondoFather", "vq-27");
        yield return Line("PondoMother", "xw-12");
        yield return Line("Pondo", "qo-50");
        yield return Line("PondoMother", "xw-13");
        StateMachine.state = StateMachine.State.NONE;
        SnowController.state = SnowController.State.CanTouch;
    }

    private Steps Outro()
    {
        yield return Wait.Seconds(1);
        SnowManController.Instance?.AnimSnowMan.Play("start_pose_with_blink");
        SnowController.Instance?.StopResetSnow();
        yield return Wait.Seconds(2);
        yield return Line("Pondo", "qo-52");
        yield return Line("PondoFather", "vq-28");
        CutsceneManager.Instance?.MovePlayers(players, 15, 15);
        StartRoutine(SetOff());
        yield return Wait.Seconds(soundDuration);
        yield return Line("PondoFather", "vq-29");
        yield return Line("PondoFather", "vq-30");

        // The game is won and the family on its way, so the map comes as the snowman's win leads there.
        if (SnowManController.Instance is { } snowman) yield return Wait.For(snowman.Win());
    }

    /// <summary>
    /// Says a line by the name of its speaker, whose mouth moves meanwhile, and waits for it. The mouth is shut before
    /// the next line begins, so that a speaker who goes on talking keeps it moving.
    /// </summary>
    private Wait Line(string speaker, string key)
    {
        CutsceneManager.Instance?.PlayersAnimAndTalk(players, speaker, "idle_talk", key, false, ref soundDuration);
        return Array.Find(players, player => player.Name == speaker) is { } talker
            ? Wait.For(Talk(talker, soundDuration))
            : Wait.Seconds(soundDuration);
    }

    private static Steps Talk(Node talker, float seconds)
    {
        var animator = talker.Require<Animator>();
        animator.SetBool("isTalk", true);
        yield return Wait.Seconds(seconds);
        animator.SetBool("isTalk", false);
    }

    /// <summary>Each walks as the line of walkers reaches him.</summary>
    private Steps SetOff()
    {
        foreach (var player in players)
        {
            yield return Wait.Seconds(0.25f);
            player.Require<Animator>().Play("walk");
        }
    }
}
