/*
 * Swaps the old scene for an empty one behind the curtain, and only after the unload asks the
 * offers, whose reply leads to LoadAction and the target's load.
 */
using static JOV.SceneManagement.SceneLoaderBase;

namespace JOV.SceneManagement;

/// <summary>A scene change through an empty scene, so that the two scenes are never in memory together.</summary>
public sealed class TransitionViaEmpty(string? scene) : TransitionHandler(scene, -1)
{
    protected override void PrepareTransition()
    {
        LogMessage("Prepare transition via empty");
        CloseCurtain(SceneFaded);
    }

    protected override Steps LoadAction()
    {
        // Undoes the SetAlpha(0) made for an ad; without it the load would run in view.
        ServiceFade.SetAlpha(1);
        if (handle_loadables) yield return ResourcePhase();
        yield return Wait.For(LoadTargetScene(progressScale: 0.5f, progressOffset: 0.6f));
    }

    private void SceneFaded()
    {
        ScreenObscured();
        ShowLoadingView();
        ChangeLoadProgress(0.01f);
        // The active scene is read before the empty one is created, so the old scene is the one
        // unloaded.
        CoroutineHandler.Start(LoadEmptyScene(SceneGraph.Active));
    }

    private Steps LoadEmptyScene(Scene current_scene)
    {
        LogMessage("Load empty scene");
        SceneGraph.Create(none_scene);
        var unloading = SceneGraph.UnloadAsync(current_scene);
        while (unloading is { IsDone: false })
        {
            yield return Wait.Frame;
            ChangeLoadProgress(unloading.Progress * 0.5f);
        }

        if (CheckAllOffers(current_scene.Name) == OfferReply.ShowWithAds) ServiceFade.SetAlpha(0);
    }
}
