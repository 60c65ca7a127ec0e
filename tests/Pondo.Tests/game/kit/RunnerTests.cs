/*
 * Checks the parts of a running game: parallax layers, a stream of obstacles and the trail behind
 * a runner. Each test builds its component in code, lets it run, then pauses or stops it and
 * compares what it did before and after. Rock notes the touches that the obstacle test reads.
 */
namespace Pondo.Tests;

public sealed class RunnerTests : KitTest
{
    [Fact]
    public void LayersReportTheirPassesAndPauseWithoutTheClouds()
    {
        var cloud = At(0, 0);
        var parallax = At(0, 0).Add(new BaseParallax
        {
            layers = [new(At(0, 0), 1, default, Vector3.One, false), new(At(0, 0), 1, default, Vector3.One)],
            cloud = new(() => cloud),
            sizeCloudPool = 1,
        });
        List<int> passes = [];
        parallax.OnLayerStepComplite += passes.Add;
        Advance(2.5f);
        parallax.Pause();
        var before = cloud.Position;
        Advance(2);
        // The first layer, made with false as its last argument, reports one pass. The second
        // reports one after each second, so two in 2.5 s, and none is added during the pause.
        Assert.Equal([0, 1, 1], passes);
        Assert.NotEqual(before, cloud.Position);
    }

    [Fact]
    public void ObstaclesStreamPastThePlayerAndIgnoreOthers()
    {
        List<string> touches = [];
        // Both runners stand at the origin, in the rock's way from x = 5 to x = -5, with the same
        // body and collider. Only the one tagged Player may be noted.
        foreach (var tag in new[] { "Player", "Bird" })
        {
            var runner = new Node(tag) { Tag = tag };
            runner.Add(new Body { Kind = BodyKind.Kinematic });
            runner.Add(new BoxCollider());
        }

        var generator = At(0, 0).Add(new BaseObstacleGenerator
        {
            targets = [new(() => new Node("Rock").Tappable().Add(new Rock(touches)).Node)],
            startTransformPosition = At(5, 0),
            endTransformPosition = At(-5, 0),
            timeMove = 2,
            timeGenerateInterval = 2,
        });
        generator.StartGenerate();
        // Pausing right after the start lets the first rock through and holds back the next ones.
        // Six seconds are three times a rock's journey, so it has passed and is gone.
        generator.isPause = true;
        Advance(6);
        Assert.Equal(["+Player", "-Player"], touches);
        Assert.Null(SceneGraph.Find<Rock>());

        generator.isPause = false;
        Advance(0.2f);
        generator.StopGenerate();
        // StopGenerate ends the supply and Pause holds the rock already on its way. If it still
        // moved, it would be gone well within the six seconds.
        generator.Pause();
        Advance(6);
        Assert.Single(SceneGraph.FindAll<Rock>());
        generator.Reset();
        Tick();
        Assert.Null(SceneGraph.Find<Rock>());
    }

    [Fact]
    public void ATrailScrollsAwayAndGrowsOnlyWhileDrawing()
    {
        var trail = At(0, 0).Add(new CustomTrailLine { velocity = new(2, 0, 0), highDelta = 0.5f });
        Advance(1);
        Near(new(0, -0.5f, 1), trail.points[0]);
        trail.Jump();
        Advance(1);
        trail.Stop();
        Advance(1);
        // The newest point comes first. It has scrolled for the one second since Stop, 2 units,
        // while the oldest has scrolled for the two seconds since Jump, 4 units.
        Near(new(-2, -0.5f, 1), trail.points[0]);
        Near(new(-4, 0, 0), trail.points[^1]);
    }

    /// <summary>
    /// Writes to the list that the test passes in, because the rocks themselves are gone by the
    /// time it looks.
    /// </summary>
    private sealed class Rock(List<string> touches) : BaseObstacleBehaviour
    {
        public override void EnterReaction(Node player) => touches.Add($"+{player.Name}");

        public override void ExitReaction(Node player) => touches.Add($"-{player.Name}");
    }
}
