using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class OnScreenControlsTests : ShellTest
{
    [Theory]
    [InlineData(Scenes.Minigame_8_update, true, false)]
    [InlineData(Scenes.Cutscene_5, false, true)]
    [InlineData(Scenes.StartCutScene, false, true)]
    [InlineData(Scenes.GameMap, false, true)]
    [InlineData(Scenes.MainMenu, false, false)]
    [InlineData(Scenes.Push, true, false)]
    public void A_scene_gets_its_buttons_by_its_name(Scenes scene, bool left, bool right)
    {
        OpenShell(Scenes.mini_game_2);
        SwitchTo(scene);
        Assert.Equal((left, right), (CanPress(Controls.leftButt), CanPress(Controls.rightButt)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_right_button_and_Esc_skip_a_cut_scene_and_then_leave_the_map(bool byKey)
    {
        OpenShell(Scenes.cutscene_2_End, age: 5);
        Controls.skipScene = Scenes.GameMap;
        foreach (var (target, age) in new[] { (Scenes.GameMap, 5), (Scenes.MainMenu, 0) })
        {
            if (byKey) Game.Escape();
            else Game.PressSkip();
            Arrive(target);
            Assert.Equal(age, PlayerAge.GetAgeInt());
        }
    }

    [Fact]
    public void A_pause_outlasts_minimising_and_ends_on_every_way_out()
    {
        OpenShell(Scenes.mini_game_2);
        foreach (var leave in new Action[] { Game.PressResume, Game.Escape, Game.PressMap })
        {
            Game.PressPause();
            Game.Minimise();
            Game.Resume();
            Assert.Equal((0, true), (Clock.TimeScale, Game.IsPausePanelUp));
            leave();
            Assert.Equal(1, Clock.TimeScale);
        }

        Arrive(Scenes.GameMap);
        Assert.False(Game.IsPausePanelUp);
    }

    [Fact]
    public void Pausing_and_resuming_in_one_frame_leaves_the_panel_away()
    {
        OpenShell(Scenes.mini_game_2);
        Controls.OnClickPause();
        Controls.OnClickResume();
        Game.Advance(1);
        Assert.True(CanPress(Controls.leftButt));
        Assert.False(CanPress(Controls.soundBtnImage));
    }

    [Fact]
    public void The_star_panel_shows_each_win_afresh_and_leads_on_or_back()
    {
        OpenShell(Scenes.mini_game_7);
        var first = SceneGraph.Active;
        Controls.ShowFinalPanel(Scenes.GameMap, 3);
        Game.Escape();
        Assert.Equal((3, false), (Game.LitStars, PauseManager.IsPaused()));
        Game.PressReplay();
        Game.Until(() => SceneGraph.Active != first);
        Arrive(Scenes.mini_game_7);
        Assert.Equal(7, PointOnMap.selectedLevel);

        Controls.ShowFinalPanel(Scenes.cutscene_7_End, 1);
        Assert.Equal(1, Game.LitStars);
        Game.Until(() => Controls.NextScene.Node.LocalScale.X < 0.85f, 4);
        Game.PressNext();
        Arrive(Scenes.cutscene_7_End);
        Assert.False(Controls.NextScene.Node.IsLive);
    }

    [Fact]
    public void A_win_while_the_curtain_closes_leaves_no_panel_over_the_next_scene()
    {
        OpenShell(Scenes.mini_game_2);
        Game.PressPause();
        Game.PressMap();
        Controls.ShowFinalPanel(Scenes.cutscene_2_End, 3);
        Arrive(Scenes.GameMap);
        Game.PressLevel(9);
        Arrive(Scenes.cutscene_9_Start);
    }

    [Fact]
    public void Hammering_the_controls_never_freezes_the_game()
    {
        OpenShell(Scenes.mini_game_2);
        Controls.skipScene = Scenes.Minigame_12;
        Random random = new(7);
        Vector2[] places = [new(90, 995), new(1830, 995), new(692, 705), new(960, 705), new(820, 222), new(1080, 222)];
        for (var i = 0; i < 900; i++)
        {
            var isWon = i % 60 == 0 && Levels.KindOf(Game.Scene) == SceneKind.MiniGame;
            if (isWon) Controls.ShowFinalPanel(Scenes.GameMap, 2);
            if (Game.Scene == nameof(Scenes.MainMenu) && !SceneLoader.IsLoadingLevel()) SwitchTo(Scenes.mini_game_2);
            if (random.Next(8) == 0) Game.Escape();
            if (random.Next(20) == 0)
            {
                Game.Minimise();
                Game.Resume();
            }

            Game.Press(Spot.Screen(places[random.Next(places.Length)]));
            Game.Release(rest: random.Next(3) * 0.1f);
            Assert.True(Clock.TimeScale > 0 || Game.IsPausePanelUp, $"Frozen after {i} touches");
        }
    }

    [Fact]
    public void Music_follows_into_a_level_and_comes_back_after_all_sound_is_stopped()
    {
        OpenShell(Scenes.GameMap);
        Assert.True(AudioController.IsSoundPlaying("Loop 24 song"));
        SwitchTo(Scenes.mini_game_7);
        Assert.True(AudioController.IsSoundPlaying("Loop 4 song"));
        Assert.False(AudioController.IsSoundPlaying("Loop 24 song"));

        AudioController.Release(leave_music: false);
        Game.Until(() => AudioController.IsSoundPlaying("Loop 4 song"), 1.5f);
    }
}
