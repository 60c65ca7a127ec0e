namespace Quon;

/// <summary>Drives an image's fill, by hand or by a counter, and reports on it from the scene's ticker.</summary>
public sealed class ProgressController
{
    private readonly Image progress;
    private Routine? counter;
    private bool isPauseCounter, isStartCounter;
    private float prevValue;

    public ProgressController(Image progress)
    {
        this.progress = progress;
        Reset();
        GMB.GetInstance.OnUpdateEvent += Check;
    }

    /// <summary>Raised in every frame while the bar is full.</summary>
    public event Action? OnComplete;

    /// <summary>Raised in every frame while the bar is empty.</summary>
    public event Action? OnEmptyProgress;

    public event Action<float>? OnChangeValue;

    public float Value { get => progress.Fill; set { } }

    public float MaxValue { get => 1; set { } }

    /// <summary>The step for each second that fills a bar in that time.</summary>
    public static float CalculateValueByTime(float time) => time < 0 ? 0 : 1 / time;

    public void AddValue(float value) => SetValue(ProgressBars.Step(Value, value));

    public void MinusValue(float value) => AddValue(-value);

    public void SetValue(float value) => progress.Fill = value;

    public void Reset() => SetValue(0);

    /// <summary>Adds a step every so many seconds. A bar counts only once in its life.</summary>
    public void Counter(float step, float time)
    {
        if (isStartCounter) throw new InvalidOperationException("Counter works");
        isStartCounter = true;
        counter = GMB.GetInstance.StartRoutine(Count(step, time));
    }

    /// <summary>Fills the bar, and takes a step away every so many seconds.</summary>
    public void UnCounter(float step, float time)
    {
        Counter(-step, time);
        SetValue(1);
    }

    /// <summary>Fills the bar in so many seconds, a step each second.</summary>
    public void Timer(float time)
    {
        if (time < 0) throw new ArgumentException("Wrong time value");
        Counter(CalculateValueByTime(time), 1);
    }

    public void Pause() => isPauseCounter = true;

    public void Continue() => isPauseCounter = false;

    public void Stop() => counter?.Stop();

    public void Hide()
    {
        progress.Node.Active = false;
        Pause();
    }

    public void Show()
    {
        progress.Node.Active = true;
        Continue();
    }

    private Steps Count(float step, float time)
    {
        Log.Info("Start Counter IE");
        while (true)
        {
            yield return Wait.Seconds(time);
            while (isPauseCounter) yield return Wait.Frame;
            AddValue(step);
        }
    }

    private void Check()
    {
        if (Value == 1) OnComplete?.Invoke();
        if (Value == 0) OnEmptyProgress?.Invoke();
        if (OnChangeValue is null || Value == prevValue) return;
        prevValue = Value;
        OnChangeValue(prevValue);
    }
}
