/*
 * Checks that cached sounds survive a manifest refresh that fails, is offline, or returns a file
 * with no manifest in it. Each test makes a first start, which asks for the manifest, the effects
 * and English, then changes the faults, the calendar or the stored counter and restarts. The
 * requests from the fourth on, the counter and the cached file paths tell what the restart did.
 */
using JOV;
using JOV.AssetBundles;
using JOV.Localization;
using static JOV.Localization.Languages;

namespace Pondo.Tests;

/// <summary>The weekly fetch of the manifest, when the server or the network lets it down.</summary>
public sealed class ManifestRefreshTests : BundleTest
{
    private static int StoredCounter => Preferences.GetInt(MainManifest.lastManifestCachePref);

    private static string[] CachedManifests => CachedFiles(PathInfo.GetPlatformFolderName());

    [Theory]
    [InlineData(Fault.Reset, "Load error: An error occurred while sending the request.|Code:0")]
    [InlineData(Fault.Broken, "Load error: HTTP 500|Code:500")]
    [InlineData(Fault.Garbage, "Load error: Bundle is Null|Code:200")]
    [InlineData(Fault.Swapped, "Load error: Bundle is Null|Code:200")]
    public void A_refresh_that_fails_keeps_the_cached_sounds_until_the_server_is_back(Fault fault, string error)
    {
        Boot();
        UntilStarted();
        var (counter, manifest) = (StoredCounter, CachedManifests);

        // The sound bundles fail too, so the voice heard after the restart can only come from the
        // cache.
        foreach (var file in (string[])[Manifest, Effects, English]) Faults[file] = fault;
        // Eight days make the weekly refresh due.
        Game.Calendar.Now += TimeSpan.FromDays(8);
        Game.Restart();
        AssertSpeaks(Language.English);
        Assert.NotNull(LocalizationManager.GetSound("pop"));
        Assert.Equal([Manifest], Asked[3..]);
        // The counter moves only with a successful refresh; here it and the cached file must both
        // stay as they were.
        Assert.Equal(counter, StoredCounter);
        Assert.Equal(manifest, CachedManifests);
        Assert.Contains(error, Assert.Single(Game.TakeErrors()));

        Faults.Clear();
        // The calendar has not moved since the failure, so the refresh is still due and is tried
        // again at this start.
        Game.Restart();
        AssertSpeaks(Language.English);
        Assert.Equal([Manifest], Asked[4..]);
        Assert.Equal(counter + 1, StoredCounter);
        // The path differs because a new version was stored, and the next check shows that the old
        // one was removed.
        Assert.NotEqual(manifest, CachedManifests);
        Assert.Single(CachedManifests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_a_due_refresh_asks_for_nothing_and_the_cached_sounds_play(bool waits)
    {
        Boot(new { manifest_state = "CheckAll", wait_network_for_sounds = waits });
        UntilStarted();
        var counter = StoredCounter;

        Online = false;
        Game.Calendar.Now += TimeSpan.FromDays(8);
        Game.Restart();
        UntilStarted();
        AssertSpeaks(Language.English);
        Assert.Equal([Manifest, Effects, English], Asked);
        Assert.Equal(counter, StoredCounter);
    }

    [Fact]
    public void A_counter_that_ran_ahead_of_the_cache_still_finds_the_cached_manifest()
    {
        Boot();
        UntilStarted();
        // The cache now holds the manifest under a number lower than the counter, so a lookup by
        // the exact counter would miss it.
        Preferences.SetInt(MainManifest.lastManifestCachePref, StoredCounter + 1);
        Preferences.Save();

        foreach (var file in (string[])[Manifest, Effects, English]) Faults[file] = Fault.Reset;
        Game.Restart();
        AssertSpeaks(Language.English);
        Assert.Equal([Manifest], Asked[3..]);
        Assert.Contains("Load error: ", Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void A_manifest_file_without_a_manifest_is_refused_and_asked_for_again()
    {
        // The server sends the effects bundle here: a well-formed bundle, but without a manifest.
        Faults[Manifest] = Fault.Swapped;
        Boot();
        UntilStarted();
        Assert.Equal(MainManifest.State.NotFound, MainManifest.GetState());
        Assert.Empty(CachedManifests);
        Assert.Contains("Load error: Bundle is Null|Code:200", Assert.Single(Game.TakeErrors()));

        Faults.Clear();
        Game.Restart();
        Assert.Equal(MainManifest.State.Loaded, MainManifest.GetState());
        Assert.Single(CachedManifests);
        // Three requests belong to the first start, so index 3 is the first one after the restart.
        Assert.Equal(Manifest, Asked[3]);
        Assert.Equal(Language.English, DetectLanguage(false));
    }
}
