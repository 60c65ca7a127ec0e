namespace MG8.Snowman;

/// <summary>The hungry snowman: he eats whatever he is given, and is full after three good things.</summary>
public sealed class SnowManController : Component
{
    private const string Sitting = "idle_sit_down";
    private const float ReactionSeconds = 2.8f;

    private bool hasWon;

    /// <summary>Raised when he takes a thing, food or not.</summary>
    public event Action<Eat>? Taking;

    /// <summary>The first one created that still exists.</summary>
    public static SnowManController? Instance => Sole<SnowManController>.Instance;

    /// <summary>Its fill, from 0 to 1, is how full he is.</summary>
    public required Image eatbar { get; init; }

    public float eatBarAmoundIncrease { get; init; } = 0.4f;

    public float eatBarAmoundDecrease { get; init; } = 0.1f;

    /// <summary>Where a tapped thing flies.</summary>
    public required Node posForEat { get; init; }

    public Animator AnimSnowMan { get; private set; } = null!;

    public Node HandLeft { get; private set; } = null!;

    /// <summary>What he has in his hand.</summary>
    public Eat? Held { get; internal set; }

    /// <summary>Whether he has been filled up in this visit.</summary>
    public bool HasWon => hasWon;

    public void CheckEat(Eat thing)
    {
        Taking?.Invoke(thing);
        CheckEat(thing.Node.Tag);
    }

    public void CheckEat(string tag)
    {
        AnimSnowMan.Play("eating");
        AudioController.PlaySound("munch");
        // A step that rounds to an end lands on it, so that a bar that looks full is full.
        switch (tag)
        {
            case Eat.FoodTag:
                if (eatbar.Fill != 1) eatbar.Fill = ProgressBars.Step(eatbar.Fill, eatBarAmoundIncrease);
                StartRoutine(After(ReactionSeconds, Sitting));
                break;
            case Eat.RubbishTag:
                if (eatbar.Fill != 0) eatbar.Fill = ProgressBars.Step(eatbar.Fill, -eatBarAmoundDecrease);
                StartRoutine(After(ReactionSeconds, "spit"));
                break;
        }
    }

    /// <summary>His tummy rumbles.</summary>
    public void Growl()
    {
        AudioController.PlaySound("tummy");
        Node.Shake(1, new Vector2(0.06f, 0.02f), vibrato: 22);
    }

    /// <summary>Goes back to the map a second after the win.</summary>
    public Steps Win()
    {
        yield return Wait.Seconds(1);
        SceneLoader.SwitchToScene(Scenes.GameMap);
    }

    protected override void OnCreate()
    {
        HandLeft = Node["HandLeft"];
        AnimSnowMan = Node.Require<Animator>();
        Sole<SnowManController>.Instance ??= this;
    }

    protected override void OnStart() => StartRoutine(StartAnim());

    protected override void OnUpdate()
    {
        // He is full when a thing is in his hand, and only once: what reaches it after the win changes nothing.
        if (hasWon || SnowController.state != SnowController.State.CanEatFollow || eatbar.Fill < 1) return;
        if (Held is not { Node.IsLive: true }) return;
        hasWon = true;
        PointOnMap.SetLevelDone(8, 3);
        SnowController.state = SnowController.State.Win;
    }

    private Steps StartAnim()
    {
        yield return Wait.Seconds(1.5f);
        AnimSnowMan.Play("please feed");
        yield return Wait.Seconds(3.6f);
        AnimSnowMan.Play(Sitting);
    }

    private Steps After(float seconds, string state)
    {
        yield return Wait.RealSeconds(seconds);
        if (!hasWon) AnimSnowMan.Play(state);
    }
}
