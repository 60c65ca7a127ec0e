/*
 * Checks how a skeleton combines what clips key, what code sets and what followers impose. Each
 * test builds its own rig, plays a clip and lets frames pass before it reads the bones, since a
 * pose reaches them in a frame. Expected positions follow from the doll's pivots.
 */
namespace Pondo.Tests;

public sealed class SkeletonTests : RigTest
{
    private static readonly Clip Still = Clip.Pose("still");

    [Fact]
    public void AThingInTheHandMovesWithTheBonesAndIsDrawnBetweenThem()
    {
        var rig = NewRig();
        var apple = new Node("apple");
        var look = apple.Add(new SpriteRenderer(null));
        rig.Attach(apple, "hand");
        rig.Play(Still.Turn("body", 90).Lift("body", 50));
        Tick();
        // The hand rests at (1, 1) from the body's pivot (0, 0.5). A quarter turn makes that (-1,
        // 1), which gives (-1, 1.5), and the lift of 50 adds 0.5.
        AssertAt(-1, 2, apple);
        Assert.InRange(look.SortingOrder, OrderOf("arm") + 1, OrderOf("body") - 1);

        int OrderOf(string bone) => rig[bone].Require<SpriteRenderer>().SortingOrder;
    }

    [Fact]
    public void WhatCodeSetsComesBackWhenNoClipKeysIt()
    {
        var rig = NewRig();
        var body = rig["body"].Require<SpriteRenderer>();
        // A fade multiplies what code has set: 0.8 * 0.5 gives the 0.4 expected below.
        body.Alpha = 0.8f;
        rig.Play(Clip.Loop("talk", 1).Show("mouth", "open", "").Visible("arm", (0, true)).Fade("body", 0.5));
        Tick();
        // Set while the clip keys both bones, so neither shows yet; they appear once Still, which
        // keys neither, takes over.
        rig.SetAttachment("mouth", "sad");
        rig.SetAttachment("arm", null);
        Tick();
        Assert.Equal(("open", true), (rig.GetAttachment("mouth"), rig["arm"].Active));
        Assert.Equal(0.4f, body.Alpha, 0.001f);
        Advance(0.5f);
        // The second key of Show, the empty name at 0.5 s, hides every attachment.
        Assert.DoesNotContain(rig["mouth"].Children, attachment => attachment.Active);

        rig.Play(Still);
        Advance(0.2f);
        Assert.Equal((true, false, 0.8f), (rig["mouth-sad"].Active, rig["arm"].Active, body.Alpha));
    }

    [Fact]
    public void AQueuedClipFollowsAndTheTimeScaleFreezes()
    {
        var rig = NewRig(Clip.Loop("down", 0.5), Clip.Once("held", 1));
        rig.Play("down", loop: false);
        rig.Queue("held", loop: true);
        rig.TimeScale = 0;
        Advance(1);
        Assert.Equal("down", rig.Playback!.Clip.Name);
        rig.TimeScale = 1;
        // "down" ends after 0.5 s, which leaves 1.5 s for the 1 s "held"; only loop: true keeps it
        // from being done.
        Advance(2);
        Assert.Equal(("held", false), (rig.Playback.Clip.Name, rig.Playback.IsDone));
    }

    [Fact]
    public void AFollowerOverridesItsBoneAndGivesItBack()
    {
        var rig = NewRig();
        rig.Play(Still.Shift("body", 100).Scale("body", 2));
        var follower = new Node("shadow").Add(new BoneFollower(rig, "body"));
        Tick();
        AssertAt(1, 0.5f, follower.Node);

        (follower.Overrides, follower.Node.LocalScale) = (true, Vector3.Zero);
        Tick(2);
        Assert.Equal(Vector3.Zero, rig["body"].LocalScale);

        (follower.Overrides, follower.Node.LocalScale) = (false, Vector3.One);
        Tick();
        // The bone returns to the clip's scale of 2, not to the follower's last scale of 1.
        Assert.Equal(new(2, 2, 1), rig["body"].LocalScale);
        AssertAt(1, 0.5f, rig["body"]);
    }
}
