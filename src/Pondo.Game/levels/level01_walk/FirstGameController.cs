/// <summary>The base of a level's controller that is built around the father.</summary>
public class BaseGameController : Component
{
    public required PersonageController pondoFatherController { get; init; }

    public Node pondoFatherTransform => pondoFatherController.Node;

    protected virtual void Init() { }

    protected override void OnStart() => Init();
}

/// <summary>Level 1: Papa's energy drains as he walks, the walk stops when it is gone, and food brings it back.</summary>
public sealed class FirstGameController : BaseGameController
{
    private const float StopsAt = 0.01f;
    private const float ResumesAt = 0.1f;
    private const float DrainPerSecond = 0.1f;
    private const float Meal = 0.5f;

    private bool _isFinish;

    /// <summary>True when the walk stops, false when it goes on.</summary>
    public event Action<bool>? OnPause;

    public required IReadOnlyDictionary<Personage, Vector3[]> persongeWays { get; init; }

    public required BaseParallax parallax { get; init; }

    public required Slider ProgressIndicator { get; init; }

    public required JOV_Tutorials.Finger finger { get; init; }

    public required Food[] allFood { get; init; }

    /// <summary>Pondo, who tells the child what to do.</summary>
    public PersonageController narrator { get; set; } = null!;

    /// <summary>Whether the walk has stopped for want of food.</summary>
    public bool IsPause { get; private set; }

    /// <summary>Whether the bar holds still because Papa is eating.</summary>
    public bool IsPauseProgress { get; set; }

    public Vector3[] GetPersonageWay(Personage personage) => persongeWays[personage];

    public void Eat()
    {
        ProgressIndicator.Value += Meal;
        IsPauseProgress = false;
    }

    public Steps Finish()
    {
        _isFinish = true;
        parallax.Pause();
        yield return Wait.Seconds(1);
        pondoFatherController.PlaySAnimation("idle_talk1");
        yield return Say.Line("vq-7");
        yield return Wait.Seconds(1);
        PointOnMap.SetLevelDone(1, 3);
        CanvasManager.Instance?.ShowFinalPanel(Scenes.GameMap, 3);
        pondoFatherController.Animator.SetTrigger("idle");
    }

    protected override void Init() => narrator.Speak("qo-8");

    protected override void OnUpdate()
    {
        if (_isFinish) return;
        if (!IsPause && ProgressIndicator.Value <= StopsAt) SetPause(true);
        else if (IsPause && ProgressIndicator.Value >= ResumesAt) SetPause(false);
        if (!IsPause && !IsPauseProgress) ProgressIndicator.Value -= DrainPerSecond * Clock.DeltaTime;
    }

    private void SetPause(bool pause)
    {
        IsPause = pause;
        OnPause?.Invoke(pause);
        if (pause) parallax.Pause();
        else parallax.Play();
    }
}
