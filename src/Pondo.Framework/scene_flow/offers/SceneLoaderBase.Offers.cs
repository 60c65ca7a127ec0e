/*
 * Keeps the offers that may step in between two scenes and asks them in turn during a scene
 * change. The list is created on first use through Offers, filled from the marked classes and kept
 * sorted, so CheckAllOffers walks it backwards. Its outcome goes into the suspended and previous
 * scene names, and CompleteOffer later reads the suspended one to resume the interrupted change.
 */
namespace JOV.SceneManagement;

public abstract partial class SceneLoaderBase
{
    private const string CreateOfferContext = log_tag + "create offer";

    /// <summary>The offers by ascending priority. The marked ones are created when the list is first needed.</summary>
    private static List<ISceneOffer> Offers => Own.offers_list ?? InitializeSceneOffers();

    public static void AddOffer(ISceneOffer offer)
    {
        if (offer.IsEmpty() || Offers.Contains(offer)) return;
        Offers.Add(offer);
        Offers.Sort(SortByPriority);
        LogOffer(offer, "Add Scene Offer: ");
    }

    /// <summary>
    /// Before the list exists this does nothing and does not create it, so a marked offer still
    /// appears later.
    /// </summary>
    public static void RemoveOffer(ISceneOffer? offer)
    {
        if (offer is null || Own.offers_list is not { } offers) return;
        LogOffer(offer, "Remove Scene Offer: ");
        offers.Remove(offer);
    }

    public static void RemoveOffers<T>() where T : ISceneOffer
    {
        // Reverse buffers the matches before giving the first, which lets RemoveOffer change the
        // list during the loop.
        foreach (var offer in Own.offers_list?.OfType<T>().Reverse() ?? []) RemoveOffer(offer);
    }

    public static T? FindOffer<T>() where T : class, ISceneOffer => Offers.OfType<T>().FirstOrDefault();

    /// <summary>Asks the offers from the highest priority down, until one of them shows.</summary>
    public static OfferReply CheckAllOffers(string current_scene, string target_scene)
    {
        LogMessage(Offers.Count == 0
            ? "Check Scene Offers skipped, offers not found"
            : $"Check Scene Offers found: {Offers.Count}");

        var reply = OfferReply.Skipped;

        // An offer may add or remove offers while it is asked.
        foreach (var offer in Enumerable.Reverse(Offers).ToArray())
        {
            // The loop walks a copy, so an offer that an earlier one removed is passed over here,
            // and one added meanwhile waits for the next check.
            if (!Offers.Contains(offer)) continue;
            // If the offer throws, the assignment never happens and reply is still Skipped, so the
            // next offer gets its turn.
            Utils.Try(() => reply = Ask(offer, current_scene, target_scene), log_tag + "offer");
            if (reply != OfferReply.Skipped) break;
        }

        // Only a redirect leaves a scene to return to; any other reply clears what an earlier
        // check stored.
        Own.suspended_scene = reply == OfferReply.ShownNoAds ? target_scene : null;
        TrySetPreviousSceneName(current_scene);
        if (reply == OfferReply.Skipped) LogMessage("All Offers are checked and skipped");
        return reply;
    }

    /// <summary>Remembers the scene as the previous one, unless it is an offer's.</summary>
    public static bool TrySetPreviousSceneName(string scene)
    {
        // Going from A through an offer's scene B to C leaves A as the previous scene, because B
        // is refused here.
        if (Own.offers_list?.Exists(offer => offer.OfferScene() == scene) ?? false) return false;
        Own.previous_scene = scene;
        return true;
    }

    /// <summary>Creates and lists an offer of each type, leaving the list unsorted.</summary>
    internal static void InitializeSceneOffers(IEnumerable<Type> module)
    {
        // Guarded one by one, so a type that fails to construct does not keep the rest from being
        // created.
        foreach (var type in module) Utils.Try(() => CreateOffer(type), CreateOfferContext);
    }

    private static List<ISceneOffer> InitializeSceneOffers()
    {
        // Must be stored before any offer is created: CreateOffer goes through Offers, which would
        // start this method again while the field is null.
        var offers = Own.offers_list = new(4);
        var marked = GameRun.Current.Options.Catalog.MarkedWith<InitializeSceneOfferAttribute>();
        Utils.Try(() => InitializeSceneOffers([.. marked]), CreateOfferContext);
        offers.Sort(SortByPriority);
        LogMessage($"Initialize Scene Offers count: {offers.Count}");
        return offers;
    }

    private static void CreateOffer(Type type)
    {
        if (Activator.CreateInstance(type, nonPublic: true) is not ISceneOffer offer)
        {
            LogMessage($"Offer {type.FullName} are not ISceneOffer", error: true);
        }
        else if (!offer.IsEmpty())
        {
            Offers.Add(offer);
        }
    }

    private static OfferReply Ask(ISceneOffer offer, string current_scene, string target_scene)
    {
        // Validity is checked anew at each asking, so an offer can drop out once its work is
        // finished.
        if (!offer.IsValid())
        {
            LogOffer(offer, "Check Scene Offers removed invalid: ");
            Offers.Remove(offer);
            return OfferReply.Skipped;
        }

        var reply = offer.TryShow(current_scene, target_scene);
        if (reply == OfferReply.ShownNoAds) LogOffer(offer, $"Scene Offer redirect to {GetTargetSceneName()}: ");
        else if (reply == OfferReply.ShowWithAds) LogOffer(offer, "Scene Offer Shown with Ads: ");
        return reply;
    }

    private static int SortByPriority(ISceneOffer x, ISceneOffer y) => x.priority.CompareTo(y.priority);

    private static void LogOffer(ISceneOffer offer, string message) =>
        LogMessage($"{message}{offer.GetType().Name}:{offer.OfferScene()}");
}
