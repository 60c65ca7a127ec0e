/*
 * Checks how scene offers step into a switch: they may show an ad, redirect to a scene of their
 * own, or keep the screen awake. Each test registers offers with AddOffer and then starts a real
 * or simulated transition, mostly through Go, which returns the scene that ends up current. The
 * nested offers are minimal: Offer notes that it was asked and gives a fixed reply, while Redirect
 * and Sleepless rely on their base classes.
 */
using JOV;
using JOV.ADS.Core;
using JOV.SceneManagement;
using static JOV.SceneManagement.SceneLoaderBase;

namespace Pondo.Tests;

public sealed class SceneOfferTests : FoundationTest
{
    /// <summary>
    /// The order is 500, 100, 50, -300. The first skips, the second throws and is logged, and the
    /// third shows an ad, which ends the round before -300 is asked. The offer added twice is asked
    /// once.
    /// </summary>
    [Fact]
    public void Offers_are_asked_by_priority_until_one_shows_an_ad_which_is_waited_out()
    {
        var skipping = new Offer(500, Note("skips"));
        AddOffer(new Offer(-300, Note("too low")));
        AddOffer(skipping);
        AddOffer(new Offer(50, Note("ad"), OfferReply.ShowWithAds));
        AddOffer(new Offer(100, Fail));
        AddOffer(skipping);

        SwitchToScene("GameMap");
        Advance(1);
        // With the ad flag raised, the switch must still be standing in Home three seconds later;
        // lowering the flag lets it go on.
        AdsInterop.isFullscreenAdVisible = true;
        Advance(3);
        AssertStory("skips", "ad");
        AssertErrors("SceneLoader ► offer InvalidOperationException");
        Assert.Equal("Home", GetCurrentSceneName());

        AdsInterop.isFullscreenAdVisible = false;
        FinishTransition();
        Assert.Equal("GameMap", GetCurrentSceneName());
    }

    [Fact]
    public void A_redirect_shows_its_scene_then_goes_on_and_holds_back_for_its_interval()
    {
        var offer = new Redirect();
        AddOffer(offer);
        Assert.Equal("Offer", Go("GameMap"));
        // The wanted scene is kept as suspended while the offer's scene is current, and OnComplete
        // resumes the way to it. Afterwards the previous scene reads "Home", so the detour leaves
        // no trace.
        Assert.Equal("GameMap", GetSuspendedSceneName());

        offer.OnComplete();
        FinishTransition();
        Assert.Equal(("GameMap", "Home"), (GetCurrentSceneName(), GetPreviousSceneName()));

        // A minute later the offer still holds back and the switch goes straight home. By the last
        // switch the interval is over and the redirect happens again.
        Advance(60);
        Assert.Equal("Home", Go("Home"));
        Advance(5);
        Assert.Equal("Home", Go("Home"));
        Assert.Equal("Offer", Go("GameMap"));
    }

    /// <summary>
    /// Offline, the switch goes to its target as if there were no offer. Asking for the offer's own
    /// scene directly is an error, and an offer whose scene is missing from the catalog is not
    /// registered.
    /// </summary>
    [Fact]
    public void A_redirect_needs_its_scene_a_connection_and_another_target()
    {
        Open(Options with { IsOnline = () => false });
        AddOffer(new Redirect());
        Assert.Equal("GameMap", Go("GameMap"));
        Go("Offer");
        AssertErrors("You can't call transition to Offer!");

        Open(Options with { Catalog = Options.Catalog.WithoutScene("Offer") });
        AddOffer(new Redirect());
        Assert.Null(FindOffer<Redirect>());
        // Assert.All also passes on an empty list, so a build that reports nothing here passes
        // too.
        Assert.All(TakeErrors(), debugOnly => Assert.Contains("offer logic is disabled", debugOnly));
    }

    [Fact]
    public void In_a_simulated_transition_the_offer_scene_lies_over_the_current_one_until_it_is_done()
    {
        var (home, offer) = (SceneGraph.Active, new Redirect());
        AddOffer(offer);
        SimulateTransition("Home", Note("changed"));
        Advance(2);
        // Home stays loaded under the offer scene and the fade is open, so the offer can be seen.
        // The "changed" callback waits until the offer is done.
        Assert.Equal(("Offer", true, false), (GetCurrentSceneName(), home.IsLoaded, ServiceFade.IsShown));
        AssertStory();

        offer.OnComplete();
        FinishTransition();
        Assert.Equal([home], SceneGraph.Scenes);
        AssertStory("changed");
    }

    /// <summary>
    /// Offer cannot be created because its constructor needs arguments, and object is not an offer
    /// at all. Each gives one error and does not stop Redirect. Removal by SceneOfferBase also
    /// takes out types derived from it.
    /// </summary>
    [Fact]
    public void Types_that_make_no_offer_are_reported_and_the_rest_registered()
    {
        InitializeSceneOffers([typeof(object), typeof(Offer), typeof(Redirect)]);
        AssertErrors("Offer System.Object are not ISceneOffer", "create offer");
        Assert.NotNull(FindOffer<Redirect>());
        RemoveOffers<SceneOfferBase>();
        Assert.Null(FindOffer<Redirect>());
    }

    [Fact]
    public void A_sleepless_offer_keeps_the_screen_awake_in_its_scenes_and_leaves_when_it_has_none()
    {
        var offer = new Sleepless();
        AddOffer(offer);
        Go("GameMap");
        Assert.True(Display.NeverSleeps);
        Go("Home");
        Assert.Equal(60, Display.SleepTimeout);

        // This empties the set the offer itself holds; with no scenes left, the next switch drops
        // the offer.
        offer.ScenesList().Clear();
        Go("GameMap");
        Assert.Null(FindOffer<Sleepless>());
    }

    private string Go(string scene)
    {
        SwitchToScene(scene);
        FinishTransition();
        return GetCurrentSceneName();
    }

    private sealed class Offer(int priority, Action asked, OfferReply reply = OfferReply.Skipped) : ISceneOffer
    {
        public int priority { get; } = priority;

        public bool IsEmpty() => false;

        public bool IsValid() => true;

        public ICollection<string>? ScenesList() => null;

        public string? OfferScene() => null;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            // The action runs before the reply, so a throwing action gives no reply at all.
            asked();
            return reply;
        }
    }

    private sealed class Redirect : SceneOfferBase
    {
        public override int priority => 50;

        public override string OfferScene() => "Offer";

        public override HashSet<string> ScenesList() => ["Home", "GameMap"];
    }

    private sealed class Sleepless : SleeplessSceneBaseOffer
    {
        /// <summary>
        /// Kept in a field, unlike Redirect's list, which is built anew on each call, so that a
        /// test can empty it from outside.
        /// </summary>
        private readonly HashSet<string> scenes = new() { Scenes.GameMap };

        public override ICollection<string> ScenesList() => scenes;
    }
}
