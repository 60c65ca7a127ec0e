/// <summary>One of the two parts of the relay that take turns on the screen.</summary>
public interface ISceneChangeable
{
    /// <summary>The part has finished and faded out.</summary>
    event Action? OnComplete;

    /// <summary>The part begins a clip.</summary>
    event Action? OnStart;

    void Close();

    void Open();
}

/// <summary>Lets the slope and the finish alternate, once for each of the family.</summary>
public sealed class SceneManger : Component
{
    public const int Riders = 4;

    private int _counter;

    public required Node MainScene { get; init; }

    public required Node FinishScene { get; init; }

    protected override void OnStart()
    {
        var (slope, finish) = (MainScene.Require<ISceneChangeable>(), FinishScene.Require<ISceneChangeable>());
        slope.Open();
        slope.OnComplete += finish.Open;
        finish.OnComplete += slope.Open;
        finish.OnStart += () =>
        {
            if (++_counter == Riders) finish.OnComplete -= slope.Open;
        };
    }
}
