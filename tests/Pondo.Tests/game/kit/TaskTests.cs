/*
 * Checks how an object is carried, sent or refused on its way to its place, and how a sequence of
 * tasks reports its progress. The constructor sets up one thing at (-3, 0), its place at (3, 1)
 * and a running finder in swipe mode, with placings counting the completed targets. The tests then
 * act by touch through InputFeed, Tap and Stroke.
 */
using static FindObjectEngine;

namespace Pondo.Tests;

public sealed class TaskTests : KitTest
{
    private readonly BaseMoveableObject thing;
    private readonly Node place;
    private readonly FindObjectEngine finder;
    private int placings;

    public TaskTests()
    {
        JOV.Localization.InitLocalization.Init();
        (thing, place) = (At(-3, 0).Add(new BaseMoveableObject()), At(3, 1));
        finder = At(0, 0).Add(new FindObjectEngine { NeedFindObjects = [new(thing, place)], Type = ControlType.SWIPE });
        finder.OnTargetCompleteEvent += _ => placings++;
        finder.StartFinding();
        // Hidden by hand, so that its return when the thing is picked up can be seen.
        place.Active = false;
        Tick();
    }

    /// <summary>
    /// Worked out anew at each use, because the thing moves between touches.
    /// </summary>
    private Vector2 Thing => View.WorldToScreen(thing.Node.Position);

    [Fact]
    public void ACarriedObjectGoesHomeFromAfarAndSnapsFromNearby()
    {
        InputFeed.Press(Thing);
        Tick();
        Assert.True(place.Active);
        InputFeed.Move(Centre);
        Tick();
        InputFeed.Release(Centre);
        // The middle of the view is over three units from the place, so the thing flies home and
        // the place is hidden again.
        Advance(0.6f);
        Near(new(-3, 0, 0), thing.Node.Position);
        Assert.Equal((0, false), (placings, place.Active));

        // (2.4, 1) is 0.6 units short of the place, near enough to snap to it.
        Stroke(Thing, View.WorldToScreen(new(2.4f, 1, 0)));
        Advance(0.6f);
        // A thing that has been placed no longer follows the finger, and the count stays at one.
        Stroke(Thing, Centre);
        Near(place.Position, thing.Node.Position);
        Assert.Equal((1, false), (placings, place.Active));
        Assert.Empty(finder.AvailableTargets);
    }

    [Fact]
    public void AnObjectInFlightIsPlacedOnceHoweverItIsHandled()
    {
        finder.Type = ControlType.CLICK;
        Tap(Thing);
        Tap(Thing);
        // The first tap sends the thing off. Neither a second tap nor a stroke to the place may
        // complete it early or count it twice.
        Stroke(Thing, View.WorldToScreen(place.Position));
        Assert.Equal(0, placings);
        Advance(2);
        Assert.Equal(1, placings);
        Near(place.Position, thing.Node.Position);
    }

    [Fact]
    public void NothingMovesWhileFindingIsOff()
    {
        finder.StopFinding();
        Stroke(Thing, View.WorldToScreen(place.Position));
        Near(new(-3, 0, 0), thing.Node.Position);
    }

    [Fact]
    public void ASequenceStartsTheNextTaskBeforeItReportsTheLast()
    {
        // A sequence without tasks must run without an exception.
        new SequenceTask().Run();
        var story = "";
        var sequence = new SequenceTask()
            .Append(new CameraTask(View, new(1, 0, -10), 4, 1)).Append(new Slow(thing, finder));
        // Slow turns the thing on when it starts, so "early" would mean that the camera task was
        // reported before the next task had begun.
        sequence.OnTaskCompleted += () => story += thing.Node.Active ? "step " : "early ";
        sequence.OnAllTaskCompleted += () => story += "all ";
        sequence.Run();
        Assert.False(thing.Node.Active);
        Advance(1.1f);
        Assert.Equal(4, View.Size);

        Stroke(Thing, View.WorldToScreen(place.Position));
        // The thing is on its place, but Slow holds back its completion for one second, so only
        // the camera's step is noted.
        Assert.Equal("step ", story);
        Advance(1.1f);
        // For the last task, the end of the whole sequence is reported before the task's own step.
        Assert.Equal("step all step ", story);
    }

    private sealed class Slow(BaseMoveableObject thing, FindObjectEngine finder) : BaseTaskWithAfterDelay(thing, finder)
    {
        public override void Execute() => BaseMoveableObject.Node.Active = true;

        public override Steps DoActionAfterTask(BaseMoveableObject target) => DC.Delay(1, () => TaskCompleted(target));
    }
}
