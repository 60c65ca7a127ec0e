namespace JOV;

/// <summary>
/// Gives meaning to the control on its node, and keeps that control's animation going during a pause.
/// </summary>
public abstract class ControlHandler : Component
{
    /// <summary>Whether the control scales about its centre, wherever its pivot was.</summary>
    public bool center_pivot { get; init; } = true;

    protected Element rectTransform => Node.Element();

    protected override void OnCreate()
    {
        Node.Get<Animator>()?.Unscaled = true;
        if (center_pivot) RectTransformUtils.CenterPivot(rectTransform);
    }
}

/// <summary>The base of what a <see cref="Button"/> does. The button is added if the node has none.</summary>
public abstract class ButtonClickHandler : ControlHandler
{
    protected Button button => field ??= Node.GetOrAdd<Button>();

    protected override void OnCreate()
    {
        button.Clicked += OnButtonClick;
        base.OnCreate();
    }

    protected abstract void OnButtonClick();
}

/// <summary>The base of what a <see cref="Toggle"/> does. The toggle is added if the node has none.</summary>
public abstract class ToggleButton : ControlHandler
{
    protected Toggle toggle => field ??= Node.GetOrAdd<Toggle>();

    /// <summary>A change of state is notified, as after a click.</summary>
    public void SetToggle(bool param) => toggle.IsOn = param;

    protected override void OnCreate()
    {
        toggle.Changed += OnValueChanged;
        base.OnCreate();
    }

    protected abstract void OnValueChanged(bool val);
}
