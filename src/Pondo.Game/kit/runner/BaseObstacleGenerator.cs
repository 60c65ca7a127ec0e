/// <summary>Sends obstacles from one point to another at uneven intervals.</summary>
public class BaseObstacleGenerator : Component
{
    protected readonly Dictionary<Node, Tween> tweenTargets = [];
    protected Vector3 startPosition, endPosition;

    private Steps? spawning;

    public required Template[] targets { get; init; }

    public required Node startTransformPosition { get; init; }

    public required Node endTransformPosition { get; init; }

    /// <summary>Seconds for one obstacle's pass.</summary>
    public float timeMove { get; set; }

    /// <summary>Seconds between obstacles, to which 0.5 to 2 are added at random.</summary>
    public float timeGenerateInterval { get; set; }

    /// <summary>Holds back new obstacles; those on their way move on.</summary>
    public bool isPause { get; set; }

    public void StartGenerate()
    {
        // Another component's start may come before this one's.
        if (spawning is null) Prepare();
        StopGenerate();
        StartRoutine(spawning!);
    }

    public void StopGenerate()
    {
        if (spawning is not null) StopRoutine(spawning);
    }

    /// <summary>Halts the obstacles that are on their way.</summary>
    public void Pause()
    {
        foreach (var tween in tweenTargets.Values) tween.Pause();
    }

    /// <summary>Destroys the obstacles that are on their way.</summary>
    public void Reset()
    {
        foreach (var target in tweenTargets.Keys) target.OrNull()?.Destroy();
    }

    public Node GenerateTarget(bool isRandomScale = false)
    {
        var target = Chance.Pick(targets).Create(position: startPosition);
        if (isRandomScale) target.LocalScale = new(Chance.Range(0.5f, 1));
        tweenTargets[target] = target.MoveTo(endPosition, timeMove).Linear().OnComplete(target.Destroy);
        Log.Info($"{target.Name}  tween");
        return target;
    }

    protected override void OnStart() => Prepare();

    private void Prepare()
    {
        (startPosition, endPosition) = (startTransformPosition.Position, endTransformPosition.Position);
        spawning ??= Spawn();
    }

    private Steps Spawn()
    {
        while (true)
        {
            while (isPause) yield return Wait.Frame;
            GenerateTarget();
            yield return Wait.Seconds(timeGenerateInterval + Chance.Range(0.5f, 2));
        }
    }
}
