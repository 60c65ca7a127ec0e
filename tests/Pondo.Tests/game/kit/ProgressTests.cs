/*
 * Checks the progress bars: the controller's timer and countdown, and the bar shown in a level.
 * The first two tests share the bar made in the constructor and count its events; the last builds
 * its own in the second scene.
 */
using Quon;

namespace Pondo.Tests;

public sealed class ProgressTests : KitTest
{
    private readonly ProgressController bar;

    public ProgressTests() => bar = new(Canvas.Create("Canvas").AddImage("Bar", Color.White));

    [Theory]
    [InlineData(4)]
    [InlineData(30)]
    [InlineData(47)]
    [InlineData(100)]
    public void ATimerIsFullOnTimeAndSaysSoInEveryFrame(int seconds)
    {
        var full = 0;
        bar.OnComplete += () => full++;
        bar.Timer(seconds);
        Tick(seconds * 60 - 1);
        Assert.Equal(0, full);
        // For 4 s, nothing is reported in the first 239 frames. Three calls by frame 243 mean that
        // the bar reports in each of frames 241 to 243.
        Tick(4);
        Assert.Equal(3, full);
    }

    [Fact]
    public void APausedCountdownTakesItsPendingStepOnContinuingAndCountsOnlyOnce()
    {
        Assert.Equal("Wrong time value", Assert.Throws<ArgumentException>(() => bar.Timer(-1)).Message);
        List<float> values = [];
        bar.OnChangeValue += values.Add;
        bar.UnCounter(0.1f, 0.5f);
        bar.Hide();
        Advance(3);
        bar.Show();
        Tick(2);
        // The three hidden seconds would have held six steps of 0.5 s, but only the one that was
        // pending is taken after Show.
        Assert.Equal([1, 0.9f], values);
        // Nine more steps of 0.1, one every 0.5 s, bring 0.9 down to 0.
        Advance(4.5f);
        Assert.Equal(0, bar.Value);

        bar.Stop();
        // Stop does not make the bar ready for another count.
        Assert.Equal("Counter works", Assert.Throws<InvalidOperationException>(() => bar.Counter(1, 1)).Message);
    }

    [Fact]
    public void ALevelsBarFillsByPercentAndLetsTouchesThrough()
    {
        q3dx.UI.LinearProgressBar linear = null!;
        BuildNext = stage => linear = stage.ProgressBar(Sprite.Load("scenery/things.svg", "apple"));
        ChangeScene();
        Tap(linear.Transform.ScreenPoint);
        Assert.False(Pointer.IsCaught);
        for (var i = 0; i < 100; i++) linear.SetProgress(1);
        Tick();
        Assert.Equal((1, 1), (linear.Value, linear.Node.Require<Image>().Fill));
    }
}
