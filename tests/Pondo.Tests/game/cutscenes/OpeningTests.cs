/*
 * Runs the opening story to its end, or skips it, and checks that the map follows. The full run
 * adds up the waits between its milestones, so each must be reached in the order written. The two
 * skip tests share SkipToTheMap, one at chosen moments and one just as the story is about to end
 * by itself.
 */
using JOV;
using JOV.SceneManagement;

namespace Pondo.Tests;

public sealed class OpeningTests : GameTest
{
    [Fact]
    public void The_family_gets_out_in_view_walks_off_and_reaches_the_map()
    {
        Open(Scenes.StartCutScene);
        var story = Game.Find<StartCutSceneController>();
        var doors = new[] { story.frontDoor, story.backDoor };
        // Taken before the story moves the doors, to be compared once they have shut again. Only
        // the later positions are rounded to three decimals.
        var shut = doors.Select(door => (door.Sprite, X: door.Node.LocalPosition.X)).ToArray();

        float seconds = Game.Until(() => story.backPacks.Active);
        Assert.All([story.father, story.mother, story.son, story.daughter], puppet =>
            Assert.InRange(Camera.Main!.WorldToViewport(puppet.Node.Position).X, 0.1, 0.9));
        Assert.Equal(shut, doors.Select(door => (door.Sprite, MathF.Round(door.Node.LocalPosition.X, 3))));
        Assert.False(AudioController.IsSoundPlaying("engine", StreamGroup.FX));

        seconds += Game.Until(() => story.finishPersonage.Active);
        Assert.InRange(story.fade.Color.A, 0.98, 1);
        Assert.False(story.father.IsEnable);

        seconds += Game.Until(SceneLoader.IsLoadingLevel);
        Assert.InRange(seconds, 28.5, 30.5);
        Game.UntilScene(Scenes.GameMap);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5.5f)]
    [InlineData(10)]
    [InlineData(18)]
    public void Skipping_at_any_moment_leads_to_the_map_and_ends_the_story(float seconds)
    {
        Open(Scenes.StartCutScene);
        Game.Advance(seconds);
        SkipToTheMap();

        // Thirty seconds on the map give a story that was still running behind it time to log its
        // end or play its engine.
        Game.Advance(30);
        Assert.DoesNotContain(Game.Entries, entry => entry.ToString().Contains("Finish scene"));
        Assert.False(AudioController.IsSoundPlaying("engine", StreamGroup.FX));
    }

    [Fact]
    public void A_story_that_ends_under_the_closing_curtain_of_a_skip_logs_no_error()
    {
        Open(Scenes.StartCutScene);
        var hikers = Game.Find<StartCutSceneController>().finishPersonage;
        float start = hikers.Position.X;
        // The hikers' distance, not a time, picks the moment, so that the story's own end falls
        // while the skip's curtain is closing.
        Game.Until(() => hikers.Position.X > start + 19.4f);
        SkipToTheMap();
    }

    private void SkipToTheMap()
    {
        Game.Tap(CanvasManager.Instance!.rightButt);
        Game.UntilScene(Scenes.GameMap, timeout: 4);
    }
}
