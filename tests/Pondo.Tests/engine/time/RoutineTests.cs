/*
 * Checks on which frame routines and timed calls resume. Note writes down the current frame
 * number, so the lists can be read as times at sixty frames a second.
 */
namespace Pondo.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly List<int> frames = [];
    private readonly Host host = new();

    public RoutineTests() => new Node("host").Add(host);

    [Fact]
    public void Waits_take_exactly_their_frames_and_nested_routines_take_none()
    {
        host.StartRoutine(Story());
        Advance(3);
        // Both first notes come at once, and the nested end and its caller's next note share frame
        // 1. The last wait never ends, because the time scale is zero.
        Assert.Equal([0, 0, 1, 1, 61, 61, 91], frames);

        Steps Story()
        {
            Note();
            yield return Wait.For(Nested());
            Note();
            yield return Wait.Seconds(1);
            Note();
            Clock.TimeScale = 0;
            yield return Wait.EndOfFrame;
            Note();
            yield return Wait.RealSeconds(0.5f);
            Note();
            yield return Wait.Seconds(0.1f);
            Note();
        }

        Steps Nested()
        {
            Note();
            yield return Wait.Frame;
            Note();
        }
    }

    [Fact]
    public void Deactivation_stops_routines_but_only_cancelling_or_destruction_stops_timed_calls()
    {
        var routine = host.StartRoutine(Later());
        // First after 0.5 s, then each second: frames 30 and 90, though the node is inactive.
        // Cancelling at frame 120 stops the one due at 150.
        host.Every(0.5f, 1, Note);
        host.Node.Active = false;
        Advance(2);
        Assert.True(routine.IsDone);

        host.Cancel(Note);
        host.After(1, Note);
        host.After(2, Note);
        // Falls at frame 210, between the calls due at 180 and 240, so the later one is lost.
        host.Node.Destroy(1.5f);
        Advance(3);
        Assert.Equal([30, 90, 180], frames);

        Steps Later()
        {
            yield return Wait.Seconds(0.1f);
            Note();
        }
    }

    private void Note() => frames.Add(Clock.Frame);

    private sealed class Host : Component;
}
