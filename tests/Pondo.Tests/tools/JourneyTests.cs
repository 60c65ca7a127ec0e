using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class JourneyTests : GameTest
{
    [Fact]
    public void It_leaves_a_level_that_entered_itself_and_wins_the_one_asked_for()
    {
        Open();
        Journey journey = new(Game) { Age = 5, SkipsCutScenes = true, Muted = true };
        journey.GoToMap();
        Game.UntilScene(Scenes.cutscene_1_Start);

        Assert.Equal(3, journey.Play(1));
        Assert.Equal((nameof(Scenes.GameMap), 5), (Game.Scene, PlayerAge.GetAgeInt()));
        Assert.False(GameSettings.IsSoundsEnabled());
    }

    [Fact]
    public void A_level_that_ends_without_a_win_is_a_failure()
    {
        Open(new Launch { Scene = nameof(Scenes.GameMap) }, options => options with
        {
            Catalog = options.Catalog.WithScene(
                nameof(Scenes.cutscene_2_Start),
                stage => stage.OnStart(() => CanvasManager.Instance!.skipScene = Scenes.GameMap)),
        });

        var failure = Assert.Throws<PlayException>(() => new Journey(Game) { SkipsCutScenes = true }.Play(2));
        Assert.Contains("Level 2 was not won", failure.Message);
    }
}
