/*
 * Starts the menu music and holds the actions that the menus give to their buttons. The age
 * actions record a choice and leave the scene as it is, while the level actions pass their number
 * to Enter, which switches to that level's entry scene.
 */
using JOV;
using JOV.Audio;

/// <summary>The menus' music and buttons. The level buttons select nothing on the map.</summary>
public sealed class MenuController : Component
{
    public void Play2Plus() => PlayerAge.SetAge(is5plus: false);

    public void Play5Plus() => PlayerAge.SetAge(is5plus: true);

    public void BtnMinigame1() => Enter(1);

    public void BtnMinigame2() => Enter(2);

    public void BtnMinigame3() => Enter(3);

    public void BtnMinigame4() => Enter(4);

    public void BtnMinigame5() => Enter(5);

    public void BtnMinigame6() => Enter(6);

    public void BtnMinigame7() => Enter(7);

    public void BtnMinigame8() => Enter(8);

    public void BtnMinigame9() => Enter(9);

    public void BtnMinigame10() => Enter(10);

    public void BtnMinigame11() => Enter(11);

    public void BtnMinigame12() => Enter(12);

    public void BtnMinigame13() => Enter(13);

    public void BtnMinigame14() => Enter(14);

    protected override void OnStart() => AudioControllerBase.PlayMusic(BackgroundMusic.SkippingTune, 0.2f);

    /// <summary>
    /// A press during loading is dropped, and the switch under way goes on.
    /// PointOnMap.selectedLevel stays as it was: while it is -1, SetLevelDone(stars) logs an error
    /// and stores nothing.
    /// </summary>
    private static void Enter(int level)
    {
        if (!SceneLoader.IsLoadingLevel()) SceneLoader.SwitchToScene(Levels.EntryScene(level));
    }
}
