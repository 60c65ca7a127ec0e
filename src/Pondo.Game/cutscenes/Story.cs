/// <summary>How a scene's own story leads to the next scene.</summary>
public static class Story
{
    /// <summary>Switches to the scene, unless the child has skipped or left and that curtain is closing already.</summary>
    public static void GoOn(Scenes next)
    {
        if (!SceneLoader.IsLoadingLevel()) SceneLoader.SwitchToScene(next);
    }
}
