namespace q3dx.UI;

public interface IIndicator
{
    void SetProgress(float value);
}

public abstract class BaseProgressBar : Component, IIndicator
{
    /// <summary>The number of steps in a full bar.</summary>
    public float Progress { get; set; }

    public abstract void SetProgress(float value);

    public abstract void Show();

    public abstract void Hide();
}

/// <summary>A slider that advances by percent points.</summary>
public class LinearProgressBar : BaseProgressBar
{
    // Also here, for a bar that is fed before it is first shown.
    public LinearProgressBar() => Progress = 100;

    /// <summary>Never raised; the slider has an event of its own.</summary>
    public event Action<float>? OnChangeValue { add { } remove { } }

    public required Slider Indicator { get; init; }

    public float Value => Indicator.Value;

    public Element Transform => Node.Element();

    /// <summary>Adds so many steps to the bar, or takes them away.</summary>
    public override void SetProgress(float value) => Indicator.Value = ProgressBars.Step(Value, value / Progress);

    public void SetDefaultPosition() => Transform.Sized(30, 30);

    public override void Show() => Node.Active = true;

    public override void Hide() => Node.Active = false;

    protected override void OnCreate() => Progress = 100;
}
