/*
 * Plays through the rate prompt in a running game and judges it by what it leaves behind: scene,
 * stored counters, opened links and banner. The first two tests reach it by leaving a cut-scene
 * for the map, which leads to the prompt's own scene; the third calls the overlay directly and
 * depends on connection and elapsed time.
 */
using JOV;
using JOV.Localization;
using Pondo.Autoplay;
using RateMePlugin;

namespace Pondo.Tests;

public sealed class RatePromptTests : PhoneTest
{
    /// <summary>
    /// The rows fix what counts as an answer. Four or five stars count as positive even when
    /// followed by close, while two stars count as negative only after rate. A later star replaces
    /// an earlier one, and rate without a star leaves the prompt open to be closed.
    /// </summary>
    [Theory]
    [InlineData("star_5", "positive", 1)]
    [InlineData("star_4 close", "positive", 1)]
    [InlineData("star_2 rate", "negative", 2)]
    [InlineData("star_2 close", "closed", 3)]
    [InlineData("star_5 star_1 close", "closed", 3)]
    [InlineData("rate close", "closed", 3)]
    public void An_answer_is_counted_until_its_limit_ends_the_prompt_for_good(string taps, string answer, int limit)
    {
        OpenPhone(Scenes.cutscene_2_End);
        for (var shown = 0; shown < limit; shown++)
        {
            LeaveFor(Scenes.GameMap);
            Assert.Equal("RateMeScene", Game.Scene);
            foreach (var name in taps.Split(' ')) Game.Tap(Game.Find(name));
            Game.UntilScene(Scenes.GameMap, 3);
            // The restart leaves only stored preferences to carry the count into the next round.
            Game.Restart();
            Game.UntilCurtainIsUp();
        }

        LeaveFor(Scenes.GameMap);
        Assert.Equal("GameMap", Game.Scene);
        string[] counters = ["positive", "negative", "closed"];
        // For "star_2 rate" this expects negative 2, positive 0 and closed 0.
        Assert.All(
            counters, name => Assert.Equal(name == answer ? limit : 0, Preferences.GetInt($"RateMeModule:{name}")));
        Assert.Equal(answer == "positive" ? [ConstSettings.GetApplicationMarketURL()] : [], OpenedLinks);
    }

    [Fact]
    public void The_question_is_written_and_spoken_in_the_current_language_and_a_star_lights_those_before_it()
    {
        OpenPhone(Scenes.cutscene_2_End);
        Languages.SetLanguage(Languages.Language.Russian);
        LeaveFor(Scenes.GameMap);
        Assert.StartsWith("Тебе нравится", Game.Find("question").Require<Label>().Text);
        Assert.Equal("rateme_Russian", RateMeModule.GetLocalisedAudio()!.Name);
        Assert.True(RateMeModule.IsAsking);

        Game.Tap(Game.Find("star_3"));
        Assert.Equal(
            [true, true, true, false, false],
            Game.FindAll<StarScript>().Select(star => star.Node.Require<Image>().Alpha == 1));
        new Journey(Game).GoToMap();
        // A star without rate is no answer, so going on to the map counts as closing.
        Assert.Equal(1, Preferences.GetInt("RateMeModule:closed"));
    }

    [Fact]
    public void The_overlay_needs_a_connection_covers_the_banner_and_rests_after_it_was_closed()
    {
        OpenPhone();
        UntilAdsStart();
        Online = false;
        Assert.False(Show());
        Online = true;
        Assert.True(Show());
        Assert.False(IsBannerDrawn);

        Game.CloseRatePrompt();
        Assert.True(IsBannerDrawn);
        // Show runs only if IsAsking is false, so this proves both that the prompt has gone and
        // that a new one is refused until the minute below has passed.
        Assert.False(RateMeModule.IsAsking || Show());
        Game.Advance(60);
        Assert.True(Show());
        Assert.Single(Game.FindAll<PanelScript>());

        static bool Show() => RateMeModule.ShowDialogue(show: true, forse: false, load_scene: false);
    }
}
