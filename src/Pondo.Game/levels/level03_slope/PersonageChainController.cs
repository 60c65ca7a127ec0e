using q3dx.UI;

/// <summary>Level 3: the family runs up the slope in a line until the bar is full, and jumps at every tap.</summary>
public sealed class PersonageChainController : Component
{
    private const float PercentPerSecond = 3.2f;
    private const float JumpInterval = 0.35f;
    private const float StarInterval = 5;
    private const float StarFade = 0.5f;

    private LinearProgressBar _progressBar = null!;
    private int counter = 4;

    public event Action? OnPersonageCollisionWithStone;

    /// <summary>Raised when a jump begins to pass down the line.</summary>
    public event Action? OnJump;

    /// <summary>Raised at the bang that sets the stones rolling.</summary>
    public event Action? OnBlast;

    public required MG3.PersonageController[] OrderedPersonages { get; init; }

    public required Node[] OrderPositions { get; init; }

    /// <summary>The seconds from the bang to the first of the <see cref="stars"/>.</summary>
    public required float timeForStart { get; init; }

    /// <summary>Milestones that light up along the way; they say nothing of the result.</summary>
    public required Image[] stars { get; init; }

    public required ParticleSystem particle { get; init; }

    public ChainStruct ChainStruct { get; private set; } = null!;

    /// <summary>Whether the introduction is over.</summary>
    public bool start { get; private set; }

    public bool IsFinish { get; private set; }

    public bool IsJump => ChainStruct.FirstPersonage.IsJump;

    public Vector3 GetFirstPersonagePosition() => ChainStruct.FirstPosition;

    public void JumpChain()
    {
        if (ChainStruct.Count > 0 && !IsJump) StartRoutine(JumpInTurn());
    }

    public void Uncount()
    {
        if (--counter == 0) this.Invoke(StartOver, 5);
    }

    protected override void OnCreate()
    {
        _progressBar = SceneGraph.Find<LinearProgressBar>()!;
        ChainStruct = new(OrderPositions, OrderedPersonages);
        ChainStruct.SetPersonagesToPosition(0);
    }

    protected override void OnStart() => StartRoutine(Introduce());

    protected override void OnUpdate()
    {
        if (!start) return;
        _progressBar.SetProgress(Clock.DeltaTime * PercentPerSecond);
        if (_progressBar.Value > 0.99f && !IsFinish && !SceneLoader.IsLoadingLevel()) Finish();
        if (Pointer.Pressed) JumpChain();
    }

    private Steps Introduce()
    {
        foreach (var member in OrderedPersonages)
        {
            member.OnPersonageCollisionWithStone += OnPersonageCollisionWithStone;
            member.OnPersonageCollisionWithStone += JumpChain;
            member.OnPersonageCollisionWithStone += () => this.Invoke(ChainStruct.ShiftPersonages, 2);
        }

        yield return Wait.Seconds(1);
        StartRoutine(LightStars());
        Camera.Main!.Node.Shake(1, strength: 1, vibrato: 5, randomness: 90);
        AudioController.PlaySound("ExplosionTnt");
        OnBlast?.Invoke();
        yield return Wait.Seconds(OrderedPersonages[0].Speaker.Speak("vq-12"));
        yield return Wait.Seconds(OrderedPersonages[1].Speaker.Speak("xw-5"));
        start = true;
    }

    private Steps JumpInTurn()
    {
        OnJump?.Invoke();
        var length = ChainStruct.Count;
        for (var i = 0; i < length && ChainStruct.Count == length; i++)
        {
            ChainStruct[i].Jump();
            yield return Wait.Seconds(JumpInterval);
        }
    }

    private Steps LightStars()
    {
        yield return Wait.Seconds(timeForStart);
        foreach (var star in stars)
        {
            star.FadeTo(1, StarFade).OnComplete(() =>
            {
                particle.Node.Position = star.Element.WorldPoint;
                AudioController.PlaySound("StarsSound");
                particle.Play();
            });
            yield return Wait.Seconds(StarInterval);
        }
    }

    private void Finish()
    {
        IsFinish = true;
        var earned = Math.Clamp(ChainStruct.Count, 1, 3);
        PointOnMap.SetLevelDone(3, earned);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.cutscene_3_End, earned);
    }

    private void StartOver()
    {
        // The bar may have filled meanwhile, and the star panel is not to be snatched away.
        if (!IsFinish) Story.GoOn(Scenes.mini_game_3_update);
    }
}
