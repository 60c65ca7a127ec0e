using JOV;
using Pondo.Autoplay;
using SlopeRunner;

namespace Pondo.Tests;

public sealed class SlopeRunnerTests : GameTest
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_intro_speaks_its_lines_and_the_run_is_won_by_taps_with_three_stars(string language)
    {
        Open(new Launch { Scene = nameof(Scenes.Minigame_3), Language = language, Age = 5 });
        var intro = Game.Find<Cutscene_3>();
        var talking = Game.Until(() => intro.IsOver);

        // Eleven lines: a missing clip would leave its wait at the length of the line before.
        Assert.InRange(talking, 30, 90);
        Win();
        Game.UntilScene(Scenes.GameMap);
        Assert.Equal(3, Game.StoredStars(3));
    }

    [Fact]
    public void A_second_visit_in_the_same_run_plays_to_the_end_again()
    {
        Open(Scenes.Minigame_3);
        Win();
        Game.UntilScene(Scenes.GameMap);
        Game.UntilCurtainIsUp();

        SceneLoader.SwitchToScene(Scenes.Minigame_3);
        Game.UntilScene(Scenes.Minigame_3);
        var line = Game.Find<PlayersController>();
        Assert.Same(line, PlayersController.instance);
        Assert.Equal(StateMachine.State.CUTSCENE, StateMachine.state);
        Assert.Equal(ProgresbarController.State.NONE, ProgresbarController.state);
        Win();
        Game.UntilScene(Scenes.GameMap);
        Assert.Equal(3, Game.StoredStars(3));
    }

    [Fact]
    public void A_runner_that_trips_falls_back_and_rejoins_at_the_end_of_the_line()
    {
        Open(Scenes.Minigame_3);
        var line = Game.Find<PlayersController>();
        Game.Until(() => Game.Find<Cutscene_3>().IsOver);
        var leader = line.players[0];
        Game.Until(() => leader.IsDown, 60);
        var from = leader.Node.Position.X;

        Game.Tick();
        Assert.Same(leader, line.players[^1]);
        Assert.Equal("Player", line.players[0].Node.Tag);
        Assert.Equal("Untagged", leader.Node.Tag);
        Assert.Equal(StateMachine.State.TOUCH, StateMachine.state);

        Game.Advance(Player.BackSeconds / 2);
        Assert.True(leader.Node.Position.X < from - 2, "it is thrown back down the road");
        Game.Until(() => !leader.IsDown);
        Game.Advance(3);
        var third = line.players[^2].Node.Position.X;
        Assert.InRange(leader.Node.Position.X, third - PlayersController.Spacing - 0.5f, third - PlayersController.Spacing + 0.5f);
        Assert.True(leader.IsGround, "it runs on the road again");
    }
}
