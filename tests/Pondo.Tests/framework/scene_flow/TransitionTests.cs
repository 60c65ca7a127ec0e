/*
 * Checks scene transitions from start to end: leaving the zero scene, the fade and loading view,
 * refused requests, missing scenes, simulated transitions, and the components that start or
 * display a switch. A test requests a switch, moves time on with Tick or Advance, and lets
 * FinishTransition run it out. Events write to Story, which shows the order of the steps. The
 * loader's state is static, so IsLoadingLevel and the scene names are read from it directly.
 */
using JOV;
using JOV.ADS.Core;
using JOV.SceneManagement;
using static JOV.SceneManagement.SceneLoaderBase;

namespace Pondo.Tests;

public sealed class TransitionTests : FoundationTest
{
    /// <summary>
    /// Takes the scenes from the framework's own assembly and adds two empty ones as possible first
    /// scenes.
    /// </summary>
    private static readonly RunOptions WholeFramework = new()
    {
        Catalog = Catalog.From(typeof(SceneLoader).Assembly).WithScene("MainMenu", _ => { }).WithScene("Lab", _ => { }),
    };

    /// <summary>
    /// Looked up anew on each use, and it needs the fade's agent to exist.
    /// </summary>
    private static Node LoadingView => ServiceFade.agent!.Node["LoadingView"];

    /// <summary>
    /// Without an option, or with the zero scene itself as the option, the start goes to MainMenu;
    /// another scene is taken as given.
    /// </summary>
    [Theory]
    [InlineData(null, "MainMenu")]
    [InlineData("Lab", "Lab")]
    [InlineData(zero_scene, "MainMenu")]
    public void The_zero_scene_hands_over_to_the_first_scene_behind_the_curtain(string? option, string expected)
    {
        Open(WholeFramework with { FirstScene = option }, zero_scene);
        Assert.True(IsSceneActive("none"));
        // Counted row by row in a picture 16 wide, pixel 70 is column 6 of row 4 (4 * 16 + 6),
        // close to the middle. It must be black before the first tick.
        Assert.Equal(new(0, 0, 0), FrameRenderer.Capture(16, 9).Pixels[70]);
        // Noting the fade at the moment of loading proves that the scene came in behind the
        // curtain.
        SceneGraph.Loaded += scene => Story.Add($"{scene} {ServiceFade.IsShown}");
        Tick();
        FinishTransition();

        AssertStory($"{expected} True");
        Assert.True(Display.NeverSleeps);
        Assert.Null(FindOffer<SleeplessSceneBaseOffer>());
    }

    [Fact]
    public void A_closed_gate_skips_the_start_up_entries()
    {
        Open(WholeFramework.WithSettings(new { static_awake_initialization = false }), zero_scene);
        Advance(3);
        Assert.Equal(zero_scene, GetCurrentSceneName());
        // The same message may be logged more than once, so the texts are trimmed and reduced to
        // distinct ones before exactly one is required.
        Assert.EndsWith("by JOV Settings.", Assert.Single(TakeErrors().Select(error => error.Trim()).Distinct()));
    }

    /// <summary>
    /// Going through the empty scene adds one more load event, "None&gt;None", between the
    /// darkening and the target.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "obscured", "None>GameMap" })]
    [InlineData(true, new[] { "obscured", "None>None", "None>GameMap" })]
    public void A_change_darkens_then_fills_the_loading_view_then_opens(bool viaEmpty, string[] expected)
    {
        List<float> shown = [];
        OnScreenObscured += Note("obscured");
        SceneLoader.OnSceneLoaded += (last, next) => Story.Add($"{last}>{next}");
        OnLoadProgressChange += _ =>
            shown.Add(LoadingView.GetInChildren<LoadingIndicator>()!.Node.Require<Image>().Fill);
        // With game time stopped, the change can finish only if the fade and loading do not depend
        // on it.
        Clock.TimeScale = 0;
        _ = viaEmpty ? SwitchViaEmpty("GameMap") : SceneLoader.SwitchToScene(Scenes.GameMap);

        // After 0.45 seconds the screen is not yet fully dark, so there is no event and no loading
        // view.
        Advance(0.45f);
        AssertStory();
        Assert.False(LoadingView.Active);
        FinishTransition();

        AssertStory(expected);
        // Equality with the sorted list means that the bar never moves back. The next check also
        // needs at least one report, since an empty list has no last element.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[^1], 0.95f, 1);
        Assert.False(LoadingView.Active);
        Assert.Equal((Scenes.GameMap, "Home"), (SceneLoader.GetCurrentScene(), GetPreviousSceneName()));
    }

