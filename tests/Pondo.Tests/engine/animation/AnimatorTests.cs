/*
 * Tests how the animator picks states, mixes layers and fades, raises events and moves nodes. Most
 * tests drive the shared controller Moves on a small rig: they set parameters or play a state,
 * advance the engine by a stretch of time, and compare the state, angles or attachments. The
 * expected numbers follow from the clip lengths and angles declared at the top, so a change there
 * has to be carried into the tests.
 */
namespace Pondo.Tests;

public sealed class AnimatorTests : RigTest
{
    private static readonly Clip Talk = Clip.Loop("talk", 1).Turn("arm", 90).Show("mouth", "open");

    /// <summary>
    /// Walk and talk both turn the arm, to 40 and to 90, which shows which layer wins. The events
    /// of walk sit at its very start and end, and that of jump at its end, to test the edges of a
    /// pass.
    /// </summary>
    private static readonly AnimatorController Moves = new AnimatorController(
            Clip.Loop("idle", 2),
            Clip.Loop("walk", 1).Turn("arm body", 40).Event(0, "step").Event(1, "stride"),
            Clip.Loop("run", 1),
            Clip.Once("jump", 0.5).Event(0.5, "landed"))
        .While("IsRun", "walk")
        .Transition("idle|walk", "run", When.Above("gear", 1))
        .OnTrigger("Jump", "jump", then: "idle")
        .Layer(new AnimatorController(Clip.Pose("default"), Talk).While("isTalk", "talk"));

    private readonly Skeleton rig;
    private readonly Animator animator;

    /// <summary>
    /// xUnit makes a new instance for each test, so the rig and animator are fresh while Moves is
    /// shared. The tick lets the animator run once before a test touches it.
    /// </summary>
    public AnimatorTests()
    {
        rig = NewRig();
        animator = rig.Node.Add(new Animator(Moves));
        Tick();
    }

    [Fact]
    public void ParametersLeadFromStateToState()
    {
        // A trigger that is reset before the next tick must leave no trace, so the first state is
        // walk and not jump.
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        animator.SetBool("IsRun", true);
        AssertStateAfter(0.1f, "walk");
        animator.SetTrigger("Jump");
        // The jump lasts 0.5 seconds: still on at 0.45, over at 0.6. It leads to idle, but IsRun
        // is still set and takes the state on to walk.
        AssertStateAfter(0.45f, "jump");
        AssertStateAfter(0.15f, "walk");
        animator.SetInt("gear", 2);
        AssertStateAfter(0.1f, "run");
    }

    [Fact]
    public void ALayerOverridesOnlyWhatItKeys()
    {
        animator.Play("walk");
        animator.SetBool("IsRun", true);
        animator.SetBool("isTalk", true);
        Advance(0.5f);
        // The arm takes 90 from the upper layer over walk's 40. Talk does not key the body, which
        // keeps walk's 40.
        Assert.Equal((90, 40, "open"), (rig["arm"].LocalAngle, rig["body"].LocalAngle, rig.GetAttachment("mouth")));
        animator.SetBool("isTalk", false);
        animator.SetBool("IsRun", false);
        Advance(0.5f);
        Assert.Equal((0, 0, "smile"), (rig["arm"].LocalAngle, rig["body"].LocalAngle, rig.GetAttachment("mouth")));
    }

    [Fact]
    public void ACrossFadeLastsAShareOfTheStateLeftAndCanBeInterruptedSmoothly()
    {
        animator.SetBool("IsRun", true);
        // The fade lasts half the length of idle, the state left: 0.5 * 2 = 1 second. Halfway
        // through, the arm is at 30 of walk's 40, where a linear fade would give 20.
        animator.CrossFade("walk", 0.5f);
        Advance(0.5f);
        Assert.Equal(30, rig["arm"].LocalAngle, 0.01f);
        animator.Blend("run", 1);
        Tick();
        // Run does not key the arm, so it must sink to 0, but from the 30 it had reached. A jump
        // to walk's full 40 or straight to 0 would fail here.
        Assert.Equal(30, rig["arm"].LocalAngle, 1f);
        Advance(1);
        Assert.Equal(0, rig["arm"].LocalAngle);
    }

