using JOV;

/// <summary>The on-screen controls: one overlay for the whole run, which rearranges itself for each scene.</summary>
public sealed partial class CanvasManager : Component
{
    private const float SlideSeconds = 0.5f;
    private static readonly Vector2 ButtonShown = new(0, -10);
    private static readonly Vector2 PanelShown = new(0, -175);

    private Image rightImage = null!;
    private SceneKind layout;

    public static CanvasManager? Instance => instance.Exists() ? instance : null;

    public required Element panelRect { get; init; }

    /// <summary>Dims a paused level and keeps touches from it.</summary>
    public required Node pauseShade { get; init; }

    public required Button leftButt { get; init; }

    public required Button rightButt { get; init; }

    public required Image soundBtnImage { get; init; }

    public required Sprite playSprite { get; init; }

    public required Sprite menuSprite { get; init; }

    public required Sprite pauseSprite { get; init; }

    public required Sprite soundsOnSprite { get; init; }

    public required Sprite soundsOffSprite { get; init; }

    public required Label scneneNameText { get; init; }

    /// <summary>Where the skip button leads. Each cut-scene sets it when it starts.</summary>
    public Scenes skipScene { get; set; }

    /// <summary>Whether the pause panel is out, or on its way.</summary>
    public bool IsPausePanelShown => pauseShade.Active;

    private static CanvasManager? instance
    {
        get => GameRun.State<State>().Instance;
        set => GameRun.State<State>().Instance = value;
    }

    /// <summary>While the curtain closes, the scene that is being left takes no more orders.</summary>
    private static bool IsLeaving => SceneLoader.IsLoadingLevel();

    public void OnClickPause()
    {
        if (IsLeaving || IsFinalPanelShown) return;
        PauseManager.SetPause(true);
        ShowPanel(instantly: false);
        HideButton(leftButt, instantly: false);
    }

    public void OnClickResume()
    {
        PauseManager.SetPause(false);
        HidePanel(instantly: false);
        ShowButton(leftButt, instantly: false);
    }

    /// <summary>Leaves a paused level for the map.</summary>
    public void OnClickMainMenu()
    {
        PauseManager.SetPause(false);
        SwitchTo(Scenes.GameMap);
    }

    public void GoToMainMenu()
    {
        if (IsLeaving) return;
        PlayerAge.Clear();
        SwitchTo(Scenes.MainMenu);
    }

    public void OnClickSkip() => SwitchTo(skipScene);

    public void OnClickSound()
    {
        GameSettings.EnableSounds(!GameSettings.IsSoundsEnabled());
        UpdateSoundBtnIcon();
    }

    public void OnGamePause(bool pause) => Clock.TimeScale = pause ? 0 : 1;

    public void UpdateSoundBtnIcon() =>
        soundBtnImage.Sprite = GameSettings.IsSoundsEnabled() ? soundsOnSprite : soundsOffSprite;

    public void ShowSkip(Vector2 finalpositon, bool instantly) => Move(rightButt.Element, finalpositon, instantly);

    public void ShowButton(Button button, bool instantly) => Move(button.Element, ButtonShown, instantly);

    public void HideButton(Button button, bool instantly) => MoveAway(button.Element, instantly);

    public void ShowPanel(bool instantly)
    {
        pauseShade.Active = true;
        UpdateSoundBtnIcon();
        Move(panelRect, PanelShown, instantly);
    }

    public void HidePanel(bool instantly)
    {
        pauseShade.Active = false;
        MoveAway(panelRect, instantly);
    }

    public void Move(Element rect, Vector2 endPos, bool instantly)
    {
        // A slide that has not got anywhere yet would otherwise go on to its own end.
        rect.Node.KillTweens();
        if (rect.AnchoredPosition == endPos) return;
        if (instantly) rect.AnchoredPosition = endPos;
        else rect.SlideTo(endPos, SlideSeconds).Unscaled();
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Active = false;
            Node.Destroy();
            return;
        }

        instance = this;
        Node.KeepAcrossScenes();
        rightImage = rightButt.Node.Require<Image>();
        animator = Node.Require<Animator>();
        leftButt.OnClick(OnClickPause);
        SceneGraph.Loaded += OnSceneLoaded;
        KeyListener.OnKeyPressed += OnKey;
    }

    protected override void OnStart()
    {
        UpdateSoundBtnIcon();
        NextScene.OnClick(OnClickNext);
        Replay.OnClick(OnClickReplay);
    }

    protected override void OnDestroy()
    {
        SceneGraph.Loaded -= OnSceneLoaded;
        KeyListener.OnKeyPressed -= OnKey;
    }

    private static void SwitchTo(Scenes scene)
    {
        if (!IsLeaving) SceneLoader.SwitchToScene(scene);
    }

    private void MoveAway(Element rect, bool instantly) => Move(rect, new(0, rect.Size.Y), instantly);

    /// <summary>The back key stands in for a level's one button. The menu and the map have their own.</summary>
    private void OnKey(KeyName key)
    {
        if (key != KeyName.Escape || IsFinalPanelShown) return;
        if (IsPausePanelShown) OnClickResume();
        else if (layout == SceneKind.MiniGame) OnClickPause();
        else if (layout == SceneKind.CutScene) OnClickSkip();
    }

    private void OnSceneLoaded(Scene scene)
    {
        scneneNameText.Text = scene.Name;
        scneneNameText.Node.Active = JOVSettings.isUnlockedProgress;
        layout = Levels.KindOf(scene.Name);
        if (layout == SceneKind.Other) return;

        // A level can be won, or left without the panels' own buttons, while the curtain closes.
        if (IsFinalPanelShown) HideFinalPanel();
        if (IsPausePanelShown) PauseManager.SetPause(false);
        HidePanel(instantly: true);
        HideButton(leftButt, instantly: true);
        HideButton(rightButt, instantly: true);
        if (layout == SceneKind.MiniGame) ShowButton(leftButt, instantly: true);
        if (layout == SceneKind.Map) OfferOnTheRight(menuSprite, GoToMainMenu);
        if (layout == SceneKind.CutScene) OfferOnTheRight(playSprite, OnClickSkip);
    }

    private void OfferOnTheRight(Sprite picture, Action action)
    {
        rightImage.Sprite = picture;
        rightButt.RemoveListeners();
        ShowButton(rightButt.OnClick(action), instantly: true);
    }

    private sealed class State
    {
        public CanvasManager? Instance;
    }
}
