namespace JOV.SceneManagement;

/// <summary>Something that wants its turn between two scenes, once the screen is dark.</summary>
public interface ISceneOffer
{
    /// <summary>Higher priorities are asked first.</summary>
    int priority { get; }

    /// <summary>An offer with nothing to do at all is never registered.</summary>
    bool IsEmpty();

    /// <summary>False takes the offer out of the list when it is next met.</summary>
    bool IsValid();

    OfferReply TryShow(string current_scene, string target_scene);

    /// <summary>The scenes that it concerns.</summary>
    ICollection<string>? ScenesList();

    /// <summary>Its own scene, if it has one.</summary>
    string? OfferScene();
}

public enum OfferReply : byte
{
    Skipped,

    /// <summary>The offer has redirected the transition to its own scene.</summary>
    ShownNoAds,

    /// <summary>The offer has started a full-screen ad, which the transition waits out.</summary>
    ShowWithAds,
}

/// <summary>Has the scene loader create and register one offer of this class by itself.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute;

public static class SceneOfferExtension
{
    /// <summary>Goes on with whatever the offer interrupted.</summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } running)
        {
            running.CompleteOffer(offer);
            return;
        }

        var suspended = SceneLoaderBase.GetSuspendedSceneName();
        SceneLoaderBase.LogMessage($"Complete Offer and continue load: {suspended}");
        SceneLoaderBase.SwitchToScene(suspended);
    }
}
