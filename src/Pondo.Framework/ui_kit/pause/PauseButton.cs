using JOV;

/// <summary>A button that pauses the game, or one that resumes it.</summary>
public sealed class PauseButton : ButtonClickHandler
{
    public required bool pause { get; init; }

    protected override void OnButtonClick() => PauseManager.SetPause(pause);
}

/// <summary>A button that pauses a running game and resumes a paused one.</summary>
public sealed class PauseToggleButton : ButtonClickHandler
{
    protected override void OnButtonClick() => PauseManager.TogglePause();
}
