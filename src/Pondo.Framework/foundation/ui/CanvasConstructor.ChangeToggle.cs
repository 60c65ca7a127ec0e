namespace JOV;

public partial class CanvasConstructor
{
    /// <summary>Shows a toggle's state as a flag: green on the left when on, red on the right when off.</summary>
    public sealed class ChangeToggle(Image background, Label label, Toggle toggle)
    {
        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public Image background { get; } = background;

        public Label label { get; } = label;

        public Toggle toggle { get; } = toggle;

        public void OnChange(bool isOn)
        {
            var left = isOn ? 0 : 0.5f;
            background.Stretch(new(left, 0), new(left + 0.5f, 1));
            background.Color = isOn ? new Color32(150, 220, 160) : new Color32(215, 160, 160);
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}
