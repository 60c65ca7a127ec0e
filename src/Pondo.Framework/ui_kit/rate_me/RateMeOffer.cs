/*
 * Inserts the rating scene into a scene change and holds the offer open until the prompt is
 * answered. CanBeShown checks the conditions, OnShow subscribes and marks the prompt as shown, and
 * OnCloseDialog completes the offer.
 */
using JOV;
using JOV.SceneManagement;

namespace RateMePlugin;

/// <summary>Leads a scene change through the rate prompt's scene, on phones.</summary>
public abstract class RataMeBaseOffer : SceneOfferBase
{
    public override int priority => 50;

    public override bool IsEmpty() => !Device.IsPhone || base.IsEmpty();

    /// <summary>
    /// The answer limits are checked here because OnShow forces the prompt, which skips CanShow
    /// with its online and interval tests.
    /// </summary>
    public override bool CanBeShown(string current_scene) =>
        base.CanBeShown(current_scene)
        && ExtraConditions(current_scene, target_scene)
        && IsCanBeShown(current_scene)
        && RateMeModule.IsValidEvaluation();

    public override OfferReply OnShow(string current_scene)
    {
        RateMeModule.OnCloseDialogue += OnCloseDialog;
        // With load_scene true this only records the state and makes no overlay; OfferScene names
        // the scene to use.
        RateMeModule.ShowDialogue(show: true, forse: true, load_scene: true);
        OnShowDialog(current_scene, target_scene);
        return OfferReply.ShownNoAds;
    }

    public void OnCloseDialog(bool positive)
    {
        // Unsubscribing keeps a later prompt from completing this offer again.
        RateMeModule.OnCloseDialogue -= OnCloseDialog;
        OnComplete();
    }

    protected virtual bool ExtraConditions(string current, string target) => true;

    protected virtual void OnShowDialog(string current, string target) { }

    protected virtual bool IsCanBeShown(string current) => true;
}

/// <summary>The game asks after levels 2 and 12.</summary>
[InitializeSceneOffer]
public sealed class RateMeOffer : RataMeBaseOffer
{
    private readonly HashSet<string> rate_me_after_end = [nameof(Scenes.cutscene_2_End), nameof(Scenes.Minigame_12)];

    public override HashSet<string> ScenesList() => rate_me_after_end;

    public override string OfferScene() => nameof(Scenes.RateMeScene);
}
