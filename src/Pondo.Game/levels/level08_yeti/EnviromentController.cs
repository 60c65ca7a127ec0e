/// <summary>The white flash of a storm, under which the heaps are changed.</summary>
public sealed class EnviromentController : Component
{
    /// <summary>Raised as a flash begins.</summary>
    public event Action? Flashing;

    /// <summary>Covers the screen, and is clear at rest.</summary>
    public required Image WhiteFader { get; init; }

    /// <param name="callMiddle">Called when the flash is at its whitest.</param>
    public void StartStorm(Action? callMiddle)
    {
        FingerManager.Init();
        AudioController.PlaySound("07_airplane_02");
        WhiteFader.FadeTo(0.5f, 1).OnComplete(() =>
        {
            WhiteFader.FadeTo(0, 1);
            Log.Info(new string('-', 41));
            callMiddle?.Invoke();
        });
        Flashing?.Invoke();
    }
}
