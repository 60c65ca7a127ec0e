using JOV;
using Minigame7;

namespace Pondo.Tests;

/// <summary>
/// Checks the mending of a snowshoe, where a string is picked and then threaded through holes in a
/// fixed order. Pick waits until the board asks for a string, taps one and returns when the board
/// is ready for holes. From there currPointId tells which hole is next, and the tests tap it, miss
/// it or flick across it. The last test watches the story before the level, which differs with age.
/// </summary>
public sealed class SnowshoeTests : GameTest
{
    /// <summary>
    /// Gives the board of the scene now open, so a test that reloads the scene must keep the old
    /// one if it still needs it.
    /// </summary>
    private StringPaint Board => Game.Find<StringPaint>();

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_pattern_can_be_threaded_for_three_stars(int age)
    {
        Open(Scenes.mini_game_7, age: age);
        // Holds the patterns not met yet. Each reload may bring any of them, so known ones are
        // skipped, and forty rounds is the limit for meeting them all.
        HashSet<int> unseen = [.. Enumerable.Range(0, Board.pathes.Length)];
        for (var round = 0; round < 40 && unseen.Count > 0; round++)
        {
            var board = Board;
            if (unseen.Remove(board.patternId))
            {
                Win();
                var lines = Enumerable.Range(0, 3)
                    .Select(way => Game.Find($"Line way {way}").Require<LineRenderer>()).ToArray();
                Assert.Equal(3, lines.DistinctBy(line => line.Color).Count());
                // Line number n must run through the points of path number n. A line has one point
                // more than its path, so its last one is left out.
                Assert.All(lines.Index(), line => Assert.Equal(
                    board.pathes[board.patternId][line.Index].Select(point => point.Position.XY()),
                    line.Item.Points.SkipLast(1).Select(vertex => vertex.XY())));
            }

            SceneLoader.SwitchToScene(Scenes.mini_game_7);
            // The old board is kept in a local for this check: once it is gone, Board can only
            // find the new one.
            Game.Until(() => !board.Exists());
            Game.UntilCurtainIsUp();
        }

        Assert.Empty(unseen);
        Assert.Equal(3, Preferences.GetInt("Map_7"));
    }

    [Fact]
    public void Tapping_only_where_the_finger_shows_wins_and_the_same_string_keeps_its_place()
    {
        Open(Scenes.mini_game_7);
        GameSettings.EnableSounds(false);
        var strings = Game.FindAll<SelectStringColor>().ToArray();
        var places = strings.Select(ball => ball.Node.Position).ToArray();
        for (var taps = 0; taps < 25 && !Board.IsMended; taps++)
        {
            // The finger is looked up for each tap, because it moves on to whatever should be
            // touched next.
            Game.Tap(Game.Find<JOV_Tutorials.Finger>().Node.Position);
        }

        Assert.True(Board.IsMended);
        Game.Advance(2);
        Assert.Equal(places, strings.Select(ball => ball.Node.Position));
    }

    [Fact]
    public void Only_the_next_hole_counts_and_a_flick_across_it_cannot_miss()
    {
        Open(Scenes.mini_game_7);
        Pick(Game.Find<SelectStringColor>());
        // Point 2 is the third hole while the first is still due, so the tap must leave the count
        // at 0.
        Game.Tap(Board.GetPoint(2).Position);
        Assert.Equal(0, Board.currPointId);

        var hole = Board.GetPoint(0).Position;
        Game.Press(hole - Vector3.UnitY * 1.2f);
        // The pointer covers 2.4 units at a speed of 100,000, far less than a frame's time, so the
        // hole is hit only if the whole path counts and not just its ends.
        Game.MoveTo(hole + Vector3.UnitY * 1.2f, speed: 100_000);
        Game.Release();
        // The first hole must be taken. The range also accepts the one after it.
        Assert.InRange(Board.currPointId, 1, 2);
    }

    [Fact]
    public void A_string_picked_again_on_its_way_back_still_finds_home()
    {
        Open(Scenes.mini_game_7);
        GameSettings.EnableSounds(false);
        var ball = Game.Find<SelectStringColor>();
        var home = ball.Node.Position;
        // The second round picks the same ball right after the first has used it, while it is
        // still on its way home.
        for (var way = 0; way < 2; way++)
        {
            Pick(ball);
            while (Board.isStringSelected) Game.Tap(Board.GetPoint(Board.currPointId).Position);
            Assert.True(Board.IsNeedSelectString);
        }

        Game.Advance(1.1f);
        Assert.Equal(home, ball.Node.Position);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void Papa_breaks_the_second_shoe_only_for_older_children(int age, bool breaksBoth)
    {
        Open(Scenes.cutscene_7_Start, age: age);
        var story = Game.Find<MG7CutsceneStart>();
        var shoes = story.familyEquip[CutsceneCore.Papa];
        Game.Until(() => shoes.rightHandShoe.Sprite == story.brokenShoesSprite);
        // Read at the moment the right shoe breaks. For age 5 the left one is broken by then, for
        // age 2 it is still whole.
        Assert.Equal(breaksBoth, shoes.leftHandShoe.Sprite == story.brokenShoesSprite);
        Game.UntilScene(Scenes.mini_game_7);
    }

    private void Pick(SelectStringColor ball)
    {
        Game.Until(() => Board.IsNeedSelectString);
        Game.Tap(ball);
        // A string can be selected before the board accepts holes, so both flags are awaited.
        Game.Until(() => Board.isStringSelected && Board.isGameReady);
    }
}
