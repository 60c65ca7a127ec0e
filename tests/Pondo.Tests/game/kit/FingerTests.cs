/*
 * Checks the tutorial hand: its clips, single gestures, chains of gestures, pausing, parents,
 * drawing order and idle hints. A gesture such as Tap or Drag is wrapped in a FingerTutorial, Play
 * gives it a Finger, and the tests then move the clock and read the finger's clip, position and
 * activity. Fingers come from FingerManager and are handed out again when free, so several tests
 * watch whether a finger is available as well as what it shows.
 */
using JOV_Tutorials;

namespace Pondo.Tests;

public sealed class FingerTests : KitTest
{
    private static readonly Vector3 Here = new(1, 2, 0), There = new(4, 2, 0);

    /// <summary>
    /// The base constructor runs first and puts the finger's template in the catalog, so Init finds
    /// it there.
    /// </summary>
    public FingerTests() => FingerManager.Init();

    [Fact]
    public void EveryAnimationHasAClipOnBonesOfTheRig()
    {
        var rig = FingerManager.GetAvaliableFinger().skeleton;
        // Both sides are sorted, so this compares names without regard to their order. A clip
        // listed twice or an enum name without a clip fails it.
        Assert.Equal(
            Enum.GetNames<FingerAnimations>().Except(["None"]).Order(), FingerClips.All.Select(c => c.Name).Order());
        Assert.All(FingerClips.All.SelectMany(clip => clip.Bones), bone => Assert.NotNull(rig.Find(bone)));
    }

    [Fact]
    public void EachGestureShowsItsClipAndCompletesOnceAfterItsLoops()
    {
        // The table's seconds are for one loop. The drag covers 3 units at a speed of 2, which
        // gives 1.5 s; the drag and drop adds a press and a lift to its 1 s. A swipe by (1, -4)
        // counts as down because its vertical part is larger, and the even (-2, 2) counts as left.
        var (swipe, twist) = (FingerUtils.SWIPE_ANIM_LEENGTH, FingerUtils.TWIST_ANIM_LENGTH);
        (TutorialPrimitiveBase Gesture, string Clip, float Seconds, Vector3 End)[] cases =
        [
            (new Tap(Here, true), "Tap_Scaling", FingerUtils.TAP_ANIM_LENGTH, Here),
            (new DoubleTap(Here, true), "Double_Tap", FingerUtils.DOUBLE_TAP_ANIM_LENGTH, Here),
            (new TapNHold(Here, 2), "Tap_Down", 2, Here),
            (new Point(Here, Directions.Left), "Point_Left", FingerUtils.POINT_ANIM_LENGTH, Here),
            (new Shake(Here), "Shake", FingerUtils.SHAKE_ANIM_LENGTH, Here),
            (new Wipe(Here), "Wipe", FingerUtils.WIPE_ANIM_LENGTH, Here),
            (new Twist(Here, RotationType.CounterClockWise), "Twist_AntiClockWise", twist, Here),
            (new Zoom(Here, ZoomType.Out), "Zoom_Out", FingerUtils.ZOOM_ANIM_LENGTH, Here),
            (new Swipe(Here, Directions.Up), "Swipe_Up", swipe, Here),
            (new Swipe(default, new Vector3(1, -4, 0)), "Swipe_Down_Stationary", swipe, new(1, -4, 0)),
            (new Swipe(default, new Vector3(-2, 2, 0)), "Swipe_Left_Stationary", swipe, new(-2, 2, 0)),
            (new Drag(Here, There, 2).SetSpeedBase(), "Tap_Down_Idle", 1.5f, There),
            (new DragNDrop(Here, There, 1), "Tap_Down", 1 + 2 * FingerUtils.TAP_DOWN_ANIM_LENGTH, There),
        ];
        foreach (var (gesture, clip, seconds, end) in cases)
        {
            var (steps, completions) = (0, 0);
            gesture.SetLoops(2).OnStepComplete(() => steps++).OnComplete(() => completions++);
            FingerTutorial tutorial = new(gesture);
            tutorial.Play();
            Assert.Equal(clip, ClipOf(tutorial.Finger));
            // Stops 0.05 s short of the end of the second loop, and the next Advance goes 0.05 s
            // past it. For a gesture of 2 s these are 3.95 s, with one step done, and 4.05 s, with
            // two steps and the one completion.
            Advance(2 * seconds - 0.05f);
            // The clip stands on both sides only so that a failure names the gesture it belongs
            // to.
            Assert.Equal((clip, 1, 0, true), (clip, steps, completions, tutorial.Finger.Node.Active));
            Advance(0.1f);
            Assert.Equal((clip, 2, 1, false), (clip, steps, completions, tutorial.Finger.Node.Active));
            Near(end, tutorial.Finger.Node.Position);
        }
    }

