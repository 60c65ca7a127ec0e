/*
 * Checks the effects that Juice runs on nodes and on the clock: where they end, when they call
 * back and what they leave behind when cut short. Each test starts effects on Juice.Instance,
 * moves the clock and reads the node or the time scale.
 */
namespace Pondo.Tests;

public sealed class JuiceTests : KitTest
{
    [Theory]
    [InlineData(0, false, 3)]
    [InlineData(0, true, 12)]
    [InlineData(0.5f, false, 3)]
    [InlineData(0.5f, true, 12)]
    public void AnEffectLandsOnItsEndAndCallsBackOnceInAFrame(float seconds, bool relative, float end)
    {
        // The node stands at 10 and the effect goes from 1 to 3. Taken absolutely it ends at 3;
        // relative, it adds the difference: 10 + (3 - 1) = 12.
        var (node, calls) = (At(10, 10), 0);
        Juice.Instance.TranslateLocal(
            node, Juice.SproingIn, new(1, 1, 0), new(3, 3, 0), seconds, relative, () => calls++);
        // Even an effect of zero seconds calls back in a later frame, not inside the call that
        // starts it.
        Assert.Equal(0, calls);
        Advance(1);
        Near(new(end, end, 0), node.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CancellingSkipsTheCallbackButDestroyingDoesNot()
    {
        var (kept, doomed, story) = (At(0, 0), At(0, 0).Show(null), "");
        Juice.Instance.Scale(kept, Juice.Linear, 0, 2, 5, relative: true, () => story += "cancelled");
        Juice.Instance.Color(doomed, Juice.Linear, Color.White, Color.Black, 5, () => story += "destroyed");
        Advance(1);
        Juice.Instance.Cancel(kept, finishEffect: true);
        doomed.Node.Destroy();
        Tick(2);
        // Cancelled with finishEffect, the relative scale jumps to its end, 1 + 2 = 3, without its
        // callback.
        Near(new(3), kept.LocalScale);
        Assert.Equal("destroyed", story);
    }

    [Fact]
    public void SleepsRestoreTheFirstTimeScaleEvenAcrossScenes()
    {
        Juice.Instance.SlowMo(0.5f);
        Assert.Equal(0.01f, Clock.PhysicsStep);
        Juice.Instance.Sleep(0.1f);
        // The second sleep begins while time already stands still. It must not take that zero for
        // the scale to restore: time still stands at 0.9 s and is back at 0.5 by 1.1 s.
        Juice.Instance.SleepMS(1000);
        Advance(0.9f);
        Assert.Equal(0, Clock.TimeScale);
        Advance(0.2f);
        Assert.Equal(0.5f, Clock.TimeScale);

        Juice.Instance.Sleep(9);
        ChangeScene();
        Assert.Equal(0.5f, Clock.TimeScale);
    }
}
