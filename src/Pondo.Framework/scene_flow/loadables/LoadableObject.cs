namespace JOV.SceneManagement;

/// <summary>
/// The base of loaders, which run in a transition or in the background. As an offer, one queues itself when a scene
/// that depends on it comes next.
/// </summary>
public abstract class LoadableObject(string identifier) : ILoadable, ISceneOffer
{
    public const byte modeNotLoad = 0;
    public const byte modeLoadAsync = 1;
    public const byte modeLoadForNextScene = 2;

    /// <summary>
    /// Whether its steps have started. A loader that clears it while they run is not done at their end.
    /// </summary>
    protected bool loadPrepared;

    /// <summary>The scenes that need it; an empty list means all.</summary>
    protected ICollection<string>? dependent_scenes;

    /// <summary>The size of the download in bytes, or 0.</summary>
    protected long content_length;

    private Routine? background;

    public string identifier { get; protected set; } = identifier;

    public bool isDone { get; protected set; }

    public byte loadMode { get; protected set; }

    public abstract float progress { get; }

    int ISceneOffer.priority => 40;

    /// <summary>For instance "0.5/2 Kb", in the unit that suits the total.</summary>
    public static string BytesToString(long current, long total)
    {
        var power = total > 0 ? (int)(long.Log2(total) / 10) : 0;
        var unit = power switch { 1 => "Kb", 2 => "Mb", 3 => "Gb", _ => "b" };
        return FormattableString.Invariant($"{InUnits(current)}/{InUnits(total)} {unit}");

        double InUnits(long bytes) => Math.Round(bytes / Math.Pow(1024, power), 2, MidpointRounding.ToEven);
    }

    public LoadableObject LoadForNextScene()
    {
        if (isDone) Log.Error("LoadableObject already loaded, but you try call LoadForNextScene().");
        else SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public LoadableObject LoadAsync()
    {
        if (isDone || loadPrepared) return this;
        loadMode = modeLoadAsync;
        background = CoroutineHandler.Start(new GuardedSteps(GetDefaultLoader()));
        return this;
    }

    /// <summary>Has the next transition wait for it. Outside the zero scene it also starts loading at once.</summary>
    public LoadableObject LoadOnZeroScene()
    {
        if (isDone)
        {
            Log.Error("LoadableObject already loaded, but you try call LoadOnZeroScene().");
            return this;
        }

        if (SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene) LoadAsync();
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public Steps GetEnumerator()
    {
        loadMode = modeLoadForNextScene;
        return loadPrepared ? new WaitUntilDone(this) : GetDefaultLoader();
    }

    public string GetProgressBytesString() =>
        content_length == 0 ? "" : BytesToString((long)((double)progress * content_length), content_length);

    /// <summary>Whether the identifier is an absolute HTTPS address.</summary>
    public bool IsValidURL() =>
        Uri.IsWellFormedUriString(identifier, UriKind.Absolute) && new Uri(identifier).Scheme == Uri.UriSchemeHttps;

    public virtual void Dispose() => isDone = true;

    bool ISceneOffer.IsEmpty() => false;

    bool ISceneOffer.IsValid() => !isDone && dependent_scenes is not null;

    OfferReply ISceneOffer.TryShow(string current_scene, string target_scene)
    {
        var needed = dependent_scenes is { } scenes && (scenes.Count == 0 || scenes.Contains(target_scene));
        if (needed && current_scene != target_scene) SceneLoaderBase.AddLoadable(this);
        return OfferReply.Skipped;
    }

    ICollection<string>? ISceneOffer.ScenesList() => dependent_scenes;

    string? ISceneOffer.OfferScene() => null;

    /// <summary>The loading steps. If one fails, that is reported and the loadable counts as done.</summary>
    protected abstract Steps GetInstruction();

    private Steps GetDefaultLoader()
    {
        (isDone, loadPrepared) = (false, true);
        yield return Wait.For(Instruction());
        if (loadPrepared) isDone = true;

        // An iterator of its own puts a failure to make the steps where a failure of the steps would be.
        Steps Instruction()
        {
            yield return Wait.For(GetInstruction());
        }
    }

    /// <summary>Waits for a load that already runs, or until it has been given up in the background.</summary>
    public sealed class WaitUntilDone(LoadableObject loadable) : RoutineObject
    {
        public override bool MoveNext() => !loadable.isDone && loadable.background is not { IsDone: true };
    }
}
