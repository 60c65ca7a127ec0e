/*
 * Checks tweens, sequences, paths, eases and curves by advancing the game to chosen moments and
 * comparing values with ones worked out by hand. Note makes a callback that writes a word into the
 * shared list, and Noted hangs one on each kind of callback, so a test can assert both which came
 * and in what order.
 */
namespace Pondo.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node node;
    private readonly List<string> calls = [];

    public TweenTests() => node = new("thing");

    [Fact]
    public void ReadsItsStartAfterTheDelayAndEasesOut()
    {
        var tween = node.MoveX(14, 1).Delayed(0.5f);
        Advance(0.25f);
        // Moved during the delay, so the tween must run from 10 and not from 0, and leave the
        // height alone.
        node.Position = new(10, 3, 0);
        Advance(0.75f);
        // Half a second into the move, easing out has covered 1 - 0.5² = 0.75 of the way from 10
        // to 14.
        Assert.Equal(13, node.Position.X, 0.001f);
        Advance(0.5f);
        Assert.Equal(new(14, 3, 0), node.Position);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void CallbacksComeInOrderAndTheLatestOfAKindWins()
    {
        // Noted sets its own completion callback over the timer's, so "replaced" must never be
        // heard.
        var tween = Noted(Tween.Timer(0.5f, Note("replaced")).Looped(2));
        Tick();
        // A second pause or play in a row changes nothing and is not reported.
        tween.Pause().Pause();
        Advance(5);
        tween.Play().Play();
        Advance(1);
        tween.Kill();
        Assert.Equal(["start", "play", "pause", "play", "step", "step", "complete", "kill"], calls);
    }

    [Fact]
    public void DiesSilentlyWithItsOwner()
    {
        var scene = SceneGraph.Active;
        var keeper = new Node("keeper");
        keeper.KeepAcrossScenes();
        Tween[] doomed = [node.MoveX(1, 1), Tween.Timer(1), new Sequence().Append(node.MoveY(1, 1))];
        // Made in the same scene, but it moves a node that is kept, so it must outlive the
        // unloading.
        var survivor = new Sequence().AppendInterval(0.5f).Append(keeper.MoveX(1, 0.5f));
        Tick();
        // Hooked up after the first tick, when start and play are already past, so that any word
        // heard would come from the dying.
        foreach (var tween in doomed) Noted(tween);

        SceneGraph.UnloadAsync(scene);
        Advance(1);
        // Completing a tween that is already dead must not call back either.
        doomed[0].Kill(complete: true);

        Assert.Empty(calls);
        Assert.All(doomed, tween => Assert.True(tween.IsDone));
        Assert.True(survivor.IsComplete);
        Assert.Equal(1, keeper.Position.X);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1, 4)]
    [InlineData(LoopType.Yoyo, 3, 0)]
    [InlineData(LoopType.Incremental, 5, 8)]
    public void Loops(LoopType type, float early, float end)
    {
        var other = new Node("on a path");
        node.MoveX(4, 1).Linear().Looped(2, type);
        // The path begins at the node's own place, so it is 4 long in all and keeps pace with the
        // plain move.
        other.MoveAlong([new(1, 0, 0), new(4, 0, 0)], 1).Linear().Looped(2, type);
        // A quarter into the second loop: starting over gives 1, going back 4 - 1 = 3, and adding
        // on 4 + 1 = 5.
        Advance(1.25f);
        Assert.All([node, other], each => Assert.Equal(early, each.Position.X, 0.001f));
        Advance(2);
        Assert.All([node, other], each => Assert.Equal(end, each.Position.X, 0.001f));
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTheGameIsPaused()
    {
        Clock.TimeScale = 0;
        // Even a timer of no length must wait while scaled time stands still.
        Tween.Timer(0, Note("scaled"));
        // Two seconds at double speed end just within the one second below.
        Tween.Timer(2, Note("unscaled")).Unscaled().TimeScale = 2;
        Advance(1);
        Assert.Equal(["unscaled"], calls);
    }

    [Fact]
    public void KillingByTargetReachesSequencesAndCompletingSkipsEndlessTweens()
    {
        new Sequence().Append(node.MoveX(5, 1)).AppendCallback(Note("end"));
        node.ScaleTo(2, 1).Looped().OnComplete(Note("endless"));
        var bystander = Tween.Timer(1);
        // Completing carries the whole sequence to its end, callback included. The endless tween
        // has no end to jump to, so it dies with the scale untouched.
        node.KillTweens(complete: true);
        Advance(0.5f);
        Assert.Equal(["end"], calls);
        Assert.Equal((5, Vector3.One, true), (node.Position.X, node.LocalScale, bystander.IsPlaying));
    }

    [Fact]
    public void ACallbackMayRestartItOrThrow()
    {
        var tween = node.MoveX(4, 1).Linear();
        // Completes at 1 s and starts over, so 0.25 s later it is at 1 again.
        tween.OnComplete(tween.Restart);
        // The exception is logged once, and the timer is still killed in the normal way.
        Tween.Timer(0.1f, () => throw new InvalidOperationException("oops")).OnKill(Note("kill"));
        Advance(1.25f);
        Assert.Equal(1, node.Position.X, 0.001f);
        Assert.Equal(["kill"], calls);
        Assert.Single(TakeErrors());
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 0, "turn turn")]
    [InlineData(LoopType.Yoyo, 2, 2, "turn")]
    public void ASequenceLoopsItsSteps(LoopType type, float x, float y, string expected)
    {
        // One pass takes 2 s: out by 1, then "turn", then up from 1 to 1.5 beside the delay, and
        // back from 1.5 to 2.
        new Sequence()
            .Append(node.MoveX(4, 1).Linear())
            .AppendCallback(Note("turn"))
            .Append(node.MoveX(0, 0.5f).Linear().Delayed(0.5f))
            .Join(node.MoveY(2, 0.5f))
            .Looped(2, type);
        // Starting over, 2.5 s is 0.5 into a fresh pass with the height reset. Going back, 2.25 s
        // mirrors 1.75, where x is halfway back and y still 2; the callback stays silent on the
        // way back.
        Advance(type == LoopType.Yoyo ? 2.25f : 2.5f);
        Assert.Equal(x, node.Position.X, 0.001f);
        Assert.Equal(y, node.Position.Y, 0.001f);
        Advance(2);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void APathIsWalkedAtOneSpeedThroughItsPoints(PathType type)
    {
        Vector3[] points = [new(1, 0, 0), new(5, 1, 0), new(9, 0, 0)];
        List<int> reached = [];
        var tween = node.MoveAlong(points, 3, type).Linear().BySpeed().OnWaypoint(reached.Add);
        // Three units a second are 0.05 a frame. The straight path is about 9.25 long, so it ends
        // soon after these 180 frames.
        for (var frame = 0; frame < 180; frame++)
        {
            var before = node.Position;
            Tick();
            Assert.Equal(0.05f, Vector3.Distance(before, node.Position), 0.002f);
        }

        Advance(0.2f);
        Assert.True(tween.IsComplete);
        Assert.Equal(points[^1], node.Position);
        // Counted from 1, as the node's starting place is not reported.
        Assert.Equal([1, 2, 3], reached);
    }

    [Fact]
    public void TurnsJumpsAndShakes()
    {
        Node wheel = new("wheel"), camera = new("camera");
        node.LocalAngle = 350;
        node.RotateTo(10, 1).Linear();
        node.JumpTo(new(4, 0, 0), 1.5f, 1, 1);
        wheel.RotateBy(-900, 1).Linear();
        camera.Shake(1, 1);
        Advance(0.5f);
        // From 350 to 10 goes the short way, through 360, while turning by -900 keeps its full
        // turns.
        Assert.Equal((360, -450), (MathF.Round(node.LocalAngle), MathF.Round(wheel.LocalAngle)));
        Assert.Equal(0, Vector3.Distance(new(2, 1.5f, 0), node.Position), 0.001f);
        Assert.InRange(camera.Position.Length(), 0.1f, 1);

        // Starts while the first shake has the camera off its place; it must still come to rest at
        // the original one.
        camera.Shake(1, 1);
        Advance(1);
        Assert.Equal(0, camera.Position.Length(), 0.001f);
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A thousandth of the time may change the value by 0.05 at most, which still allows
            // steep eases.
            for (var i = 0; i < 1000; i++) Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f);
        }

        Assert.Equal(0.875f, Ease.OutCubic.At(0.5f));
        Assert.True(Ease.OutBack.At(0.7f) > 1);
    }

    [Fact]
    public void ACurveIsFlatAtItsKeysUnlessGivenSlopes()
    {
        // With flat ends the curve is 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, new Curve((0, 0), (1, 1)).Evaluate(0.25f), 1e-5f);
        Assert.Equal(1.5f, Curve.Line(0, 1, 2, 3).Evaluate(0.5f), 1e-5f);
    }

    private Action Note(string call) => () => calls.Add(call);

    /// <summary>
    /// Replaces callbacks set earlier and gives the tween back, so it can wrap a tween where it is
    /// made.
    /// </summary>
    private Tween Noted(Tween tween) => tween
        .OnStart(Note("start")).OnPlay(Note("play")).OnPause(Note("pause"))
        .OnStepComplete(Note("step")).OnComplete(Note("complete")).OnKill(Note("kill"));
}
