/*
 * Creates each manager when its index is first asked for and returns the same one afterwards. The
 * managers share the interval kept here: they check HasIntervalPassed before an interstitial and
 * restart it when one closes.
 */
namespace Pondo.Engine;

/// <summary>A mediation service that draws its own test ads and reaches no network.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    private readonly Dictionary<int, LocalAdManager> managers = [];
    /// <summary>
    /// Negative infinity plus any interval is still in the past, so the first interstitial need not
    /// wait.
    /// </summary>
    private float intervalStart = float.NegativeInfinity;

    public string LogTag => "Ads ► ";

    public string Version => "local";

    public MediationSettings Settings { get; } = new();

    public AdKinds AllowedKinds { get; init; } = AdKinds.All;

    public int ManagerCount { get; init; } = 1;

    internal bool HasIntervalPassed => Clock.RealTime >= intervalStart + Settings.InterstitialInterval;

    public IAdManager Initialize(MediationSetup setup)
    {
        if (!Device.IsPhone) throw new NotSupportedException("Ads are not supported on the desktop.");
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(setup.ManagerIndex, ManagerCount);
        if (!managers.TryGetValue(setup.ManagerIndex, out var manager))
        {
            managers[setup.ManagerIndex] = manager = new(this) { Kinds = AllowedKinds };
        }

        // Also applies to a manager that runs already; null leaves its kinds alone. Asking for
        // Banner and Rewarded where Banner and Interstitial are allowed leaves Banner.
        if (setup.Kinds is { } kinds) manager.Kinds = kinds & AllowedKinds;
        return manager;
    }

    public void RestartInterstitialInterval() => intervalStart = Clock.RealTime;

    public void ValidateIntegration() => Log.Info(
        $"{LogTag}{Device.Platform}: {managers.Count} of {ManagerCount} managers run, allowing {AllowedKinds}.");
}
