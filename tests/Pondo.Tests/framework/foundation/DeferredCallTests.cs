/*
 * Checks calls put off to the next frame, after a delay, at a steady rate or over a smooth change
 * of value. The actions note their names in Story; Tick moves the game on by frames and Advance by
 * seconds. A throwing action must be logged and must not stop the calls around it. Time is
 * simulated, so the tests depend on the exact number of frames or seconds passed.
 */
using JOV;

namespace Pondo.Tests;

public sealed class DeferredCallTests : FoundationTest
{
    [Fact]
    public void Queued_actions_run_in_order_past_a_failure_and_what_they_queue_waits_a_frame()
    {
        // Kept in variables because a one-time call is recognised by its action; the same instance
        // has to be passed each time.
        var (twice, once) = (Note("twice"), Note("once"));
        // Runs first in the frame, yet what it queues must wait: the single "once" of the first
        // Tick comes from the calls below, and its own appears in the second.
        NextFrameCall.Add(() => NextFrameCall.AddOneTimeCall(once));
        NextFrameCall.Add(twice);
        NextFrameCall.Add(Fail);
        NextFrameCall.Add(twice);
        NextFrameCall.AddOneTimeCall(once);
        NextFrameCall.AddOneTimeCall(once);
        // An empty action is logged when it is added, not when the queue runs.
        NextFrameCall.Add(null);

        Tick();
        AssertStory("twice", "twice", "once");
        AssertErrors("NextFrameCall Add empty Action", "NextFramecall InvalidOperationException");
        Tick(2);
        AssertStory("once");
    }

    [Fact]
    public void A_worker_cannot_create_the_service_but_loses_nothing()
    {
        var calls = 0;
        // No agent exists yet and a worker may not create one. The error is logged, but the action
        // stays queued and makes up the one call beyond 5000.
        OnWorker(() => MainThreadDispatcher.Enqueue(() => calls++)).Join();
        AssertErrors("NextFrameCall InvalidOperationException");

        NextFrameCall.CheckAgent();
        var worker = OnWorker(() =>
        {
            for (var i = 0; i < 5000; i++) NextFrameCall.Add(() => calls++);
        });
        while (worker.IsAlive) Tick();
        // The worker may add actions after the last Tick of the loop and then end, so one more
        // frame is needed to run them.
        Tick();
        Assert.Equal(5001, calls);

        static Thread OnWorker(ThreadStart work)
        {
            var thread = new Thread(work);
            thread.Start();
            return thread;
        }
    }

    [Fact]
    public void A_delayed_call_ends_with_its_scene_unless_it_is_undestroyable()
    {
        this.Invoke(Note("bound"), 1);
        this.Invoke(Note("kept"), 1, undestroyable: true);
        DelayedCallHandler.DelayedCallScaled(Note("scaled"), 1).OnComplete(Note("after"), bindOnScene: false);
        CoroutineHandler.Stop(DelayedCallHandler.DelayedCallScaled(Note("stopped"), 1));
        // A delay of zero needs no coroutine, so there is nothing to return; the action still runs
        // in the next frame.
        Assert.Null(this.Invoke(Note("next frame"), 0));
        SceneGraph.Load("GameMap");
        // Stops short of the one-second delays, so the scene has changed before any of them is
        // due.
        Advance(0.9f);
        AssertStory("next frame");

        this.Invoke(Note("new scene"), 0.5f);
        // Takes the total to 1.5 s. "kept", "scaled" and "after" are due at 1 s and "new scene" at
        // 0.9 + 0.5 = 1.4 s; "bound" went with its scene.
        Advance(0.6f);
        AssertStory("kept", "scaled", "after", "new scene");
    }

    [Fact]
    public void A_repeating_call_keeps_its_rate_in_real_time_and_survives_its_failures()
    {
        Clock.TimeScale = 0;
        this.InvokeRepeating(Note("scaled"), 0.5f);
        this.InvokeRepeating(Note("real") + Fail, 0.5f, realtime: true);
        // Real time brings calls at 0.5, 1 and 1.5 s, each failing and each logged, while the
        // scaled one never comes due.
        Advance(1.5f);

        AssertStory("real", "real", "real");
        AssertErrors("CoroutineHandler", "CoroutineHandler", "CoroutineHandler");
        Assert.Throws<ArgumentException>("repeat_rate", () => this.InvokeRepeating(Fail, 0));
    }

    [Fact]
    public void Repeating_a_wait_that_takes_no_time_calls_once_a_frame()
    {
        // The wait is far shorter than a frame, but missed repeats are not made up: two frames
        // give two calls.
        this.InvokeRepeating(Note("call"), 0.001f, realtime: true);
        Tick(2);
        AssertStory("call", "call");
    }

    /// <summary>
    /// Two frames from 0 to 10 give 5 and 10. Zero passes still make one, and with yoyo every
    /// second pass runs back, so three give 5, 10, 5, 0, 5, 10. A duration of zero reports just the
    /// end of each pass.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, new float[] { 5, 10 })]
    [InlineData(2, 2, false, new float[] { 5, 10, 5, 10 })]
    [InlineData(2, 3, true, new float[] { 5, 10, 5, 0, 5, 10 })]
    [InlineData(0, 0, false, new float[] { 10 })]
    [InlineData(0, 2, true, new float[] { 10, 0 })]
    public void A_smooth_value_makes_its_passes_and_completes_once(int frames, int passes, bool yoyo, float[] expected)
    {
        List<float> seen = [];
        Action<float> see = value => seen.Add(MathF.Round(value, 3));
        CoroutineHandler.Start(new DoSmoothInstruction(0, 10, frames * Clock.FrameTime, see)
            .SetLoop(passes, yoyo)
            .OnComplete(Note("complete")));
        // The longest case takes six frames; the rest would reveal extra values or a second
        // completion.
        Tick(20);
        Assert.Equal(expected, seen);
        AssertStory("complete");
    }
}
