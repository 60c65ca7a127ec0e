/*
 * Checks when interstitials, rewarded ads and banners appear, what they hold up and which
 * callbacks they raise, with the game running on a simulated phone or desktop. Tests open the
 * phone, wait until the ads have started or an interstitial is ready, and then change scenes or
 * ask for ads, noting callbacks in Story to compare their order. The last test plays whole levels
 * with a watcher on every tick, which uses Targets to find what a banner might cover.
 */
using JOV;
using JOV.ADS;
using JOV.ADS.Core;
using JOV.SceneManagement;
using Pondo.Autoplay;

namespace Pondo.Tests;

public sealed class AdsTests : PhoneTest
{
    [Fact]
    public void The_desktop_shows_no_ad_asks_for_no_rating_and_records_nothing()
    {
        OpenPhone(Scenes.cutscene_2_End, Platform.Desktop);
        // On a phone 100 is the limit within which an interstitial becomes ready, so by now one
        // would have had its chance to appear.
        Game.Advance(100);
        ButtonClickSound.Play();
        SceneLoader.SimulateTransition(Note("went on"));
        Game.Advance(3);
        LeaveFor(Scenes.mini_game_1);

        Assert.Equal(["went on"], Story);
        Assert.Equal("mini_game_1", Game.Scene);
        Assert.Null(AdsManager.current);
        Assert.False(IsBannerDrawn);
        Assert.Empty(Directory.GetFiles(Game.DataFolder, "*.jsonl"));
    }

    [Fact]
    public void A_scene_change_waits_out_an_interstitial_and_the_next_one_comes_too_soon_for_another()
    {
        OpenPhone();
        UntilInterstitialIsReady();
        // The closing event is raised while the ad still counts as up, so a handler must not take
        // it to mean that the ad has gone.
        AdsManager.OnInterstitialClosed += () => Story.Add($"closed while visible: {Game.IsAdUp}");
        SceneLoader.SwitchToScene(Scenes.GameMap);
        Game.Advance(4);
        // The old scene stays for as long as the ad is up; the change goes on only after CloseAd.
        Assert.Equal("mini_game_1", Game.Scene);

        Game.CloseAd();
        Game.UntilScene(Scenes.GameMap, 1);
        Game.UntilCurtainIsUp();
        // Nothing closes an ad here. The change back goes through, and Story still holds one
        // closing, because a second interstitial so soon is refused.
        LeaveFor(Scenes.mini_game_1);
        Assert.Equal(["closed while visible: True"], Story);
    }

    [Theory]
    [InlineData("InitScene", OfferReply.Skipped)]
    [InlineData("MainMenu", OfferReply.Skipped)]
    [InlineData("GameMap", OfferReply.ShowWithAds)]
    public void The_scene_being_left_decides_on_the_interstitial(string scene, OfferReply expected)
    {
        OpenPhone();
        UntilInterstitialIsReady();
        // An interstitial is ready in all three cases and the destination is the same, so the
        // scene being left makes the difference.
        Assert.Equal(expected, new InterstitialAdsOffer().TryShow(scene, "mini_game_1"));
    }

    [Theory]
    [InlineData("watched", "success completed closed")]
    [InlineData("skipped", "fail closed")]
    [InlineData("broken", "fail closed")]
    [InlineData("not ready", "fail closed")]
    [InlineData("disabled", "success completed closed")]
    public void A_reward_request_ends_in_one_callback(string how, string expected)
    {
        OpenPhone();
        UntilAdsStart();
        AdsManager.OnRewardedComplete += Note("completed");
        AdsManager.OnRewardedClosed += Note("closed");
        if (how == "disabled") AdsManager.DisableAdTypes(AdTypeFlags.Rewarded);
        // Going offline before the request means that no ad is ready, while "broken" goes offline
        // after the request, when the ad has already been accepted.
        Online = how != "not ready";

        // The result tells whether the request was accepted, which holds for a disabled ad type
        // too: it grants the reward without an ad. No callback may run inside the call, not even
        // for a refusal, so Story is still empty.
        Assert.Equal(Online, AdsManager.ShowRewardedAd(Note("success"), Note("fail")));
        Assert.Empty(Story);
        if (how == "broken") Online = false;
        if (how == "skipped") Game.CloseAd();
        Game.Advance(8);

        Assert.Equal(expected, string.Join(' ', Story));
        Assert.False(AdsInterop.isFullscreenAdVisible);
    }

