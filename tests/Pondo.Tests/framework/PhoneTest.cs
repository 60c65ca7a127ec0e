/*
 * Opens the game as on a phone and gives tests the means to steer it: a switch for the network,
 * waits for the ads, and records of opened links and noted events. OpenPhone comes first, and the
 * waits then run the game until the ads are there.
 */
using System.Text.Json;
using JOV;
using JOV.ADS;
using Pondo.Autoplay;

namespace Pondo.Tests;

/// <summary>The whole game on a phone, with empty scenes in place of those that only need to be there.</summary>
public abstract class PhoneTest : GameTest
{
    private static readonly Scenes[] Empty = [Scenes.GameMap, Scenes.mini_game_1, Scenes.cutscene_2_End];

    protected bool Online { get; set; } = true;

    protected List<string> OpenedLinks { get; } = [];

    protected List<string> Story { get; } = [];

    protected static bool IsBannerDrawn => SceneGraph.FindNode("TestBanner") is not null;

    protected void OpenPhone(
        Scenes scene = Scenes.mini_game_1,
        Platform platform = Platform.Android,
        Func<RunOptions, RunOptions>? adjust = null) =>
        Open(new Launch { Scene = scene.ToString(), Platform = platform }, options =>
        {
            // These scenes get a camera and nothing else. The caller's adjustment runs last, so it
            // can replace what is set here, and Online is read at each query, so a test can cut
            // the network in the middle of a run.
            var catalog = Empty.Aggregate(
                options.Catalog, (all, each) => all.WithScene($"{each}", stage => stage.Camera()));
            options = options with { Catalog = catalog, IsOnline = () => Online, OpenLink = OpenedLinks.Add };
            return adjust?.Invoke(options) ?? options;
        });

    protected void UntilAdsStart() => Game.Until(() => AdsManager.current is not null, 6);

    protected void UntilInterstitialIsReady() => Game.Until(AdsManager.IsInterstitialReady, 100);

    /// <summary>Changes the scene, wherever an offer may lead.</summary>
    protected void LeaveFor(Scenes scene)
    {
        SceneLoader.SwitchToScene(scene);
        Game.Tick(2);
        Game.UntilCurtainIsUp();
    }

    protected Action Note(string what) => () => Story.Add(what);

    protected string[] Lines(string file) =>
        Path.Combine(Game.DataFolder, file) is var path && File.Exists(path) ? File.ReadAllLines(path) : [];

    /// <summary>
    /// Only lines that carry a "request" are returned; a missing file gives an empty array.
    /// </summary>
    protected JsonElement[] Notifications() => [.. Lines("notifications.jsonl").Select(line => JsonElement.Parse(line))
        .Where(call => call.TryGetProperty("request", out _)).Select(call => call.GetProperty("request"))];
}
