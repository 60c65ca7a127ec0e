/*
 * Checks the main menu's age buttons, sound switch and Escape key, and the level buttons of the
 * developers' menu. Each test opens the shell at a menu, presses what a player would and looks at
 * the scene or settings that result. Restart starts the game again, so what still holds afterwards
 * must have been stored.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class MainMenuTests : ShellTest
{
    [Fact]
    public void An_age_button_chooses_and_starts_through_the_opening_only_the_first_time()
    {
        OpenShell(Scenes.MainMenu);
        Game.Until(() => AudioController.IsSoundPlaying("qo-1"), 2);
        foreach (var (age, target) in new[] { (5, Scenes.StartCutScene), (2, Scenes.GameMap) })
        {
            // The restart forgets the age but not that the opening was seen, so the second choice
            // leads straight to the map.
            Assert.False(PlayerAge.Is2plus || PlayerAge.Is5plus);
            Game.PressAge(age);
            Arrive(target);
            Assert.Equal(age, PlayerAge.GetAgeInt());
            Game.Restart();
        }
    }

    [Fact]
    public void The_sound_switch_mutes_every_group_for_good_and_the_pause_panel_agrees()
    {
        OpenShell(Scenes.MainMenu);
        Game.PressSound();
        SwitchTo(Scenes.mini_game_2);
        Game.PressPause();
        Assert.Same(Controls.soundsOffSprite, Controls.soundBtnImage.Sprite);

        Game.Restart();
        Assert.All(AudioController.GetGroups(), group => Assert.True(group.IsMuted()));
        Game.PressSound();
        Assert.True(GameSettings.IsSoundsEnabled() && GameSettings.IsMusicEnabled());
    }

    [Fact]
    public void Esc_asks_before_quitting()
    {
        OpenShell(Scenes.MainMenu);
        Game.Escape();
        Game.Find<WarningPanel>(timeout: 1);
        Assert.False(App.WantsToQuit);
    }

    [Fact]
    public void The_developers_buttons_lead_into_their_levels_and_select_none()
    {
        OpenShell(Scenes.menu);
        foreach (var level in Levels.All)
        {
            Game.Tap(Game.Find($"level_{level}"));
            Arrive(Levels.EntryScene(level));
            Assert.Equal(-1, PointOnMap.selectedLevel);
            // The next button is looked up in this menu, so each round has to return to it.
            SwitchTo(Scenes.menu);
        }
    }
}
