/// <summary>Shows how many stones and how much wood are still missing.</summary>
public sealed class PanelController : Component
{
    /// <summary>
    /// These two starting values are replaced by the amounts passed to Show.
    /// </summary>
    private int _countOfStone = 6;
    private int _countOfWood = 3;

    public event Action? OnComplete;

    public required Label CountStone { get; init; }

    public required Label CountWood { get; init; }

    public void Show(int countStone, int countWood)
    {
        (_countOfStone, _countOfWood) = (countStone, countWood);
        (CountStone.Text, CountWood.Text) = ($"{countStone}", $"{countWood}");
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    public void UnCountStone() => UnCount(ref _countOfStone, CountStone);

    public void UnCountWood() => UnCount(ref _countOfWood, CountWood);

    protected override void OnStart() => Hide();

    /// <summary>
    /// Takes one off the given count and pops its number. With one stone and no wood left, the next
    /// stone makes both zero and raises OnComplete.
    /// </summary>
    private void UnCount(ref int count, Label text)
    {
        // Further calls at zero are ignored, which also keeps OnComplete from being raised again.
        if (count <= 0) return;
        text.Text = $"{--count}";
        text.Node.LocalScale = new(1.6f);
        text.Node.ScaleTo(1, 0.35f);
        if (_countOfStone == 0 && _countOfWood == 0) OnComplete?.Invoke();
    }
}
