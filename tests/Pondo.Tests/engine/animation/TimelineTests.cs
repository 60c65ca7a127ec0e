/*
 * Runs one timeline through a pause, a destroyed player and a pause before its first frame. The
 * constructor builds a sled that slides, a callback and a probe clip, and the player starts by
 * itself. The probe and the Stopped event write to one shared list, so the tests can compare the
 * order of events.
 */
namespace Pondo.Tests;

public sealed class TimelineTests : EngineTest
{
    private readonly Probe probe = new();
    private readonly Node sled;
    private readonly TimelinePlayer player;

    public TimelineTests()
    {
        sled = new("sled");
        // The slide runs from 0.5 to 1.5 s and covers 400 units of the drawing, 4 on stage. The
        // probe enters at 1 s.
        var timeline = new Timeline()
            .Animate(0.5, sled, Clip.Once("slide", 1).Shift(Clip.Self, 0, 400).Linear())
            .Call(0.5, () => probe.Calls.Add("call"))
            .Add(new TimelineTrack().Add(new(probe, 1) { BlendIn = 1, ClipIn = 3, Speed = 2 }));
        player = new Node("player").Add(new TimelinePlayer(timeline) { PlaysWhenCreated = true });
        player.Stopped += () => probe.Calls.Add("stopped");
    }

    [Fact]
    public void PlaysItsTracksThroughAPauseAndHoldsTheLastPose()
    {
        Advance(1.25f);
        player.Pause();
        Advance(5);
        Assert.Equal(3, sled.Position.X, 0.001f);
        // At 1.25 s the probe is 0.25 s in: its time is 3 + 0.25 * 2 = 3.5 and its weight 0.25 of
        // the 1 s blend.
        Assert.Equal((3.5, 0.25), (Math.Round(probe.Time, 3), Math.Round(probe.Weight, 3)));

        player.Play();
        Advance(1.75f);
        // The pause makes the probe leave and Play makes it enter again, hence two pairs;
        // "stopped" comes only at the end.
        Assert.Equal(["call", "enter", "leave", "enter", "leave", "stopped"], probe.Calls);
        Assert.Equal(4, sled.Position.X, 0.001f);
    }

    [Fact]
    public void ADestroyedPlayerLeavesItsClipsWithoutReportingAStop()
    {
        Advance(1.25f);
        player.Node.Destroy();
        Advance(5);
        // Destroying the player lets the running clip leave, but raises no Stopped.
        Assert.Equal(["call", "enter", "leave"], probe.Calls);
    }

    [Fact]
    public void APauseInTheFirstFrameHoldsItBack()
    {
        player.Pause();
        Advance(5);
        Assert.Empty(probe.Calls);
    }

    private sealed class Probe : TimelineAsset
    {
        public List<string> Calls { get; } = [];

        public double Time { get; private set; }

        public float Weight { get; private set; }

        public override double Duration => 2;

        public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) => new Behaviour(this);

        private sealed class Behaviour(Probe probe) : TimelineBehaviour
        {
            public override void OnEnter() => probe.Calls.Add("enter");

            public override void OnFrame(double time, float weight) => (probe.Time, probe.Weight) = (time, weight);

            public override void OnLeave() => probe.Calls.Add("leave");
        }
    }
}
