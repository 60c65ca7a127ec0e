using JOV;
using JOV.Audio;

/// <summary>
/// Keeps a quiet tune under every cut-scene and mini-game. It runs on through the scenes of a level, and comes back
/// after a scene has stopped all sound.
/// </summary>
internal sealed class LevelMusic : Component
{
    private const float UnderStory = 0.2f, UnderPlay = 0.3f;

    private string? tune;
    private float volume;
    private bool isDue;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        SceneGraph.Loaded += Choose;
        Every(1, 1, CheckTune);
    }

    protected override void OnLateUpdate()
    {
        if (!isDue || SceneLoader.IsLoadingLevel()) return;
        isDue = false;
        if (tune is not null) AudioControllerBase.PlayMusic(tune, volume);
    }

    protected override void OnDestroy() => SceneGraph.Loaded -= Choose;

    [Startup(StartupPhase.BeforeFirstScene)]
    private static void Create() => new Node(nameof(LevelMusic)).Add(new LevelMusic());

    private void Choose(Scene scene)
    {
        var kind = Levels.KindOf(scene.Name);
        var ofLevel = Levels.LevelOf(scene.Name) % 2 == 0 ? BackgroundMusic.SkippingTune : BackgroundMusic.WalkingTune;
        tune = kind is SceneKind.MiniGame or SceneKind.CutScene ? ofLevel : null;
        volume = kind == SceneKind.MiniGame ? UnderPlay : UnderStory;
        isDue = true;
    }

    private void CheckTune() => isDue |= tune is not null && !AudioController.IsSoundPlaying(tune, StreamGroup.MUSIC);
}
