/*
 * Closes the curtain, asks the offers once it is shut, then runs the loadables and loads the
 * scene, whose completion opens the curtain.
 */
using static JOV.SceneManagement.SceneLoaderBase;

namespace JOV.SceneManagement;

/// <summary>The ordinary scene change.</summary>
public sealed class TransitionHandlerMain(string? scene, float duration) : TransitionHandler(scene, duration)
{
    protected override void PrepareTransition()
    {
        LogMessage("Prepare default transition");
        CloseCurtain(ChangeScene);
    }

    protected override Steps LoadAction()
    {
        ShowLoadingView();
        ChangeLoadProgress(0.01f);
        if (handle_loadables) yield return ResourcePhase();
        // Progress starts at 0.05, so a load that is half done shows 0.55.
        yield return Wait.For(LoadTargetScene(progressScale: 1, progressOffset: 0.05f));
    }

    private void ChangeScene()
    {
        ScreenObscured();
        CheckAllOffers(GetCurrentSceneName());
    }
}
