using System.Diagnostics;

namespace JOV.SceneManagement;

/// <summary>An offer that shows a scene of its own after the listed scenes, at most once in an interval.</summary>
public abstract class SceneOfferBase : ISceneOffer
{
    /// <summary>The game time at which it was last completed.</summary>
    protected float last_show_time = float.MinValue;
    protected bool allowOnSameScene;

    public abstract int priority { get; }

    public string target_scene => SceneLoaderBase.GetTargetSceneName();

    public abstract string? OfferScene();

    /// <summary>The scenes on leaving which it may show.</summary>
    public abstract HashSet<string>? ScenesList();

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty()
    {
        if (ScenesList() is not { Count: > 0 }) return true;
        if (OfferScene() is not ({ Length: > 0 } scene and not SceneLoaderBase.none_scene)) return true;
        if (SceneGraph.CanLoad(scene)) return false;
        ReportMissing(scene);
        return true;
    }

    public virtual bool CanBeShown(string current_scene) =>
        Device.IsOnline && ScenesList()?.Contains(current_scene) == true;

    public virtual float Interval(string current_scene) => 65;

    public bool IsDelayShowPassed(string current_scene) => Clock.Time > last_show_time + Interval(current_scene);

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        if (OfferScene() is not { } scene) return OfferReply.Skipped;
        if (target_scene == scene)
        {
            Log.Error(
                $"You can't call transition to {scene}! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        if (!allowOnSameScene && current_scene == target_scene) return OfferReply.Skipped;
        if (!IsDelayShowPassed(current_scene) || !CanBeShown(current_scene)) return OfferReply.Skipped;
        var reply = OnShow(current_scene);
        SceneLoaderBase.SetTargetScene(scene);
        return reply;
    }

    public virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    /// <summary>For the offer's scene to call when the player is done with it.</summary>
    public virtual void OnComplete()
    {
        last_show_time = Clock.Time;
        this.CompleteOffer();
        OnClose();
    }

    public virtual OfferReply OnClose() => OfferReply.Skipped;

    [Conditional("DEBUG")]
    private void ReportMissing(string scene) =>
        Log.Error($"{GetType().Name}: scene {scene} in build not found and offer logic is disabled.");
}
