namespace MG8.Snowman;

/// <summary>
/// Lays a heap at every place once the family has finished talking, and brings a snowfall that replaces them all
/// every 12.1 s.
/// </summary>
public sealed class SnowController : Component
{
    private static ParticleEffect Calm => ParticleEffect.Snow with { Area = new(24, 0), Rate = 16 };

    private static ParticleEffect Swelling => Calm with
    {
        Sprites = [ParticleEffect.Shape("puff"), Sprite.Load("scenery/things.svg", "snowflake")],
        Rate = 150,
        Size = (0.16f, 0.42f),
        Speed = (3, 5.5f),
        Direction = -105,
    };

    private readonly List<Node> snowTmp = [];
    private ParticleSystem[] puffs = [];
    private bool isOnePlay = true;
    private Routine? IEnum;

    public enum State
    {
        None = 0,
        ResetSnow = 1,
        CanTouch = 2,
        CanEatFollow = 3,
        SnowManEating = 4,
        Win = 5,
    }

    /// <summary>What may happen now. Each visit begins at <see cref="State.SnowManEating"/>, when nothing can be tapped.</summary>
    public static State state
    {
        get => RunStatic<SnowController, State>.Value;
        set => RunStatic<SnowController, State>.Value = value;
    }

    /// <summary>The first one created that still exists.</summary>
    public static SnowController? Instance => Sole<SnowController>.Instance;

    /// <summary>The heaps, one of which is copied at random for each place.</summary>
    public required Template[] snow { get; init; }

    public required Node[] pointsSnow { get; init; }

    public required ParticleSystem particleSnow { get; init; }

    /// <summary>How many heaps of a set hide food.</summary>
    public int AmountEat { get; init; } = 2;

    public void InstanceSnow()
    {
        foreach (var point in pointsSnow)
        {
            var heap = snow[Chance.Range(0, snow.Length)].Create(position: point.Position);
            heap.DrawAt(point);
            heap.LocalScale = new(0.6f, 0.6f, 1);
            heap.ScaleTo(Vector3.One, 0.45f).Eased(Ease.OutBack);
            snowTmp.Add(heap);
        }

        foreach (var puff in puffs) puff.Play();
    }

    public void DeleteSnow()
    {
        foreach (var heap in snowTmp) heap.Destroy();
        snowTmp.Clear();
    }

    public void StopResetSnow()
    {
        IEnum?.Stop();
        particleSnow.Effect = Calm;
    }

    public Steps ResetSnow()
    {
        yield return Wait.Seconds(5);
        while (true)
        {
            particleSnow.Effect = Swelling;
            AudioController.PlaySound("snow_storm");
            yield return Wait.Seconds(3);
            particleSnow.Effect = Calm;
            yield return Wait.Seconds(4);
            foreach (var puff in puffs) puff.Play();
            DeleteSnow();
            yield return Wait.Seconds(0.1f);
            InstanceSnow();
            yield return Wait.Seconds(5);
        }
    }

    protected override void OnCreate()
    {
        Sole<SnowController>.Instance ??= this;
        state = State.SnowManEating;
        particleSnow.Effect = Calm;
        puffs = [.. pointsSnow.Select(Puff)];
    }

    protected override void OnUpdate()
    {
        if (isOnePlay && StateMachine.state != StateMachine.State.CUTSCENE)
        {
            isOnePlay = false;
            InstanceSnow();
            IEnum = StartRoutine(ResetSnow());
        }

        if (state != State.Win) return;
        Cutscene_8.Instance?.EndGameScene();
        state = State.None;
    }

    /// <summary>Snow that flies up where a heap comes or goes.</summary>
    private static ParticleSystem Puff(Node point) => new Node("Puff", point).Add(new ParticleSystem(Snowfield.Powder)
    {
        SortingLayer = SortingLayers.Middle,
    });
}
