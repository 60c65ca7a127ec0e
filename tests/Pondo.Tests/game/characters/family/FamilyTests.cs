/*
 * Holds the four family rigs to the animator controller they share: the bones its clips move, the
 * states its parameters lead to, and the talking, blinking and attachments that go on beside the
 * main state. Tests pose a member, advance the clock by hand and read the skeleton or the state
 * name. Watch samples a value frame by frame where a single look could miss it.
 */
namespace Pondo.Tests;

public class FamilyTests : EngineTest
{
    public static TheoryData<Personage> Members => [.. Enum.GetValues<Personage>()];

    [Theory]
    [MemberData(nameof(Members))]
    public void EveryRigHasTheBonesOfEveryClipAndThePawReachesTheMouth(Personage who)
    {
        var member = Cast.Member(who);
        var skeleton = member.Require<Skeleton>();
        // Clips are shared by the rigs, so a bone keyed in any one of them has to exist in each
        // member. The bone's name is passed as the message, to tell which is missing.
        var keyed = FamilyAnimator.Controller.Clips.Values.SelectMany(clip => clip.Bones).Distinct();
        Assert.All(keyed, bone => Assert.True(skeleton.Find(bone) is not null, bone));

        member.Require<Animator>().Play("Eat");
        Advance(0.45f);
        Assert.InRange(Vector3.Distance(skeleton["hand_front"].Position, skeleton["lips"].Position), 0, 0.25f);
        // An Up.Y near 1 means that the paw is upright as well as close to the lips.
        Assert.InRange(skeleton["hand_front"].Up.Y, 0.98f, 1.01f);
    }

    /// <summary>A step is "name" for a trigger, "name=1" for a value, "@state" to play, or seconds to wait; the state
    /// expected after it follows a colon.</summary>
    [Theory]
    [InlineData("@walk, 3:walk, @run, 3:run, IsRun=1:run")]
    [InlineData("IsRun=1:stroll, IsTalk=1:stroll, IsRun=0, 0.1:chat, IsTalk=0:Idle3")]
    [InlineData("stop, 2:stomach, Idle2:Idle2, eat:Eat, 1.5, walk:walk")]
    [InlineData("stop, eat, Idle2:Eat, walk, stop, 2:stomach")]
    [InlineData("StoneInHand=1, 1:carry, RandomIdle=2:carry_glance, RandomIdle=0, StoneInHand=0:hand_over, 1:Idle3")]
    [InlineData("pickup, StoneInHand=1:pickup, 1:carry, drop, StoneInHand=0:drop, 1.2:Idle3")]
    [InlineData("Jump, 1.5, Jump, 1:long jump, FallDown:fall, InWater=1:swim, Jump, InWater=0:leap_out, 1.4:Idle3")]
    [InlineData("isRun=1:dash, isJump=1, velocity.y=7, isJump=0, velocity.y=0:rise, velocity.y=-3, velocity.y=0:dash")]
    [InlineData("isRun=1, velocity.y=-5:sink, isRun=0:hang, @kanat, 1:hang, velocity.y=9, isRun=1, 0.1:rise")]
    [InlineData("@scare_1, isFearTalk=1:fear_talk, isFearTalk=0:scare_1, idle:idle")]
    [InlineData("@snowboard, jump:board_jump, 2:snowboard, @trip_over, 2:idel_trip_over")]
    public void FollowsTheStoriesOfTheLevels(string story)
    {
        var animator = Cast.Papa().Require<Animator>();
        foreach (var step in story.Split(", ").Select(step => step.Split(':')))
        {
            // The order of these tests matters: a bare number is a wait and must be caught before
            // the fallback, which would take it for a trigger. SetInt serves flags and velocity.y
            // alike, so the values in a story are whole numbers.
            if (float.TryParse(step[0], out var seconds)) Advance(seconds);
            else if (step[0].Split('=') is [var name, var value]) animator.SetInt(name, int.Parse(value));
            else if (step[0].StartsWith('@')) animator.Play(step[0][1..]);
            else animator.SetTrigger(step[0]);
            // One frame lets the animator act on the step. In "stop, 2:stomach" the trigger gets a
            // frame, then two seconds and another frame pass before the state is compared.
            Tick();
            // A step without a colon is not checked.
            if (step is [_, var expected]) Assert.Equal(expected, animator.State);
        }
    }

    [Fact]
    public void TheMouthMovesOverAnyStateOnlyWhileATalkFlagIsOn()
    {
        var pondo = Cast.Pondo();
        var (animator, skeleton) = (pondo.Require<Animator>(), pondo.Require<Skeleton>());
        animator.Play("snowboard");
        animator.SetBool("isTalk", true);
        Assert.True(Watch(1, () => skeleton.GetAttachment("mouth")).Distinct().Count() >= 4);

        animator.SetBool("isTalk", false);
        // One distinct value over the whole second means that the mouth rests and does not
        // flicker.
        Assert.Equal(["grin"], Watch(1, () => skeleton.GetAttachment("mouth")).Distinct());
    }

    [Fact]
    public void TheFourKeepTheirOwnTimeAndBlinkEvenWhenFrozen()
    {
        var family = Enum.GetValues<Personage>().Select(who => Cast.Member(who)).ToArray();
        foreach (var member in family) member.Require<Animator>().Play("walk");
        Advance(1);
        // If the four walked in step, their rounded leg angles would coincide and leave fewer than
        // four values.
        Assert.Equal(4, family.Select(member => MathF.Round(member["leg_front"].LocalAngle)).Distinct().Count());

        family[0].Require<Animator>().Speed = 0;
        // Ten seconds are 600 samples, and the lids must be shut in 14 to 40 of them although the
        // animator's speed is 0. The bounds catch both eyes that never close and eyes that stay
        // shut.
        Assert.InRange(Watch(10, () => family[0]["lids-down"].IsLive).Count(shut => shut), 14, 40);
    }

    [Fact]
    public void ABackpackThatWasPutDownStaysOffThroughOtherClips()
    {
        var mama = Cast.Mama();
        mama.Require<Skeleton>().SetAttachment("backpack", null);
        // These clips are played after the slot was emptied by hand, and neither may fill it
        // again. The second backpack slot was not touched and must stay visible.
        foreach (var state in new[] { "idle3_notBag", "run" })
        {
            mama.Require<Animator>().Play(state);
            Advance(0.5f);
        }

        Assert.False(mama["backpack"].Active);
        Assert.True(mama["backpack_2"].Active);
    }

    /// <summary>
    /// Looks once after each frame, counting 60 frames to a second. The spread fills the list at
    /// once; a lazy sequence would tick the clock again each time it was enumerated.
    /// </summary>
    private List<T> Watch<T>(int seconds, Func<T> look) => [.. Enumerable.Range(0, seconds * 60).Select(_ =>
    {
        Tick();
        return look();
    })];
}
