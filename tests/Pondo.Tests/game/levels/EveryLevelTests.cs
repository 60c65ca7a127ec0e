/*
 * Runs the same checks over every scripted level and over the stories that no scripted player
 * covers. The level tests let a Journey or Win do the playing, break it off or replay it, and look
 * for fingers, sounds and tweens that outlive the scene. The story test first measures a story at
 * full length and then skips it at fractions of that time. The two predicates at the end decide
 * what counts as a remainder.
 */
using JOV;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>What holds for all levels, whenever a child breaks off.</summary>
public sealed class EveryLevelTests : GameTest
{
    /// <summary>
    /// Several scripted players can belong to one level, hence Distinct; players whose level is not
    /// above zero are left out.
    /// </summary>
    public static TheoryData<int> AllLevels => [.. ScriptedPlayer.All().Select(player => player.Level).Where(level => level > 0).Distinct()];

    public static TheoryData<string> AllStories =>
        [.. Launch.Catalog.SceneNames.Where(scene => Levels.KindOf(scene) == SceneKind.CutScene && ScriptedPlayer.For(scene) is null)];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Leaving_at_any_moment_leaves_nothing_behind_and_the_level_can_still_be_won_twice(int level)
    {
        // Even levels run at age 2 and odd ones at 5. The replay test turns this round, so
        // together they cover both ages for each level.
        Open(Scenes.GameMap, age: level % 2 == 0 ? 2 : 5);
        var journey = new Journey(Game) { SkipsCutScenes = true };
        foreach (var seconds in new[] { 4f, 9, 17, 26, 38 })
        {
            // The time limit can cut the player off in the middle of a press, so the finger is
            // released before anything else is done.
            Game.RunAtMost(seconds, () => journey.Play(level));
            Game.Release();
            Game.UntilCurtainIsUp();
            // Pausing is tried only inside a running mini game. It gives the tween check something
            // to find: a tween that resuming did not start again.
            if (Levels.KindOf(Game.Scene) == SceneKind.MiniGame && !Game.IsStarPanelUp)
            {
                Game.PressPause();
                Game.Advance(2);
                Game.PressResume();
            }

            journey.GoToMap();
            Game.Advance(2.5f);
            Assert.Empty(Game.FindAll<JOV_Tutorials.Finger>());
            Assert.DoesNotContain(Game.FindAll<SoundSource>(), IsLeftOver);
            Assert.DoesNotContain(GameRun.State<TweenRunner>().Tweens, IsLeftBehind);
            Assert.Equal(1, Clock.TimeScale);
        }

        Assert.InRange(journey.Play(level), 1, 3);
        Assert.InRange(journey.Play(level), 1, 3);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_star_panel_plays_the_level_again(int level)
    {
        // A level can have more than one scripted scene; the last one is taken.
        var scene = ScriptedPlayer.All().Last(player => player.Level == level).Scene;
        Open(new Launch { Scene = scene, Age = level % 2 == 0 ? 5 : 2 });
        // The scene object is kept, not its name, because a replay loads a scene of the same name
        // and only the object tells them apart.
        var first = SceneGraph.Active;
        Win();
        Game.Until(() => Game.IsStarPanelUp || SceneGraph.Active != first);

        // Level 9 goes straight on to its closing story.
        if (level == 9) return;
        Game.PressReplay();
        Game.Until(() => SceneGraph.Active != first);
        Win();
        Assert.InRange(Game.UntilStarPanel(), 1, 3);
    }

    [Theory]
    [MemberData(nameof(AllStories))]
    public void A_story_can_be_skipped_up_to_its_last_moment_and_leads_where_it_would_have_ended(string story)
    {
        var launch = new Launch { Scene = story, Age = 2 };
        Open(launch);
        // The unskipped run supplies both the length in seconds and, once the curtain is up, the
        // scene that each skipped run has to reach.
        var length = Game.Until(SceneLoader.IsLoadingLevel, 180);
        Game.UntilCurtainIsUp();
        var next = Game.Scene;
        Assert.NotEqual(story, next);

        // For a story of 30 seconds the skips come at 0, 10, 20 and 29.55 seconds, the last one
        // just before the story would load the next scene itself.
        foreach (var moment in new[] { 0, length / 3, length * 2 / 3, length - 0.45f })
        {
            Open(launch);
            Game.Advance(moment);
            Game.PressSkip();
            Game.UntilCurtainIsUp();
            Assert.Equal(next, Game.Scene);
            Game.Advance(3);
        }
    }

    /// <summary>A tween that still works on something of the level, or that a pause has left stopped.</summary>
    private static bool IsLeftBehind(Tween tween) =>
        tween.IsActive && (tween.Target is IMortal { IsDestroyed: true } || (!tween.IsPlaying && !tween.IsComplete));

    /// <summary>A voice or a loop; the map's own effects are short.</summary>
    private static bool IsLeftOver(SoundSource source) =>
        source.IsPlaying
        && !AudioController.IsSoundPlaying(source.Clip!.Name, StreamGroup.MUSIC)
        && (source.Loop || source.Clip.Name.Contains('-'));
}
