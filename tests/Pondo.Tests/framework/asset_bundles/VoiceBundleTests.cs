/*
 * Follows voice bundles through normal use: first download, restart from the cache, change of
 * language, weekly and manual refresh, and loading by scene. Stalled answers freeze a download at
 * half so that a test can look at the progress display, and Resume lets it finish. Asked then
 * shows which files needed the server, and AssertSpeaks shows which language is really heard.
 */
using JOV;
using JOV.AssetBundles;
using JOV.Localization;
using JOV.SceneManagement;
using Pondo.Autoplay;
using static JOV.Localization.Languages;

namespace Pondo.Tests;

public sealed class VoiceBundleTests : BundleTest
{
    [Fact]
    public void The_first_start_downloads_the_voices_and_the_next_needs_no_server()
    {
        Faults[English] = Fault.Stall;
        // A null scene starts the game's own first scene, hence the wait for MainMenu below
        // instead of the fixture scene.
        Boot(scene: null);
        // The server stops at half of the file, so progress never gets far above 0.49 before
        // Resume.
        Game.Until(() => BundlesManager.GetBundle(0).progress > 0.49f);
        Game.Advance(1);
        Assert.Equal(SceneLoaderBase.zero_scene, Game.Scene);
        Assert.Matches(
            @"^[\d.]+/[\d.]+ Mb Please wait, the update is downloading\.$", Game.Find<ServiceMessage>().message.Text);

        Resume();
        UntilStarted(nameof(Scenes.MainMenu));
        AssertSpeaks(Language.English);
        Assert.NotNull(LocalizationManager.GetSound("pop"));
        Assert.Equal([Manifest, Effects, English], Asked);
        Assert.Contains($"/main/{PathInfo.GetPlatformFolderName()}/{English}", Server.Requests);

        // With every file failing, a restart that still speaks has used the cache alone.
        Faults[Manifest] = Faults[Effects] = Faults[English] = Fault.Reset;
        Game.Restart();
        AssertSpeaks(Language.English);
        Assert.Equal(3, Asked.Length);
    }

    [Fact]
    public void Picking_a_language_downloads_it_while_the_old_one_still_speaks()
    {
        Faults[Russian] = Fault.Stall;
        Boot();
        UntilStarted();
        var button = Game.Find<LangButton>();
        Game.Tap(button);
        Game.Advance(1);
        Game.Tap(Game.Find("Russian"));
        // Half is rounded down to whole bytes, so the percentage may come out just under 50.
        Assert.Matches("^(49|50)%$", Game.Find<LanguageBundleProgress>().percent!.Text);
        // The button keeps a tint while the download runs and is white again when it ends, in
        // success or failure.
        Assert.NotEqual(Color.White, button.GetButtonImage().Color);
        AssertSpeaks(Language.English);

        Resume();
        Game.Advance(1);
        AssertSpeaks(Language.Russian);
        Assert.Equal(Color.White, button.GetButtonImage().Color);
        Assert.Equal(Language.Russian, DetectLanguage(false));

        Online = false;
        // Offline and without its cached file, English cannot be loaded, so the switch has to fall
        // back to Russian.
        File.Delete(CachedFiles(English).Single());
        SetLanguage(Language.English);
        Game.Advance(1);
        AssertSpeaks(Language.Russian);
        Assert.Equal(Color.White, button.GetButtonImage().Color);
    }

    /// <summary>
    /// With CheckAll the manifest is read first and no French file is requested. With Disabled
    /// there is no manifest to consult, so german.locale is requested, answered with 404, and
    /// English follows.
    /// </summary>
    [Theory]
    [InlineData("CheckAll", "French", new[] { Manifest, Effects, English })]
    [InlineData("Disabled", "German", new[] { Effects, "german.locale", English })]
    public void A_language_without_a_bundle_gives_way_to_the_main_one(string logic, string language, string[] asked)
    {
        Boot(new { manifest_state = logic }, language: language);
        UntilStarted();
        Assert.Equal(asked, Asked);
        AssertSpeaks(Language.English);
    }

    [Fact]
    public void A_damaged_cache_file_is_fetched_again_and_the_manifest_once_a_week()
    {
        Boot();
        UntilStarted();
        // The file still exists but is no longer a bundle, so its presence alone must not count as
        // a cache hit.
        File.WriteAllText(CachedFiles(English).Single(), "PK");
        Game.Calendar.Now += TimeSpan.FromDays(6);
        Game.Restart();
        AssertSpeaks(Language.English);
        Assert.Equal([English], Asked[3..]);

        // Six days and two make eight since the manifest was fetched; at six days only the damaged
        // file was requested.
        Game.Calendar.Now += TimeSpan.FromDays(2);
        Game.Restart();
        Assert.Equal([Manifest], Asked[4..]);
        Assert.Single(CachedFiles(PathInfo.GetPlatformFolderName()));
    }

    [Fact]
    public void The_update_button_refreshes_the_manifest_and_reloads_the_scene_once()
    {
        Boot();
        UntilStarted();
        var (scene, effect) = (SceneGraph.Active, LocalizationManager.GetSound("pop"));
        var button = Canvas.Create("Update").AddImage("Button", Color.White).Sized(300, 300).Node;
        button.Add(new UpdateAssetBundlesButton());
        // The stall keeps the first refresh under way while the second tap arrives, and that tap
        // must not cause another request.
        Faults[Manifest] = Fault.Stall;
        Game.Tap(button);
        Game.Tap(button);
        Resume();
        Game.Until(() => SceneGraph.Active != scene);

        Assert.Equal([Manifest], Asked[3..]);
        // The same sound is now another object, so the bundle was really loaded anew.
        Assert.NotSame(effect, LocalizationManager.GetSound("pop"));
    }

    [Fact]
    public void A_bundle_comes_and_goes_with_the_scenes_that_need_it()
    {
        static object At(string postfix) => new { prefix = "main", postfix };
        // Covers four kinds of entry: one that follows the language, a plain one, one tied to the
        // scene Other with its own version folder, and one prepared at the start. GetBundle(3)
        // below is the last of them.
        object[] bundles =
        [
            new { path = At(".locale"), localized = true },
            new { path = At(Effects) },
            new
            {
                path = At(Russian),
                versionFolder = "2.1.5",
                dependentScenesArray = new[] { "Other" },
                unloadOnOtherScenes = true,
            },
            new { path = At("early/" + English), awakePrepare = true },
        ];
        Boot(new { bundles });
        UntilStarted();
        var extra = BundlesManager.GetBundle(Russian)!;
        Assert.Equal((false, true), (extra.isLoaded, BundlesManager.GetBundle(3).isLoaded));

        Visit("Other");
        Assert.True(extra.TryLoadAsset(VoiceLine, out SoundClip? _));
        Assert.EndsWith("/2.1.5/" + Russian, Server.Requests.Last());
        // The version folder 2.1.5 becomes the cache version 215.
        Assert.True(BundleCache.Has(Russian, 215));
        Visit(HeadlessGame.FixtureScene);
        Assert.False(extra.isLoaded);
    }

    /// <summary>
    /// Waits for the curtain as well, so that loading and unloading for the new scene are over
    /// before the caller checks them.
    /// </summary>
    private void Visit(string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        Game.UntilScene(scene);
        Game.UntilCurtainIsUp();
    }
}
