using JOV;

/// <summary>A developer's buttons, which open a scene at once and without a transition.</summary>
public sealed class Menu : Component
{
    public void BtnMinigame3() => SceneGraph.Load(nameof(Scenes.Minigame_3));

    public void BtnMinigame5() => SceneGraph.Load(nameof(Scenes.Minigame_5));
}
