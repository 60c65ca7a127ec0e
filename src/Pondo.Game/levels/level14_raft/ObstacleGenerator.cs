/// <summary>Sends obstacles down the lanes, one after another.</summary>
public sealed class ObstacleGenerator : Component
{
    public const int size = 10;

    /// <summary>
    /// Runs parallel to targetQueue: Launch adds to both and DropOldest removes from both, so the
    /// two heads belong to the same obstacle.
    /// </summary>
    private readonly Queue<Tween> tweenQueue = [];
    private Routine? generator;
    private bool isGeneratorPause;

    /// <summary>The seconds that an obstacle takes to cross.</summary>
    public required float time { get; init; }

    public required float minDelayTimeGenerate { get; init; }

    public required float maxDelayTimeGenerate { get; init; }

    public required Node[] positions { get; init; }

    public required Template[] targets { get; init; }

    public Vector3 leftDelta { get; } = new(-10, 0, 0);

    /// <summary>
    /// Together with leftDelta this makes a crossing of 35.5 units, from 25.5 right of the lane's
    /// marker to 10 left of it.
    /// </summary>
    public Vector3 rightDelta { get; } = new(25.5f, 0, 0);

    /// <summary>The obstacles under way, oldest first.</summary>
    public Queue<Node> targetQueue { get; } = [];

    public List<Tween> tweenPool { get; } = [];

    /// <summary>
    /// The pause is checked only just before a launch. A delay already running goes on counting
    /// during a pause, so an obstacle may appear as soon as Play is called.
    /// </summary>
    public Steps Generator()
    {
        while (true)
        {
            while (isGeneratorPause) yield return Wait.Frame;
            Launch(Quon.Utils.GetRandomElement(positions));
            yield return Wait.Seconds(Chance.Range(minDelayTimeGenerate, maxDelayTimeGenerate));
        }
    }

    public void Pause()
    {
        isGeneratorPause = true;
        foreach (var tween in tweenQueue) tween.Pause();
    }

    public void Play()
    {
        isGeneratorPause = false;
        foreach (var tween in tweenQueue) tween.Play();
    }

    /// <summary>
    /// Ends the launching for good and freezes what is under way. The obstacles are not destroyed
    /// and stay in targetQueue for whoever still needs them.
    /// </summary>
    public void StopGenerate()
    {
        generator?.Stop();
        foreach (var tween in tweenQueue) tween.Pause();
    }

    protected override void OnStart() => generator = StartRoutine(Generator());

    private void Launch(Node lane)
    {
        var obstacle = Quon.Utils.GetRandomElement(targets).Create().DrawAt(lane);
        obstacle.SetScale(Vector3.One * Chance.Range(0.7f, 1));
        obstacle.SetPosition(lane.Position + rightDelta);
        tweenQueue.Enqueue(obstacle.MoveTo(lane.Position + leftDelta, time).Linear().OnComplete(DropOldest));
        targetQueue.Enqueue(obstacle);
    }

    /// <summary>
    /// Needs no reference to the finished obstacle: all crossings take the same time and are paused
    /// together, so the one that finishes is the one launched first. Giving obstacles different
    /// speeds would break this and destroy the wrong node.
    /// </summary>
    private void DropOldest()
    {
        tweenQueue.Dequeue();
        targetQueue.Dequeue().Destroy();
    }
}