    /// <summary>
    /// Each refused call leaves one error, listed in call order. A second switch during a
    /// transition returns the running one unchanged, and a finished transition cannot be applied
    /// again.
    /// </summary>
    [Fact]
    public void Unsound_requests_are_refused()
    {
        Assert.Null(SceneLoader.SwitchToScene(Scenes.None));
        Assert.Null(SwitchToScene(""));
        SetTargetScene("GameMap");
        var first = SwitchToScene("GameMap")!;
        Assert.Same(first, SwitchToScene("MainMenu"));
        FinishTransition();
        Assert.Null(ApplyTransition(first));

        Assert.Equal("GameMap", GetCurrentSceneName());
        AssertErrors("Null scene", "Null scene", "only when switching", "still a transition", "cannot be reused");
    }

    [Fact]
    public void A_change_may_do_without_the_fade_and_the_loading_view()
    {
        SwitchToScene("GameMap", TransitionMethod.None)!.VisibleLoading(false);
        OnScreenObscured += Note("obscured");
        // Without a fade, one tick is enough to reach the obscured step.
        Tick();
        AssertStory("obscured");
        Assert.False(LoadingView.Active);
        while (IsLoadingLevel()) Tick();
        Assert.False(ServiceFade.IsShown);
    }

    /// <summary>
    /// Push is missing from the catalog, so the switch goes to the first scene. When that is
    /// missing as well, there is nowhere to go: the player gets a warning picture and the
    /// transition stays open behind the curtain.
    /// </summary>
    [Fact]
    public void A_missing_scene_gives_way_to_the_first_and_without_that_the_player_is_told()
    {
        SceneLoader.SwitchToScene(Scenes.Push);
        FinishTransition();
        Assert.Equal(Scenes.MainMenu, SceneLoader.GetCurrentScene());

        Open(Options with { FirstScene = "Gone" });
        SceneLoader.SwitchToScene(Scenes.Push);
        Advance(3);
        Assert.Equal("Nointernet", WarningPanel.agent?.image.Sprite?.Name);
        AssertErrors("SceneLoader ► First scene Gone are not found.");
        Assert.True(IsLoadingLevel() && ServiceFade.IsShown);
    }

    /// <summary>
    /// The second argument is the ad step; here it raises the flag that the transition waits on.
    /// "changed" comes after the ad, and the active scene is still the same object.
    /// </summary>
    [Fact]
    public void A_simulated_transition_waits_out_its_ad_and_keeps_the_scene()
    {
        var scene = SceneGraph.Active;
        SimulateTransition(Note("changed"), () => AdsInterop.isFullscreenAdVisible = true);
        Advance(3);
        AssertStory();

        AdsInterop.isFullscreenAdVisible = false;
        FinishTransition();
        AssertStory("changed");
        Assert.Same(scene, SceneGraph.Active);
    }

    [Fact]
    public void A_simulated_transition_ends_although_its_ad_and_its_callback_fail()
    {
        SimulateTransition(Fail, Fail);
        FinishTransition();
        // The ad step comes first although it is the second argument. Its failure does not stop
        // the screen callback from being called, nor does either failure keep the transition from
        // ending.
        AssertErrors("Show Ads", "On Screen Changed");
    }

    [Fact]
    public void A_scene_button_prefers_its_safe_target_and_ignores_clicks_while_disabled()
    {
        var button = Canvas.Create("Menu").AddButton("Go");
        button.Node.Add(new GoToSceneButton { safeTarget = "GameMap", target = Scenes.MainMenu, resetGameMode = true });
        AnalyticsManager.game_mode = 2;
        button.Interactable = false;
        Click(button);
        Assert.False(IsLoadingLevel());

        button.Interactable = true;
        Click(button);
        // Both targets are set and safeTarget wins; the accepted click also puts game_mode back
        // from 2 to 0.
        Assert.Equal(("GameMap", 0), (GetTargetSceneName(), AnalyticsManager.game_mode));
    }

    [Fact]
    public void The_back_key_switches_only_while_its_component_lives()
    {
        new Node("Back").Add(new SwitchBackToScene { target_scene = Scenes.GameMap });
        // The first press leaves the scene that holds the component, and the component goes with
        // it. The second press must therefore start nothing.
        foreach (var switches in new[] { true, false })
        {
            InputFeed.Key(KeyName.Escape, down: true);
            InputFeed.Key(KeyName.Escape, down: false);
            Tick(2);
            Assert.Equal(switches, IsLoadingLevel());
            FinishTransition();
            Assert.Equal("GameMap", GetCurrentSceneName());
        }
    }

    [Fact]
    public void Loading_widgets_follow_the_progress_and_start_afresh()
    {
        var view = Canvas.Create("View");
        var text = view.AddLabel("old");
        text.Node.Add(new LoadingPercent());
        var bar = view.Add("Bar", new LoadingProgressRect()).Stretch().Element;
        ChangeLoadProgress(0.5f);
        Assert.StartsWith("50.0", text.Text);
        // Half of the 1920 units of canvas width.
        Assert.Equal(960, bar.Size.X);

        view.Node.Active = false;
        // Switching the view off and on must clear what the widgets showed, or the next load would
        // begin with the old progress.
        view.Node.Active = true;
        Assert.Equal(("", 0f), (text.Text, bar.Size.X));
    }
}
