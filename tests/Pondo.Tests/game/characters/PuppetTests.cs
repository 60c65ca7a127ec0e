/*
 * Drives the controllers of the family puppets, and the speaker that looks puppets up by role, on
 * a stage holding little more than a camera. The constructor opens the stage, so each test only
 * adds its cast, gives orders and lets game time run. Results are read from positions, animator
 * states and the sounds still playing.
 */
using JOV.Audio;

namespace Pondo.Tests;

public sealed class PuppetTests : GameTest
{
    public PuppetTests()
    {
        Open(stage => stage.Camera());
    }

    [Fact]
    public void Every_named_animation_has_a_clip_and_a_queue_plays_them_in_turn()
    {
        var papa = Cast.Papa().Add(new PersonageController());
        Assert.All(Enum.GetValues<BaseAnimation>(), animation => Assert.True(papa.PlayAnimation(animation) > 0));

        new AnimationQueue().PlayAnimations(papa, [BaseAnimation.JOY, BaseAnimation.LAUGH]);
        // Until gives the seconds that passed, so laugh must begin when joy has run its full
        // length, neither cutting it short nor leaving a gap.
        Assert.Equal(papa.Animator.LengthOf("joy"), Game.Until(() => papa.Animator.State == "laugh"), 0.03);
    }

    [Fact]
    public void A_move_walks_while_it_plays_and_idles_when_paused_or_over()
    {
        var pondo = Cast.Pondo().Add(new PersonageController());
        pondo.MoveTo(2, x: 4);
        // Each act is followed by half a second. The pause must not use up the two-second move, so
        // one second of it is left after the loop and the 1.5 seconds below finish it.
        foreach (var (act, state) in new (Action, string)[] { (() => { }, "walk"), (pondo.PauseMoveTo, "Idle3"), (pondo.PlayMoveTo, "walk") })
        {
            act();
            Game.Advance(0.5f);
            Assert.Equal(state, pondo.Animator.State);
        }

        Game.Advance(1.5f);
        Assert.Equal((4, "Idle3"), (pondo.Node.Position.X, pondo.Animator.State));
    }

    [Fact]
    public void A_destroyed_puppet_runs_none_of_its_callbacks()
    {
        var pondo = Cast.Pondo().Add(new PersonageController());
        pondo.Talk("qo-8").OnComplete(() => Log.Error("talked"));
        pondo.MoveToWay(1, [Vector3.One]).OnComplete(() => Log.Error("arrived"));
        pondo.Node.Destroy();
        // Long enough for the one-second move to have ended, had it outlived its node.
        Game.Advance(10);
    }

    [Fact]
    public void The_mouth_moves_until_the_last_line_ends_and_only_the_leaner_speaker_breaks_the_first_off()
    {
        var mama = Cast.Mama().Add(new PersonageController());
        var papa = Cast.Papa().Add(new BasePersonageController());
        mama.Speak("xw-1");
        papa.Speaker.Speak("vq-1");
        Game.Advance(0.2f);
        var seconds = mama.Speak("qo-5");
        papa.Speaker.Speak("qo-5");

        // Mama's full controller lets xw-1 run on under her new line, while papa's base controller
        // stops vq-1.
        Assert.Equal((true, false), (AudioControllerBase.IsSoundPlaying("xw-1"), AudioControllerBase.IsSoundPlaying("vq-1")));
        // Both start qo-5 together, and the wait ends when the first of the two mouths stops. If
        // either closed with its earlier line, the time would fall short of the clip's length.
        Assert.Equal(seconds, Game.Until(() => !mama.Animator.GetBool("isTalk") || !papa.Animator.GetBool("isTalk")), 0.05);
    }

    [Fact]
    public void The_speaker_finds_whoever_is_on_stage_now()
    {
        var first = Cast.Mama().Add(new PersonageController());
        PlayerSpeaker.Instance.SpeakMama("xw-1", "xw-2");
        Game.Until(() => AudioControllerBase.IsSoundPlaying("xw-2"));
        // The speaker has already used this puppet, so a reference kept past its destruction would
        // show up in the two checks below.
        first.Node.Destroy();
        Game.Tick();

        Assert.Equal("Dont find Mama", Assert.Throws<InvalidOperationException>(PlayerSpeaker.Instance.StopSpeakMama).Message);
        Assert.Same(Cast.Mama().Add(new PersonageController()), PlayerSpeaker.Instance.GetPersonageController(Personage.MOTHER));
    }

    [Fact]
    public void A_second_relative_walk_replaces_the_first()
    {
        var papa = Cast.Papa().Add(new BasePersonageController());
        papa.PassTo(1, x: 5);
        papa.PassTo(1, x: 2);
        Game.Advance(2);
        // Both walks start from 0 in the same frame. An end at 2, not 5 or 7, shows that the first
        // was dropped and not added to.
        Assert.Equal((2, "Idle2"), (papa.Node.Position.X, papa.Animator.State));
    }
}
