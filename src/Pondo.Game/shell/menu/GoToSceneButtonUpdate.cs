using JOV;

/// <summary>A start button whose very first press leads to the opening cut-scene instead of its target.</summary>
public sealed class GoToSceneButtonUpdate : GoToSceneButton
{
    public const string PlayedKey = "PlayedCutScene";

    protected override void Click(PointerEvent eventData)
    {
        if (SceneLoader.IsLoadingLevel()) return;
        if (Preferences.GetInt(PlayedKey) != 0)
        {
            base.Click(eventData);
            return;
        }

        Preferences.SetInt(PlayedKey, 1);
        SceneLoader.SwitchToScene(Scenes.StartCutScene);
    }
}