    [Fact]
    public void AChainLoopsThenCompletesAndFreesItsFinger()
    {
        var story = "";
        FingerTutorial tutorial = new(
            new Tap(Here).OnStart(() => story += "a"), new Wipe(Here).OnStart(() => story += "b"));
        tutorial.SetLoops(2).OnComplete(() => story += "!").Play();
        // While the tutorial holds its finger the manager has to hand out another one. Once the
        // chain is done, the same finger is on offer again.
        Assert.NotSame(tutorial.Finger, FingerManager.GetAvaliableFinger());
        Advance(10);
        // Two loops of tap and wipe give "ab" twice, and the chain's own callback comes once after
        // both.
        Assert.Equal("abab!", story);
        Assert.Same(tutorial.Finger, FingerManager.GetAvaliableFinger());

        ChangeScene();
        Assert.True(FingerManager.GetAvaliableFinger().Exists());
    }

    [Fact]
    public void ADragAndDropMovesItsChainOnOnlyWhenCompleted()
    {
        var (drops, ends) = (0, 0);
        FingerTutorial tutorial = new(
            new DragNDrop(Here, There, 1).OnComplete(() => drops++), new DragNDrop(There, Here, 1));
        tutorial.OnComplete(() => ends++).Play();
        Advance(0.7f);
        tutorial.NextStep();
        Advance(0.7f);
        tutorial.Hide();
        tutorial.Show();
        // There is where the first drag ends and the second begins, so hiding and showing must
        // leave the hand at that point.
        Near(There, tutorial.Finger.Node.Position);
        tutorial.Stop();
        Advance(5);
        // The first drag has completed once. Stop cuts the chain short, so five more seconds bring
        // no completion and the hand stays hidden.
        Assert.Equal((1, 0, false), (drops, ends, tutorial.Finger.Node.Active));
    }

    [Fact]
    public void PauseHoldsASwipeButOnlyThePoseOfATap()
    {
        FingerTutorial tap = new(new Tap(Here)), swipe = new(new Swipe(Here, There));
        foreach (var tutorial in new[] { tap, swipe })
        {
            tutorial.Play();
            tutorial.Pause();
        }

        Advance(3);
        // The paused tap still ran out within three seconds and gave its finger back, whereas the
        // paused swipe has not left its starting point.
        Assert.True(tap.Finger.isAvaliable);
        Near(Here, swipe.Finger.Node.Position);
    }

    [Fact]
    public void TheHandKeepsItsLookOnAnyParentAndOutlivesIt()
    {
        var parent = At(1, 2);
        FingerTutorial tutorial = new(new Zoom(parent, ZoomType.In).SetParent(parent));
        tutorial.Play();
        (parent.LocalScale, parent.LocalAngle, parent.Position, View.Size) = (new(-3, 3, 1), 40, There, 10);
        // The parent has just been mirrored, stretched, turned by 40 degrees and moved, and the
        // view resized. Two frames let the hand catch up before it is measured.
        Tick(2);
        var rig = tutorial.Finger.skeleton.Node;
        Near(There, rig.Position);
        // The rig's own corner (1, 1) lies (2, 2) from There in the world. The hand is therefore
        // upright and not mirrored, and drawn at twice its size in a view of size 10, whatever the
        // parent's scale and angle.
        Near(There + new Vector3(2, 2, 0), rig.ToWorld(new(1, 1, 0)));

        tutorial.Stop();
        // The hand was riding on this parent. It must not be destroyed along with it, because the
        // manager hands the same finger out again.
        parent.Destroy();
        Tick();
        Assert.True(tutorial.Finger.Exists());
    }

