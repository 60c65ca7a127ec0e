using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class MapTests : ShellTest
{
    [Fact]
    public void A_win_is_saved_opens_the_next_level_and_is_never_made_worse()
    {
        OpenShell(Scenes.MainMenu);
        PointOnMap.SetLevelDone(4, 3);
        PointOnMap.SetLevelDone(3, 2);
        PointOnMap.SetLevelDone(3, 1);
        PointOnMap.SetLevelDone(14, 3);

        Assert.Equal([-1, 2, 3, 0, 3, -1], new[] { 2, 3, 4, 5, 14, 15 }.Select(level => Game.StoredStars(level)));
        Assert.Contains("Map_14", File.ReadAllText(Path.Combine(Game.DataFolder, "preferences.json")));
    }

    [Fact]
    public void An_impossible_win_stores_nothing()
    {
        OpenShell(Scenes.MainMenu);
        PointOnMap.SetLevelDone(3);
        Assert.Contains("Cant set done level -1 Try start on GameMap.", Assert.Single(Game.TakeErrors()));
        Assert.Throws<ArgumentOutOfRangeException>(() => PointOnMap.SetLevelDone(1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PointOnMap.SetLevelDone(1, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => PointOnMap.UnlockLevel(15));
        Assert.All(Levels.All, level => Assert.Equal(-1, Game.StoredStars(level)));
    }

    [Fact]
    public void The_first_map_makes_level_1_glow_and_enters_it_after_five_seconds()
    {
        OpenShell(Scenes.GameMap);
        Assert.Equal([1], Levels.All.Where(level => Point(level).lightTouchParticle.IsEmitting));
        Assert.InRange(Game.Until(SceneLoader.IsLoadingLevel), 4, 5);
        Arrive(Scenes.cutscene_1_Start);
        Assert.Equal(1, PointOnMap.selectedLevel);
    }

    [Theory]
    [InlineData("8", 9, 9)]
    [InlineData("13", 14, 14)]
    [InlineData("8 3", 4, 9)]
    [InlineData("14", 1, 1)]
    public void Of_the_glowing_levels_only_the_one_opened_by_the_last_win_enters_itself_or_after_a_restart_the_furthest(
        string wins, int opened, int furthest)
    {
        OpenShell(Scenes.GameMap);
        var won = wins.Split(' ').Select(int.Parse).ToArray();
        foreach (var level in won)
        {
            Game.PressLevel(level);
            Arrive(Levels.EntryScene(level));
            PointOnMap.SetLevelDone(3);
            SwitchToMapAndWait(0);
        }

        var open = won.Select(level => level + 1).Append(1).Where(level => level <= PointOnMap.maxLevelOrder);
        Assert.Equal(open.Order(), Glowing());
        Assert.InRange(Game.Until(SceneLoader.IsLoadingLevel), 4, 5.1);
        Arrive(Levels.EntryScene(opened));
        Assert.Equal(opened, PointOnMap.selectedLevel);

        Game.Restart();
        Game.Until(SceneLoader.IsLoadingLevel);
        Arrive(Levels.EntryScene(furthest));
    }

    [Fact]
    public void Every_point_leads_into_its_own_level()
    {
        OpenShell(Scenes.GameMap);
        foreach (var level in Levels.All)
        {
            Game.PressLevel(level);
            Arrive(Levels.EntryScene(level));
            Assert.Equal((level, level), (PointOnMap.selectedLevel, Levels.LevelOf(Game.Scene)));
            SwitchTo(Scenes.GameMap);
        }
    }

    [Fact]
    public void Once_a_level_is_being_entered_no_tap_or_auto_start_selects_another()
    {
        OpenShell(Scenes.MainMenu);
        SwitchToMapAndWait(4.8f);
        var (chosen, other) = (Point(6), Point(7));
        Game.Tap(chosen);
        other.OnClick();
        Arrive(Scenes.cutscene_6_Start);

        PointOnMap.SetLevelDone(2);
        Assert.Equal([0, 2, 0], new[] { 1, 6, 7 }.Select(level => Game.StoredStars(level)));
    }

    [Fact]
    public void Only_the_stars_just_won_pop_in_and_never_more_than_three_show()
    {
        OpenShell(Scenes.mini_game_6);
        Preferences.SetInt("Map_2", 99);
        PointOnMap.SetLevelDone(3);

        SwitchToMapAndWait(0.2f);
        Assert.Equal((3, 1), (ShownStars(2), ShownStars(6)));
        Game.Advance(2.2f);
        Assert.Equal(3, ShownStars(6));
        Assert.All(Point(6).stars, star => Assert.Equal(1, star.LocalScale.X, 0.01));
        Assert.Equal(-1, PointOnMap.selectedLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_testers_switch_shows_the_unlock_button_and_puts_out_the_glow(bool unlocked)
    {
        OpenShell(Scenes.MainMenu);
        JOVSettings.isUnlockedProgress = unlocked;
        SwitchTo(Scenes.GameMap);
        Assert.Equal(unlocked, SceneGraph.FindNode("Unlock") is not null);
        Assert.Equal(!unlocked, Point(1).lightTouchParticle.IsEmitting);
    }

    private void SwitchToMapAndWait(float seconds)
    {
        SceneLoader.SwitchToScene(Scenes.GameMap);
        Game.UntilScene(Scenes.GameMap);
        Game.Advance(seconds);
    }

    private PointOnMap Point(int level) => Game.Find<PointOnMap>(point => point.levelOrder == level);

    private int[] Glowing() => [.. Levels.All.Where(level => Point(level).lightTouchParticle.IsEmitting)];

    private int ShownStars(int level) => Point(level).stars.Count(star => star.Active);
}
