/*
 * Keeps a newer store version and the time an update was first seen in the preferences, and
 * prompts from them. CheckVersion starts the download when a host is set, the device is online and
 * the last check is old enough; otherwise it goes straight to the prompt. The download hands its
 * page to ParsePage, which calls CompareVersion to store or clear the update and then
 * ShowCheckResult. That order matters, since the prompt reads the stored version.
 */
namespace JOV;

/// <summary>
/// On Android, reads the application's version from its store page once a day and asks the player to update. Two weeks
/// after an update was first seen, the game cannot be played without it.
/// </summary>
public static class CheckVersionModule
{
    private const string LastCheckKey = "dateVersLastCheck";
    private const string RequiredVersionKey = "requereVersionUpdateStr";
    private const string FirstSeenKey = "dateFirstRequereUpdate";
    private const int GraceDays = 14;
    private const string Heading = ">Current Version<";
    private const int WindowLength = 120;
    private const string UserAgent =
        "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";

    /// <summary>Gives the version in the store, newer or not.</summary>
    public static event Action<string> OnVersionChecked
    {
        add => GameRun.State<State>().OnVersionChecked += value;
        remove => GameRun.State<State>().OnVersionChecked -= value;
    }

    private static string Host => JOVSettings.settings.android_store_host;

    [Startup]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(CheckVersionModule));
        if (Device.Platform == Platform.Android) NextFrameCall.Add(CheckVersion);
    }

    public static void CheckVersion()
    {
        var due = Host != "" && Device.IsOnline && Utils.HasTimePassed(LastCheckKey, 1);
        if (due) CoroutineHandler.Start(DownloadVersionGooglePlay());
        else ShowCheckResult();
    }

    /// <summary>
    /// Compares with the running version on each call, so an update that has been installed no
    /// longer counts, even before the next check.
    /// </summary>
    public static bool IsAvailableUpdateApp() => IsNewer(Preferences.GetString(RequiredVersionKey));

    public static void ShowCheckResult()
    {
        if (!IsAvailableUpdateApp()) return;
        var prompt = WarningPanel.ShowUpdateApplication();
        // After the grace period cancelling quits the game and the background does not close the
        // box; before it, either one just closes the box.
        if (Utils.HasTimePassed(FirstSeenKey, GraceDays, defVal: false)) prompt.OnCancel(App.Quit, false);
        else prompt.OnCancel(null).OnFadeClick(null, close_on_click: true);
    }

    public static Steps DownloadVersionGooglePlay()
    {
        var page = $"https://{Host}/store/apps/details?id={ConstSettings.GetApplicationAlias()}&hl=en";
        using var request = WebRequest.Get(page, headers: ("User-Agent", UserAgent));
        yield return Wait.For(request);
        if (request.Error is { } error)
        {
            WarnOfFailure(error);
        }
        else
        {
            // Written even if the page cannot be read, so only a failed request is tried again
            // before the day is over.
            Utils.SetCurrentTimeToPref(LastCheckKey);
            if (ParsePage(request.Text)) yield break;
        }

        ForgetUpdate();
    }

    /// <summary>Acts on the version in a store page. False means that the check has failed.</summary>
    public static bool ParsePage(string page)
    {
        var heading = page.IndexOf(Heading, StringComparison.Ordinal);
        if (heading <= 0) return false;
        var window = page[(heading + Heading.Length)..];
        if (window.Length < WindowLength) return Failed(" the page ends early");
        window = window[..WindowLength];
        Log.Info(window);

        // Finds the first digit right after a closing angle bracket. It starts at 1 because the
        // character before is read too.
        var start = 1;
        while (start < WindowLength && !(window[start - 1] == '>' && char.IsAsciiDigit(window[start]))) start++;
        if (start == WindowLength) return Failed(" not found version");
        var end = window.IndexOf('<', start);
        if (end < 0) return true;

        var version = window[start..end];
        // 1.23 and 1.2.3 fit, 1.10.2 does not. True keeps a stored update, whereas false makes the
        // download forget it.
        if (version.Length is not (4 or 5))
        {
            WarnOfFailure($" wrong version size {version.Length} chars.");
            return true;
        }

        if (!Version.TryParse(version, out _)) return Failed($" '{version}' is not a version");
        CompareVersion(version);
        ShowCheckResult();
        return true;
    }

    public static void CompareVersion(string loadedVersion)
    {
        if (IsNewer(loadedVersion))
        {
            Preferences.SetString(RequiredVersionKey, loadedVersion);
            // Set only if absent, so that later checks do not start the two weeks again.
            if (!Preferences.Has(FirstSeenKey)) Utils.SetCurrentTimeToPref(FirstSeenKey);
            Log.Warning($"Version in market: '{loadedVersion}' need update.");
        }
        else
        {
            ForgetUpdate();
            Log.Info($"Version in market: '{loadedVersion}' no update required.");
        }

        // Raised after the preferences are written, because UpdateAppButton reads them in its
        // handler.
        GameRun.State<State>().OnVersionChecked?.Invoke(loadedVersion);
    }

    /// <summary>
    /// Versions are compared part by part as numbers, so 1.10 is newer than 1.9. Text that is no
    /// version counts as not newer.
    /// </summary>
    private static bool IsNewer(string version) =>
        Version.TryParse(version, out var other) && Version.Parse(App.Version) < other;

    private static void ForgetUpdate()
    {
        // Both go together: a first-seen time left behind would shorten the grace period of the
        // next update.
        Preferences.Delete(FirstSeenKey);
        Preferences.Delete(RequiredVersionKey);
        NextFrameCall.SavePrefs();
    }

    private static void WarnOfFailure(string error) => Log.Warning("Check version on market failed! Error:" + error);

    private static bool Failed(string error)
    {
        WarnOfFailure(error);
        return false;
    }

    private sealed class State
    {
        public SafeEvent<Action<string>>? OnVersionChecked;
    }
}
