namespace JOV.SceneManagement;

/// <summary>Keeps the screen awake, in the listed scenes or always. It never shows anything.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    public int priority => 80;

    public static void SetSleepTimeout(bool neverSleep) => Display.SleepTimeout = neverSleep ? null : 60;

    /// <summary>A screen that never sleeps is set so here, once, and needs no place in the list.</summary>
    public bool IsEmpty()
    {
        if (!IsNeverSleepScreen()) return false;
        SetSleepTimeout(neverSleep: true);
        return true;
    }

    public bool IsValid()
    {
        if (ScenesList() is { Count: > 0 }) return true;
        SetSleepTimeout(neverSleep: false);
        return false;
    }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (current_scene != target_scene) SetSleepTimeout(IsNotSleep(target_scene));
        return OfferReply.Skipped;
    }

    public string? OfferScene() => null;

    public virtual bool IsNeverSleepScreen() => false;

    public virtual bool IsNotSleep(string target_scene) => ScenesList()?.Contains(target_scene) == true;

    public abstract ICollection<string>? ScenesList();
}

/// <summary>A child may only watch and listen for a long while, so the game's screen never sleeps.</summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    private readonly HashSet<string> slepless_scenes = [];

    public override ICollection<string> ScenesList() => slepless_scenes;

    public override bool IsNeverSleepScreen() => true;
}
