/*
 * Plays the cave level in the simulated game and checks winning, dragging, hammering and the hint
 * finger, plus one moment of its closing story. Each test opens a scene, acts through Game or Win,
 * and then reads the level's own state or the stored stars. Level looks the Blockage up at every
 * use, so a scene that holds one must be open first.
 */
using JOV;
using Minigame2;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class CaveTests : GameTest
{
    private Blockage Level => Game.Find<Blockage>();

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Clearing_the_cave_earns_three_stars_and_leads_to_the_closing_story(int age)
    {
        Open(Scenes.mini_game_2, age: age);
        Win();
        Assert.Equal(3, Preferences.GetInt("Map_2"));
        Game.UntilStarPanel();
        Game.PressNext();
        Game.UntilScene(Scenes.cutscene_2_End);
    }

    [Fact]
    public void A_helper_let_go_away_from_the_place_slides_back_even_if_grabbed_during_the_introduction()
    {
        Open(Scenes.mini_game_2, age: 5);
        var papa = Level.firstEntiry.nextEntity!;
        var start = papa.Node.Position;
        Game.Press(papa);
        Game.MoveTo(start + new Vector3(1, 0, 0));
        Assert.Equal(start, papa.Node.Position);

        // The press made during the introduction is still held here. It moved nothing then, yet
        // the same press must carry the helper once the state is MoveAll.
        Game.Until(() => Level.LevelState == Blockage.State.MoveAll);
        Game.MoveTo(start + new Vector3(-3, -1, 0));
        Assert.True(papa.Node.Position.X < start.X - 2);
        Game.Release();
        Game.Advance(0.6f);
        Assert.True(Vector3.Distance(start, papa.Node.Position) < 0.01f);

        // The drop point lies one unit beside the first path position, so being placed must not
        // depend on an exact hit.
        Game.Drag(papa, papa.GetPathPosition()[0].Position + Vector3.UnitX);
        Game.Until(() => papa.IsPlaced, 1);
    }

    [Fact]
    public void Hammering_counts_no_helper_and_no_stone_twice()
    {
        Open(Scenes.mini_game_2, age: 2);
        var helpers = Game.FindAll<Entity>();
        // The state is checked before each helper is hammered. If repeated taps on one helper
        // counted as several, MoveStones would begin while others were still unplaced, and this
        // would fail.
        foreach (var helper in helpers)
        {
            Assert.NotEqual(Blockage.State.MoveStones, Level.LevelState);
            Hammer(helper, until: () => helper.IsPlaced);
        }

        // left is the number of stone pictures that must remain after a round. With three stones
        // it runs 2, 1, 0, and the last round expects none.
        for (var left = Level.stones.Length - 1; left >= 0; left--)
        {
            for (var holder = Level.firstEntiry; holder is not null; holder = holder.nextEntity)
            {
                // Being mirrored shows that the holder has done its part in this round; the extra
                // tap after it must not remove another stone.
                Hammer(holder, until: () => holder.Node.IsMirrored);
                Game.Tap(holder);
            }

            Game.Advance(0.4f);
            Assert.Equal(Level.stonesUI[..left], Level.stonesUI.Where(picture => picture.Node.Active));
        }

        Assert.Equal(3, Game.UntilStarPanel());
    }

    [Fact]
    public void Tapping_only_where_the_finger_points_wins()
    {
        Open(Scenes.mini_game_2, age: 2);
        // The tap budget grows with the stones: three of them would give 5 + 5 * 3 = 20 taps, one
        // second apart.
        for (var taps = 5 + 5 * Level.stones.Length; taps > 0; taps--)
        {
            Game.Tap(Game.Find<JOV_Tutorials.Finger>(finger => finger.Node.IsLive).Node.Position);
            Game.Advance(1);
        }

        Assert.Equal(3, Game.UntilStarPanel());
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(null, false)]
    public void The_finger_shows_the_gesture_that_brings_a_helper_into_line(int? age, bool drags)
    {
        Open(Scenes.mini_game_2, age);
        var finger = Game.Find<JOV_Tutorials.Finger>(finger => finger.Node.IsLive).Node;
        var (from, farthest) = (finger.Position, 0f);
        // The loop has no end of its own; the two-second limit stops it. The greatest distance
        // from the first position then tells a drag (more than one unit) from a tap on the spot. A
        // missing age must give the tap, as age 2 does.
        Game.RunAtMost(2, () =>
        {
            while (true)
            {
                Game.Tick();
                farthest = MathF.Max(farthest, Vector3.Distance(from, finger.Position));
            }
        });

        Assert.Equal(drags, farthest > 1);
    }

    [Fact]
    public void With_the_sound_off_the_raccoons_take_fright_a_frame_after_the_yeti_cloud_shows()
    {
        Open(Scenes.cutscene_2_End);
        GameSettings.EnableSounds(false);
        var story = Game.Find<Cutscene2End>();
        Game.Until(() => story.cloudAnimator.Node.IsLive);
        // Both raccoons must still panic in the frame in which the cloud goes live, and both must
        // have stopped one tick later.
        Assert.True(story.enotPapa.GetBool("IsPanic") && story.enotMama.GetBool("IsPanic"));

        Game.Tick();
        Assert.False(story.enotPapa.GetBool("IsPanic") || story.enotMama.GetBool("IsPanic"));
        Game.UntilScene(Scenes.GameMap);
    }

    /// <summary>
    /// Taps as fast as the game allows and reads the position anew for each tap, so a moving helper
    /// is still hit. The assertion fails if the condition is not met within ten seconds.
    /// </summary>
    private void Hammer(Entity helper, Func<bool> until) => Assert.True(Game.RunAtMost(10, () =>
    {
        while (!until()) Game.Tap(helper.Node.Position);
    }));
}