    [Fact]
    public void A_second_request_joins_the_ad_on_screen_and_a_retry_keeps_its_callbacks()
    {
        OpenPhone();
        UntilAdsStart();
        Online = false;
        // The failure callback asks again from inside itself. The manager must have let go of the
        // failed request's callbacks by then, or it would drop those of the retry.
        AdsManager.ShowRewardedAd(Note("never"), () =>
        {
            Online = true;
            AdsManager.ShowRewardedAd(Note("retried"), Note("never"));
        });
        Game.Advance(8);
        AdsManager.ShowRewardedAd(Note("first"), Note("never"));
        // This request starts no second ad. It logs an error, yet its success callback runs after
        // the first one's when the shared ad ends.
        AdsManager.ShowRewardedAd(Note("second"), Note("never"));
        Game.Advance(8);

        Assert.Equal(["retried", "first", "second"], Story);
        Assert.Contains("already displayed", Assert.Single(Game.TakeErrors()));
    }

    [Fact]
    public void With_ads_switched_off_only_the_promotional_manager_serves()
    {
        OpenPhone(adjust: options => options with
        {
            Services = () => new() { Ads = new LocalAdMediation { ManagerCount = 2 } },
        });
        UntilInterstitialIsReady();
        AdsManager.OnAdsEnabled += enabled => Story.Add($"enabled: {enabled}");
        AdsManager.SetAdsEnabled(false);
        Assert.Equal(["enabled: False"], Story);
        Assert.False(IsBannerDrawn || AdsManager.IsInterstitialReady());

        // The switch is kept over a restart: a full wait afterwards still brings no banner.
        Game.Restart();
        Game.Advance(100);
        Assert.False(IsBannerDrawn);
        SceneLoaderBase.AddOffer(new PromoOffer());
        SceneLoader.SwitchToScene(Scenes.GameMap);
        // The promotional ad holds up the scene change just as an ordinary one does, so it has to
        // be closed before GameMap can open.
        Game.CloseAd();
        Game.UntilScene(Scenes.GameMap, 1);
    }

    [Fact]
    public void The_banner_follows_the_scenes_and_an_override_lasts_for_one_change()
    {
        OpenPhone();
        Assert.False(IsBannerDrawn);
        UntilAdsStart();
        Assert.Equal((true, BannerPosition.BottomCenter), (IsBannerDrawn, AdsManager.GetAdPos()));

        SceneLoader.SwitchToScene(Scenes.GameMap);
        Game.Tick(3);
        Assert.False(IsBannerDrawn);
        Game.UntilCurtainIsUp();
        Assert.False(IsBannerDrawn);

        // Without an override mini_game_1 shows a banner and GameMap does not, so each override
        // asks for the opposite of the scene's own setting. The last change, made with none,
        // returns to the bottom centre.
        SceneLoader.OverrideBannerSettings(visible: false);
        LeaveFor(Scenes.mini_game_1);
        Assert.False(IsBannerDrawn);
        SceneLoader.OverrideBannerSettings(visible: true, BannerPosition.BottomLeft);
        LeaveFor(Scenes.GameMap);
        Assert.Equal((true, BannerPosition.BottomLeft), (IsBannerDrawn, AdsManager.GetAdPos()));
        LeaveFor(Scenes.mini_game_1);
        Assert.Equal((true, BannerPosition.BottomCenter), (IsBannerDrawn, AdsManager.GetAdPos()));
    }

    [Fact]
    public void The_banner_gives_way_to_a_popup_and_to_the_star_panel()
    {
        OpenPhone();
        UntilAdsStart();
        Popup popup = new();
        OrderedViewsManager.AddView(popup);
        // The banner reacts within the call; no tick is needed between adding a view and the
        // check.
        Assert.False(IsBannerDrawn);
        OrderedViewsManager.RemoveView(popup);
        Assert.True(IsBannerDrawn);
        CanvasManager.Instance!.ShowFinalPanel(Scenes.GameMap, 3);
        Assert.False(IsBannerDrawn);
    }

    [Fact]
    public void The_collider_covers_the_banner_while_it_shows()
    {
        OpenPhone();
        UntilAdsStart();
        AdsManager.HideSmallBanner();
        var box = new Node("Guard").Add(new BoxCollider());
        box.Node.Add(new BannerPannelCollider());
        // With no banner on screen the collider shrinks to nothing, so it cannot block touches.
        Assert.Equal(Vector2.Zero, box.Size);

        AdsManager.ShowSmallBanner(BannerPosition.BottomRight);
        var banner = Game.Find("Banner").Element().ScreenRect;
        // The collider reaches a tenth of the banner's height past each edge. The comparison is
        // made in screen pixels, with the box's corners put at z 0.
        var margin = new Vector2(0.1f * banner.Height);
        var camera = Camera.Main!;
        Assert.True(Vector2.Distance(banner.Min - margin, camera.WorldToScreen(box.Bounds.Min.WithZ(0))) < 0.1f);
        Assert.True(Vector2.Distance(banner.Max + margin, camera.WorldToScreen(box.Bounds.Max.WithZ(0))) < 0.1f);
    }

