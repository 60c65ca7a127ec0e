/*
 * Checks the rigs of the guest characters: blinking, talking, eating, the attachments and bones
 * their clips need, and the states their cues lead to. Summon builds a guest by name and returns
 * its skeleton and animator. Tests then set parameters or play a state, and read the result after
 * some time or through Shown, which collects what a slot displayed over a stretch of frames.
 */
namespace Pondo.Tests;

public sealed class GuestTests : EngineTest
{
    public static TheoryData<string> Guests => ["RaccoonPapa", "RaccoonMama", "Lorra", "Yeti", "Snowman"];

    [Theory, MemberData(nameof(Guests))]
    public void BlinksAndMovesTheMouthOnlyWhileTalking(string guest)
    {
        var (rig, animator) = Summon(guest);
        // Eyes are shut only briefly, so six seconds of frames are searched for one blink.
        Assert.Contains("down", Shown(rig, "lids", seconds: 6));

        animator.SetBool("IsTalk", true);
        Assert.True(Shown(rig, "mouth", seconds: 2).Count >= 4);

        animator.SetBool("IsTalk", false);
        // Gives the mouth time to come to rest; the check below allows no other shape.
        Advance(0.5f);
        Assert.Equal(["smile"], Shown(rig, "mouth", seconds: 1));
    }

    [Theory, MemberData(nameof(Guests))]
    public void EveryStatePlaysWithoutAMissingAttachment(string guest)
    {
        var (_, animator) = Summon(guest);
        foreach (var state in animator.Controller.Clips.Keys)
        {
            animator.Play(state, layer: 0);
            // A few frames are enough for the state to apply its attachments, and a missing one is
            // expected among the errors taken below.
            Tick(3);
        }

        Assert.Empty(TakeErrors());
    }

    [Theory, InlineData("RaccoonPapa"), InlineData("RaccoonMama")]
    public void ARaccoonHasEveryBoneThatTheSharedClipsMove(string guest)
    {
        var (rig, animator) = Summon(guest);
        var bones = animator.Controller.Clips.Values.SelectMany(clip => clip.Bones).Distinct();
        Assert.All(bones, bone => Assert.True(rig.Find(bone) is not null, bone));
    }

    /// <summary>A step is "+flag", "-flag" or a trigger, then the state that it must lead to.</summary>
    [Theory]
    [InlineData("RaccoonPapa", "+IsRun stroll, -IsRun +IsPanic fret, -IsPanic Gesture gesture, +IsRun stroll")]
    [InlineData("RaccoonPapa", "+IsPanic fret, -IsPanic Explosion explosion")]
    [InlineData("RaccoonPapa", "StartDefIdle Idle2, +StoneInHand receive, drop -StoneInHand drop")]
    [InlineData("RaccoonMama", "+IsFastRun flee, -IsFastRun +IsPanic fret, -IsPanic Fear fear, +IsFastRun flee")]
    [InlineData("Lorra", "+IsRun stroll, -IsRun +IsTalk talk, -IsTalk +IsRun stroll, -IsRun +IsGoodbye goodbye")]
    public void FollowsTheCuesOfAStory(string guest, string story)
    {
        var (_, animator) = Summon(guest);
        foreach (var step in story.Split(", ").Select(step => step.Split(' ')))
        {
            // The last word is the expected state and those before it are cues, set together
            // before time passes. In "-IsRun +IsPanic fret" the animator therefore sees both
            // changes at once and need not pass through an idle state.
            foreach (var cue in step[..^1])
            {
                if (cue[0] is '+' or '-') animator.SetBool(cue[1..], cue[0] == '+');
                else animator.SetTrigger(cue);
            }

            // Leaves time for transitions to finish, since only the state reached is compared.
            Advance(0.6f);
            Assert.Equal(step[^1], animator.State);
        }
    }

    [Theory, InlineData("Yeti"), InlineData("Snowman")]
    public void HoldsFoodAtTheMouthWhileEating(string guest)
    {
        var (rig, animator) = Summon(guest);
        animator.Play("eating");
        Advance(0.3f);
        // Samples the pose from 0.4 to 1.8 seconds into the clip, so the food has to stay near the
        // lips and not just pass them.
        for (var i = 0; i < 15; i++)
        {
            Advance(0.1f);
            Assert.InRange(Vector3.Distance(rig["HandLeft"].Position, rig["lips"].Position), 0, 0.8f);
        }
    }

    [Theory, InlineData("eating"), InlineData("spit"), InlineData("please feed")]
    public void TheYetiKeepsHisFeetAndSettlesAfterAReaction(string state)
    {
        var (rig, animator) = Summon("Yeti");
        animator.Play(state);
        Tick();
        // The lap must show "sitting" in each frame of the reaction and of the idle state that
        // follows it.
        Assert.Equal(["sitting"], Shown(rig, "lap", seconds: 4.5f));
        Assert.Equal("idle_sit_down", animator.State);
    }

    private (Skeleton Rig, Animator Animator) Summon(string guest)
    {
        // The guest's name must equal the name of a method of Cast, so renaming one there breaks
        // these tests only when they run. Reflection fills in no default values, which is why both
        // arguments are given.
        var node = (Node)typeof(Cast).GetMethod(guest)!.Invoke(null, [null, 1f])!;
        Tick();
        return (node.Require<Skeleton>(), node.Require<Animator>());
    }

    private HashSet<string?> Shown(Skeleton rig, string slot, float seconds)
    {
        // An empty slot is recorded as null, so a test that expects a single name also rules out
        // frames with nothing shown.
        HashSet<string?> shown = [];
        for (var frame = 0; frame < seconds / Clock.FrameTime; frame++)
        {
            Tick();
            shown.Add(rig.GetAttachment(slot));
        }

        return shown;
    }
}
