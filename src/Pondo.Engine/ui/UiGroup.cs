namespace Pondo.Engine;

/// <summary>Fades, disables or makes untouchable its node and everything under it.</summary>
public sealed class UiGroup : Widget, ITinted
{
    /// <summary>Multiplies the colour of everything in the group.</summary>
    public Color Color { get; set => Redrawn(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(Mathx.Clamp01(value)); }

    /// <summary>While false, the controls in the group ignore the pointer, but still catch it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>While false, the pointer goes through the group.</summary>
    public bool CatchesPointer { get; set; } = true;
}

/// <summary>Hides, from the eye and from the pointer, whatever its descendants have outside its rectangle.</summary>
public sealed class Mask : Widget;
