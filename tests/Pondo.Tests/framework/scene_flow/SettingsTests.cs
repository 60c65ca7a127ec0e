/*
 * Checks how the project settings are loaded, what replaces missing or broken values, and how
 * resource paths are built from them. Most tests reopen the game with a changed settings resource
 * and then read the shared JOVSettings.settings, so Open must come before the values are read.
 */
using System.Text.Json;
using JOV;
using static JOV.Localization.Languages;

namespace Pondo.Tests;

public sealed class SettingsTests : FoundationTest
{
    [Fact]
    public void The_shipped_settings_load_and_name_no_host()
    {
        var s = JOVSettings.settings;
        Assert.Equal(TextFormat.JsonSingleRoot, s.locale_text_format);
        Assert.Equal(new(true, true, 0.3f), s.audio_groups[AudioGroupSettings.MUSIC]);
        Assert.Equal("LanguageText/Textrussian", s.localized_text_path.PathResource(Language.Russian));
        // Joining the values checks them together: one non-empty value makes the whole string
        // non-empty.
        Assert.Empty(s.android_store_host + s.apple_store_host + s.apple_lookup_host + s.dynamic_link_domain
            + s.global_bundle_storage_path);
    }

    /// <summary>
    /// A fault anywhere discards the whole file: the cut-off text holds a duration of 3, yet the
    /// default 0.5 remains. A missing resource is no error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"transition_duration\": 3, ")]
    [InlineData("null")]
    [InlineData("{ \"first_scene_name\": null }")]
    [InlineData("{ \"available_languages\": [\"Elvish\"] }")]
    public void Missing_settings_give_the_defaults_and_malformed_ones_one_error_too(string? text)
    {
        Open(Options.WithResource(JOVSettings.ResourcePath, text));
        Assert.Equal(
            ("MainMenu", 0.5f), (JOVSettings.settings.first_scene_name, JOVSettings.settings.transition_duration));
        Assert.Equal([Language.English, Language.Russian], JOVSettings.settings.available_languages);
        AssertErrors(text is null ? [] : ["ProjectSettings.json"]);
    }

    [Fact]
    public void A_file_that_sets_one_value_keeps_every_other_default()
    {
        Open(Options.WithResource(JOVSettings.ResourcePath, "{ \"transition_duration\": 3 }"));
        var expected = new JOVSettingsData { transition_duration = 3 };
        // Comparing the serialized forms covers the values that serialization writes, without
        // naming them here.
        Assert.Equal(JsonSerializer.Serialize(expected), JsonSerializer.Serialize(JOVSettings.settings));
    }

    /// <summary>
    /// A custom version of uint.MaxValue gives version 1 and no version folder, while 5 puts "5/"
    /// into the English path. Russian is listed as stored locally, so its path starts at
    /// StreamingAssets and has no version folder. As a resource, it keeps just the last folder of
    /// the root, "Bundles/".
    /// </summary>
    [Theory]
    [InlineData(uint.MaxValue, 1, "")]
    [InlineData(5, 5, "5/")]
    public void Paths_follow_the_root_the_version_and_the_local_languages(uint custom, uint version, string folder)
    {
        Open(Options.WithSettings(new
        {
            global_bundle_storage_path = "a/b/Bundles/",
            custom_global_assets_version = custom,
            localized_local_storage = new[] { "Russian" },
        }) with
        { Platform = Platform.Android });
        var shared = new PathInfo(".locale", unique: false);

        Assert.Equal(version, JOVSettings.settings.global_assets_version);
        Assert.Equal($"a/b/Bundles/AndroidBundles/{folder}english.locale", shared.Path(Language.English));
        Assert.Equal($"{PathInfo.StreamingAssets}/AndroidBundles/russian.locale", shared.Path(Language.Russian));
        Assert.Equal("a/b/Bundles/english.locale", shared.PathResource(Language.English));
        Assert.Equal("Bundles/russian.locale", shared.PathResource(Language.Russian));
        // A folder passed in replaces the configured root together with the platform folder.
        Assert.Equal("P/english.x", new PathInfo(".x").Path(Language.English, "", "P", "7"));
    }
}
