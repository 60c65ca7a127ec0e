using JOV;

/// <summary>The steps that a part of a level may fill in.</summary>
public class BaseController : Component
{
    public Node? self { get; set; }

    public bool withoutHelp { get; set; }

    public virtual void Init() { }

    public virtual void Process() { }

    public virtual void Release() { }

    public virtual void Other() { }

    public virtual void Andere() { }

    public virtual void Repeat(bool value) { }

    /// <summary>Fades to black and back, and calls <see cref="Release"/> in the dark.</summary>
    public void TransitionRelease() =>
        SceneLoader.SimulateTransition(Release, show_ads: false)?.VisibleLoading(false).FadeColor(Color.Black);
}