    [Fact]
    public void EventsComeOnceAPassAtTheAnimatorsSpeed()
    {
        List<string> events = [];
        foreach (var name in (string[])["step", "stride", "landed"]) animator.On(name, () => events.Add(name));
        animator.SetBool("IsRun", true);
        animator.Speed = 0;
        Advance(1);
        Assert.Empty(events);

        animator.Speed = 2;
        // At double speed, 0.75 seconds cover 1.5 of walk's one-second passes: step, stride, and
        // step again. Playing walk while it is running must not add another step.
        Advance(0.75f);
        animator.Play("walk");
        Tick();
        animator.SetBool("IsRun", false);
        animator.Play("jump");
        Advance(2);
        Assert.Equal(["step", "stride", "step", "landed"], events);
    }

    [Fact]
    public void UnknownNamesAreErrors()
    {
        animator.Play("fly");
        animator.Play("talk", layer: 0);
        animator.SetBool("isRun", true);
        rig.SetAttachment("mouth", "grin");
        new Node("scene").Add(new Animator(Talk.Only("arm")));
        // Five mistakes, one error each: an unknown state, a state of another layer, a parameter
        // in the wrong case, an unknown attachment, and a clip for a node that is not there. The
        // second tick would raise the count if an error came back every frame.
        Tick(2);
        Assert.Equal(5, TakeErrors().Length);
    }

    [Fact]
    public void ADerivedControllerReplacesStatesAndTransitions()
    {
        animator.SetBool("IsRun", true);
        Tick();
        // The new walk lasts 3 seconds and turns the arm to -10, and jump now leads to run instead
        // of idle. IsRun is not set again, yet walk must go on after the swap.
        animator.Controller = Moves.State(Clip.Loop("walk", 3).Turn("arm", -10)).After("jump", "run");
        AssertStateAfter(0.5f, "walk");
        Assert.Equal((-10, 3), (rig["arm"].LocalAngle, animator.LengthOf("walk")));
        animator.SetTrigger("Jump");
        AssertStateAfter(1, "run");
    }

    [Fact]
    public void AChoreographyLeavesNodesWhereTheyArrive()
    {
        var root = new Node("scene") { Position = new(10, 0, 0) };
        _ = new Node("gate", root) { Position = new(2, 0, 0) };
        var bridge = new Node("elsewhere") { Position = new(6, 2, 0) };
        var cart = new Node("cart");
        var ride = Clip.Once("ride", 3).Travel("cart", (1, "gate"), (3, bridge)).Lift("cart", 100);
        var story = new AnimatorController(ride, Clip.Pose("rest")).After("ride", "rest");
        root.Add(new Animator(story)).Bind("cart", cart);
        Advance(1.5f);
        // At 1.5 seconds the cart is a quarter of the way from the gate at (2, 0) to the bridge at
        // (6, 2), which is (3, 0.5), and the lift of 100 adds 1 to the height. After the ride the
        // lift is gone, and the cart stays at the bridge although rest does not key it.
        AssertAt(3, 1.5f, cart);
        Advance(2);
        AssertAt(6, 2, cart);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        animator.SetBool("IsRun", true);
        animator.SetBool("isTalk", true);
        new Sequence().Append(rig.Node.MoveAlong([Vector3.One], 0.2f)).Append(rig.Renderer.FadeTo(0, 0.2f)).Looped();
        // A warm-up, so that what is allocated once, on first use, is not counted. The sequence
        // takes 0.4 seconds and the walk 1, so both have gone round before the first reading.
        Advance(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Advance(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void AssertStateAfter(float seconds, string state)
    {
        Advance(seconds);
        Assert.Equal(state, animator.State);
    }
}
