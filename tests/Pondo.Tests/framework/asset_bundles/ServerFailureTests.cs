/*
 * Checks what the game does when a sound bundle cannot be had: how often it asks, what it tells
 * the player and the analytics, and what stays in the cache. Faults are set before Boot for
 * failures during the start, while the last test breaks a separate download after a good start.
 * Errors are collected with TakeErrors, as the base class's Dispose accepts none.
 */
using JOV;
using JOV.AssetBundles;
using JOV.Localization;
using JOV.SceneManagement;

namespace Pondo.Tests;

public sealed class ServerFailureTests : BundleTest
{
    private static bool HasVoices => LocalizationManager.storage!.TryGetSoundLang("ep-qo-16", out _);

    /// <summary>
    /// The number of requests depends on the case: a missing file is asked for once, Android asks
    /// four times when it waits for the network and twice when it does not, and desktop asks twice
    /// even when it waits.
    /// </summary>
    [Theory]
    [InlineData(Fault.Missing, Platform.Desktop, true, 1, null)]
    [InlineData(Fault.Broken, Platform.Android, true, 4, "HTTP 500|Code:500")]
    [InlineData(Fault.Broken, Platform.Android, false, 2, "HTTP 500|Code:500")]
    [InlineData(Fault.Broken, Platform.Desktop, true, 2, "HTTP 500|Code:500")]
    [InlineData(Fault.Stall, Platform.Android, false, 2, "Timeout")]
    [InlineData(Fault.Cut, Platform.Android, true, 4, "Not fully downloaded")]
    [InlineData(Fault.Corrupt, Platform.Android, false, 2, "Bundle is Null|Code:200")]
    public void After_its_attempts_the_game_starts_without_voices(
        Fault fault, Platform platform, bool waits, int requests, string? error)
    {
        Faults[English] = fault;
        Boot(new { wait_network_for_sounds = waits }, platform);
        UntilStarted();

        Assert.Equal(requests, Asked.Count(name => name == English));
        // More than three seconds pass for each repeat, so four requests need over nine seconds.
        Assert.True(Game.Seconds > (requests - 1) * 3);
        Assert.True(LocalizationManager.storage!.IsLanguageReady());
        Assert.False(HasVoices);
        Assert.Empty(CachedFiles(English));
        if (error is null) return;
        // Repeated attempts may log the same text, so Distinct reduces them to one.
        Assert.Contains($"Load error: {error}. URL: ", Assert.Single(Game.TakeErrors().Distinct()));
        // The first pair belongs to the effects. English reports one start and one final error,
        // however many requests it took.
        if (platform == Platform.Android) Assert.Equal(["Started", "Done", "Started", error], Reports);
    }

    [Theory]
    [InlineData(Fault.Broken)]
    [InlineData(Fault.Reset)]
    public void The_alternative_server_takes_over_for_good(Fault fault)
    {
        Faults[Effects] = fault;
        Boot(new { global_bundle_storage_alernativePath = Server.Address + "/spare/" }, Platform.Android);
        UntilStarted();

        Assert.True(HasVoices);
        Assert.Equal(["Started", "Change server", "Done", "Started", "Done"], Reports);
        // English has no fault on the main server, yet it is fetched from the spare one: the
        // change made for the effects lasts.
        Assert.Equal(
            ["/spare/AndroidBundles/" + Effects, "/spare/AndroidBundles/" + English], Server.Requests.TakeLast(2));
        Assert.Contains("Change server from: ", Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void On_a_phone_a_missing_bundle_stops_at_the_update_prompt()
    {
        Faults[English] = Fault.Missing;
        Boot(platform: Platform.Android);
        Assert.Equal("Please update!", Game.Find<WarningPanel>().warning_text.Text);
        // A minute later the game is still in its zero scene, so UntilStarted would never succeed
        // here.
        Game.Advance(60);
        Assert.Equal(SceneLoaderBase.zero_scene, Game.Scene);
        Assert.Equal($"Not found {Server.Address}/main/AndroidBundles/{English}", Reports[^1]);
    }

    [Fact]
    public void The_player_is_told_while_the_network_is_away_before_or_during_a_download()
    {
        (Online, Faults[English]) = (false, Fault.Stall);
        Boot(new { wait_network_for_sounds = true });
        Game.Advance(60);
        Assert.Equal("Waiting for network connection", Game.Find<WarningPanel>().warning_text.Text);
        Assert.Empty(Asked);

        // The first pass lets the download begin and stall at half, the second takes the network
        // away in the middle of it, and the third brings it back.
        foreach (var online in new[] { true, false, true })
        {
            Online = online;
            Game.Advance(2);
            Assert.Equal(online ? 0 : 1, Game.FindAll<WarningPanel>().Count);
        }

        Resume();
        UntilStarted();
        Assert.True(HasVoices);
        // English appears once, so the same download went on after the interruption.
        Assert.Equal([Effects, English], Asked);
    }

    [Theory]
    [InlineData(Fault.Corrupt)]
    [InlineData(Fault.Cut)]
    [InlineData(Fault.Stall)]
    public void A_corrupt_or_abandoned_download_leaves_the_good_version_alone(Fault fault)
    {
        Boot();
        UntilStarted();
        var good = CachedFiles(English);
        Faults[English] = fault;
        // Receives null for a download that failed and nothing for one that was disposed before
        // its end.
        List<Bundle?> results = [];
        var loader = new LoadAssetBundle(BundlesManager.GetBundle(0).ToString())
            .SetVersion(7).AllowRestartAfterError(false).OnComplete(results.Add).LoadAsync();
        // One second is enough for the corrupt and cut answers to finish, while the stalled one is
        // still waiting when the loader is disposed.
        Game.Advance(1);
        loader.Dispose();
        Game.IsHeldUp = null;
        Game.Advance(1);

        // The paths are compared, so a file stored for version 7 would show up as a difference.
        Assert.Equal(good, CachedFiles(English));
        Assert.Equal(fault == Fault.Stall ? [] : [null], results);
        Assert.Equal(results.Count, Game.TakeErrors().Length);
    }
}
