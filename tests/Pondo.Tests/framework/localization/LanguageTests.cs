/*
 * Checks how a language is chosen, changed and kept, and what happens when a text, a voice or a
 * whole language is missing. Detection is tested on a bare GameRun with its own settings. The
 * other tests use a headless game, where the picker is tapped and the bound labels are read back.
 * Each game is disposed at the end of its test.
 */
using JOV.Localization;
using Pondo.Autoplay;
using static JOV.Localization.Languages;

namespace Pondo.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// A stored 0 means no choice and the unknown 999 is passed over, but 14 gives French although
    /// the build does not list it. Otherwise the device decides: Ukrainian goes to Russian, Chinese
    /// to English even when Russian is listed first, and German to Russian where English is
    /// missing. An empty list ends in English.
    /// </summary>
    [Theory]
    [InlineData("Ukrainian", "English,Russian", 0, Language.Russian)]
    [InlineData("German", "Russian,French", 0, Language.Russian)]
    [InlineData("ChineseSimplified", "Russian,English", 0, Language.English)]
    [InlineData("Russian", "", 0, Language.English)]
    [InlineData("Russian", "English,Russian", 14, Language.French)]
    [InlineData("Russian", "English,Russian", 999, Language.Russian)]
    public void Detection_takes_the_stored_choice_or_the_nearest_to_the_device(
        string device, string available, int stored, Language expected)
    {
        // Turns the names into a quoted JSON list. Dropping empty entries makes "" an empty list
        // and not a list with one empty name.
        var list = string.Join(",", available.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(name => $"\"{name}\""));
        using var run = new GameRun(new()
        {
            SystemLanguage = device,
            ResourceOverrides = new Dictionary<string, string?> { ["ProjectSettings.json"] = $$"""{ "available_languages": [{{list}}] }""" },
        });
        // Has to follow the start of the run, whose preferences it writes to, and come before the
        // detection that reads them.
        Preferences.SetInt("CurrentLanguage", stored);

        Assert.Equal(expected, DetectLanguage(checkAvailable: true));
    }

    [Fact]
    public void The_picker_changes_texts_and_voices_at_once_and_for_good()
    {
        using var game = HeadlessGame.Open(stage =>
        {
            var canvas = stage.Canvas();
            canvas.AddLanguagePicker().At(Align.UpperRight, -40, -40);
            canvas.AddLabel("").Node.Add(new LanguageText());
            // A key that has no text leaves the label as it was written, in both languages.
            canvas.AddLabel("As authored").Node.Add(new LanguageTextKey { text_key = "no_such_key" });
        });
        game.UntilCurtainIsUp();
        // Taken before the change, to compare with the Russian voice; the later lookup in lower
        // case shows that letter case does not matter.
        var english = LocalizationManager.GetSound("QO-8");
        Assert.Equal(["Play", "As authored"], Texts());

        game.Tap(game.Find("LanguageButton"));
        // Gives the list of languages time to open before one is tapped.
        game.Advance(0.5f);
        game.Tap(game.Find("Russian"));

        Assert.Equal(["Играть", "As authored"], Texts());
        Assert.NotEqual(english!.Samples, LocalizationManager.GetSound("qo-8")!.Samples);
        Assert.Equal("Russian", game.Find<LangButton>().GetButtonImage().Sprite!.Name);
        // The choice must come back from storage, not from the running game.
        game.Restart();
        Assert.Equal(["Играть", "As authored"], Texts());
        Assert.Empty(game.Errors);

        string[] Texts() => [.. game.FindAll<TextBinder>().Select(binder => binder.Node.Require<Label>().Text)];
    }

    [Fact]
    public void What_the_build_lacks_is_logged_and_changes_nothing()
    {
        using var game = HeadlessGame.Open(_ => { });

        // French is not in this build, so the call is logged and English stays.
        SetLanguage(Language.French);

        Assert.Equal(Language.English, GetLanguage());
        Assert.Null(LocalizationManager.GetSound("no such sound"));
        Assert.Equal("####", LocalizationManager.GetString("Play_btn"));
        // The placeholder comes back even when an empty text is passed as the second argument.
        Assert.Equal("####", LocalizationManager.GetString("Play_btn", ""));
        // Four calls failed above but three errors are expected, so not every miss adds one.
        Assert.Equal(3, game.TakeErrors().Length);
    }
}
