namespace Pondo.Engine;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control, IClickListener
{
    public event Action<bool>? Changed;

    /// <summary>Setting it notifies, as a click does.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Mark?.Active = value;
            if (value) Group?.SwitchOffAllBut(this);
            Changed?.Invoke(value);
        }
    }

    /// <summary>The node that is active while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = IsOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (IsOn) value?.SwitchOffAllBut(this);
        }
    }

    public void RemoveListeners() => Changed = null;

    void IClickListener.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !IsOn || Group is not null;
    }

    protected override void OnDestroy() => Group = null;
}

/// <summary>Toggles of which one is on at most, and which a click never switches off.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            if (Members[i] != chosen) Members[i].IsOn = false;
        }
    }
}