    [Fact]
    public void AHandRidingOnACharacterIsDrawnAboveWhateverStandsInFrontOfIt()
    {
        var papa = Cast.Papa(At(-2, -2));
        Vector3[] square = [new(-20, -20, 0), new(20, -20, 0), new(20, 20, 0), new(-20, 20, 0)];
        var wall = new MeshRenderer { Mesh = new(square, [0, 1, 2, 0, 2, 3]), Color = Color.Hex("#00ff00") };
        // The wall is a plain green square, 40 units wide, with a sorting order of 100. The hand
        // is seen only if it is drawn above that.
        At(0, 0).Add(wall).SortingOrder = 100;
        new FingerTutorial(new Twist(papa, RotationType.ClockWise).SetParent(papa).SetLoops(-1)).Play();
        // Papa moves after the tutorial has begun, so the hand has to follow him to Here, where
        // the pixels are read.
        papa.Position = Here;
        Tick(2);

        var frame = FrameRenderer.Capture(320, 180);
        var (x, y) = ((int)(View.WorldToViewport(Here).X * 320), (int)(View.WorldToViewport(Here).Y * 180));
        // Range(-8, 17) runs from -8 to 8, which makes a block of 17 by 17 pixels around Here.
        var around = Enumerable.Range(-8, 17).SelectMany(dx => Enumerable.Range(-8, 17).Select(dy => frame[x + dx, y + dy]));
        // The wall's colour has full green and no red, so a pixel with less green or clearly more
        // red belongs to something drawn over it.
        Assert.Contains(around, pixel => pixel.G < 200 || pixel.R > 60);
    }

    [Fact]
    public void TouchesTakeTheShowcaseThroughItsGesturesAndRound()
    {
        var showcase = At(0, 0).Add(new Test { array = [At(0, 0), At(1, 1), At(2, 0)], array2 = [At(-3, 0)] });
        List<string?> clips = [];
        for (var i = 0; i < 22; i++)
        {
            Tap(Centre);
            // The clip is read straight after each touch. Earlier entries may be null, since only
            // the last four are compared.
            clips.Add(ClipOf(showcase.finger.Finger));
        }

        Assert.Equal(["Point_Down", "Wipe", "Double_Tap", "Tap_Down_Idle"], clips[^4..]);
    }

    [Fact]
    public void AnIdleHintWaitsAfreshAfterEachTapAndStopsForGood()
    {
        var (tips, showings, boat) = (q3dx.Tips.BaseTips.Instance, 0, At(0, 0));
        var tutorial = tips.GetFinger(new Tap(Here).OnStart(() => showings++));
        var hint = tips.RepeatTap(tutorial, 5);
        // The tap was made for Here, at (1, 2). With a follower set, the finger must appear at the
        // boat's position, (0, 0).
        hint.SetFollower(boat);
        hint.Start();
        for (var i = 0; i < 2; i++)
        {
            // Taps 3 s apart keep the 5 s wait from running out, so the one showing counted below
            // did not come from the wait. After the last tap nothing new shows at 4.8 s, and the
            // second showing has come by 5.2 s.
            Advance(3);
            Tap(Centre);
        }

        Advance(4.8f);
        Assert.Equal(1, showings);
        Advance(0.4f);
        Assert.Equal(2, showings);
        Near(boat.Position, tutorial.Finger.Node.Position);

        hint.Stop();
        Tap(Centre);
        // Starting again after Stop must have no effect; 12 s would be enough for two more waits.
        hint.Start();
        Advance(12);
        Assert.Equal(2, showings);
    }
}
