using JOV;

/// <summary>One rider of the relay: the character, which keeps to the body that jumps under it.</summary>
public sealed class SnowPeronageController : Component
{
    public const string BoardSound = "ski";

    /// <summary>How long the board is silent after a tap: the length of a jump.</summary>
    private const float SilentSeconds = 1.75f;

    private static readonly Dictionary<Personage, string> _personagePhrase = new()
    {
        [Personage.MOTHER] = "xw-17",
        [Personage.DAUGHTER] = "qo-62",
        [Personage.SON] = "zk-6",
    };

    private float _timer;
    private bool active = true;

    public event Action? OnStopEvent;

    public event Action? OnContinueEvent;

    /// <summary>The way from the rider's waiting place to where it rides.</summary>
    public static Vector3 RunUp => new(8, -2.5f, 0);

    public required PersonageController personage { get; init; }

    public required SnowBallController snowBall { get; init; }

    public required TenthMiniGameController MainController { get; init; }

    public required Personage Personage { get; init; }

    public bool IsCrash { get; private set; }

    /// <summary>Sets the rider off; the tween ends when it has reached its place in the picture.</summary>
    public Tween Go()
    {
        Node.Active = true;
        personage.PlayAnimation(BaseAnimation.SNOWBOARD);
        PlayBoardSound();
        if (_personagePhrase.TryGetValue(Personage, out var phrase)) personage.Speak(phrase);
        return Node.MoveTo(Node.Position + RunUp, 2).Linear();
    }

    public Tween Crash()
    {
        MainController.IsPersonageCrashed = IsCrash = true;

        // A tap of this very frame would put the rider back on the board.
        personage.Animator.ResetTrigger("jump");
        return personage.PlayAnimationWithOnComplite(BaseAnimation.TRIP_OVER);
    }

    public Node GetPlayerTransform() => personage.Node;

    public void OnStop() => OnStopEvent?.Invoke();

    public void OnContinue() => OnContinueEvent?.Invoke();

    public Tween MoveOut() => Node.LocalMoveTo(new(4, 17, 0), 3);

    protected override void OnStart()
    {
        FingerManager.Init();
        Node.Active = false;
    }

    protected override void OnUpdate()
    {
        if (active)
        {
            active = false;
            StartRoutine(Teach());
        }

        ListenForTap();
        var body = snowBall.Node.Position;
        personage.Node.Position = IsCrash ? body.Add(-0.7f, 0, 0) : Mathx.Lerp(personage.Node.Position, body, 0.5f);
    }

    protected override void OnDestroy() => AudioControllerBase.StopSound(BoardSound);

    private static void PlayBoardSound() => AudioController.PlaySound(BoardSound, StreamGroup.FX, 1, true);

    private void ListenForTap()
    {
        if (Pointer.Pressed && !IsCrash)
        {
            _timer = 0;
            personage.Animator.SetTrigger("jump");
            AudioControllerBase.StopSound(BoardSound);
            return;
        }

        _timer += Clock.DeltaTime;
        if (_timer > SilentSeconds && !AudioControllerBase.IsSoundPlaying(BoardSound)) PlayBoardSound();
    }

    private Steps Teach()
    {
        yield return Wait.Seconds(2.4f);
        ShowTap();
        yield return Wait.Seconds(4.2f);
        ShowTap();
    }

    private void ShowTap()
    {
        if (!IsCrash) new FingerTutorial(new Tap(Node.Position)).Play();
    }
}