    public static TheoryData<int, int> EveryLevelAtBothAges()
    {
        var data = new TheoryData<int, int>();
        foreach (int level in EveryLevelTests.AllLevels)
        {
            data.Add(level, 2);
            data.Add(level, 5);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAtBothAges))]
    public void The_journey_closes_ads_by_touch_and_wins_under_a_banner_that_covers_nothing(int level, int age)
    {
        // This opens the game without OpenPhone, so the scenes are the full ones and not the empty
        // replacements.
        Open(new Launch { Platform = Platform.Android, Age = age });
        UntilInterstitialIsReady();
        var (adFrames, bannerFrames, covered) = (0, 0, new SortedSet<string>());
        Game.Ticked += () =>
        {
            if (Game.IsAdUp) adFrames++;
            // Ad frames are counted on every tick, but the overlap search goes through the whole
            // scene, so it runs on every sixth frame and only while a banner exists.
            if (Game.Frame % 6 != 0 || SceneGraph.FindNode("Banner")?.Element().ScreenRect is not { } banner) return;
            bannerFrames++;
            var controls = Game.FindAll<Control>().Where(control => control.Node.Name != "Banner");
            Assert.DoesNotContain(controls, control => control.Element.ScreenRect.Overlaps(banner));
            // An overlapped control fails at once, while covered things are gathered by scene and
            // name, without repeats, so that one failure lists them all.
            covered.UnionWith(Targets().Where(target => target.Picture.Overlaps(banner))
                .Select(target => $"{Game.Scene}: {target.Name}"));
        };

        Assert.Equal(3, new Journey(Game).Play(level));
        Assert.Empty(covered);
        // At least one ad must have appeared, and the upper limit shows that the player closed ads
        // promptly.
        Assert.InRange(adFrames, 1, 120);

        // The yeti's level is played on scenes that need the whole screen.
        Assert.Equal(level != 8, bannerFrames > 0);
        Assert.Contains("""{"screenName":"GameMap","screenClass":"game.scene"}""", Lines("app-analytics.jsonl"));
        Assert.Contains("""{"name":"LogScreen","fields":{"screen":"GameMap"}}""", Lines("engine-analytics.jsonl"));
    }

    /// <summary>
    /// The things that a child may press or drag in the world, each with the boxes round the pictures drawn for it,
    /// in screen pixels. Effects such as sparks and streams are no part of a thing.
    /// </summary>
    private static IEnumerable<(string Name, Rect Picture)> Targets()
    {
        if (Camera.Main is not { } camera) yield break;
        foreach (var collider in GameRun.State<PhysicsWorld>().Colliders)
        {
            if (!camera.Sees(collider.Node) || !IsTarget(collider.Node)) continue;
            foreach (var renderer in Pictures(collider.Node))
            {
                var (drawn, z) = (renderer.Bounds, renderer.Node.Position.Z);
                // Each picture gives a box of its own, so a banner lying in the gap between two
                // pictures of one thing does not count as covering it.
                yield return (collider.Node.Name, Rect.Between(
                    camera.WorldToScreen(drawn.Min.WithZ(z)), camera.WorldToScreen(drawn.Max.WithZ(z))));
            }
        }

        static bool IsTarget(Node node) => PointerRouter.Listener<IPressListener>(node) is not null
            || PointerRouter.Listener<IClickListener>(node) is not null
            || PointerRouter.Listener<IDragListener>(node) is not null;

        // A sorting group or particle system is left out itself, but its active children are still
        // searched; an inactive child is skipped with everything below it.
        static IEnumerable<Renderer> Pictures(Node node) => node.Components
            .OfType<Renderer>()
            .Where(renderer => renderer is { Enabled: true, Alpha: > 0, Bounds.Width: > 0 }
                and not (SortingGroup or ParticleSystem))
            .Concat(node.Children.Where(child => child.Active).SelectMany(Pictures));
    }

    private sealed class Popup : IOrderedView
    {
        public void OnVisibilityChanged(bool visible) { }
    }

    private sealed class PromoOffer : PromoInterAdBaseOffer
    {
        public override HashSet<string> ScenesList() => ["mini_game_1"];
    }
}
