/*
 * Gets a bundle from the cache or a server and reports the outcome through BreakLoad. LoadRemote
 * opens the cached version if it can, then settles the question of the connection and hands over
 * to Download. That repeats requests, each watched by Follow, until a bundle arrives, the file
 * proves missing or the attempts run out. The load can also end from elsewhere during a wait, so
 * isDone is checked again after waiting. The change to the second server is shared by all loaders.
 */
using JOV.SceneManagement;
using static JOV.AssetBundles.BundlesManager;

namespace JOV.AssetBundles;

public partial class LoadAssetBundle
{
    private const float AnswerSeconds = 30;
    /// <summary>
    /// Measured from the last change in the byte count, not from the start, so a slow download that
    /// keeps moving is not cut off.
    /// </summary>
    private const float StallSeconds = 35;
    private const float RetrySeconds = 3;
    private const int NotFound = 404;
    private const string Incomplete = "Not fully downloaded";

    private int attempts_left = DefaultAttempts;
    /// <summary>
    /// Also marks that a failure has happened: a repeated message is not sent to analytics again,
    /// and HandleNotReachableMessage does nothing once this is set.
    /// </summary>
    private string last_error = "";
    private bool cached_version;
    /// <summary>
    /// Tells an abort by Follow from an error of the server, which alone leads to the second
    /// server.
    /// </summary>
    private bool stalled;
    private WarningPanel? network_panel;
    private WarningPanel? server_panel;

    /// <summary>Once set, it holds for every loader until the application ends.</summary>
    public static bool isUsingAlternativeServer => GameRun.State<Servers>().isUsingAlternative;

    private static string MainRoot => JOVSettings.settings.global_bundle_storage_path;

    private static string AlternativeRoot => settings?.global_bundle_storage_alernativePath ?? "";

    /// <summary>
    /// The main root must be set too, since Replace throws on an empty search text.
    /// </summary>
    private static bool HasAlternative => AlternativeRoot != "" && MainRoot != "";

    /// <summary>
    /// Only the request goes to the second server. The cache is still asked by bundle_url, so
    /// versions stored before the change are found after it.
    /// </summary>
    private string RequestUrl => isUsingAlternativeServer ? bundle_url.Replace(MainRoot, AlternativeRoot) : bundle_url;

    /// <summary>Opens or closes a box that asks the player to wait for the connection.</summary>
    public void HandleWaitServerConnection(bool isShow)
    {
        // Repeated calls with true keep the one box that is open.
        if (isShow) server_panel ??= ShowWaitForNetwork();
        else Close(ref server_panel);
    }

    private static WarningPanel ShowWaitForNetwork() =>
        WarningPanel.Show(WaitAllowInternet.LangTextWaitNetworcConnection(), layer_above_fade: true);

    /// <summary>
    /// The box may already be gone by itself. The field is emptied in either case, so that a later
    /// call can open a new one.
    /// </summary>
    private static void Close(ref WarningPanel? panel)
    {
        if (panel.Exists()) panel.HideMessage();
        panel = null;
    }

    private static void Report(string step) =>
        AnalyticsManager.Log(AnalyticsEvents.DownloadFromServer, analyticsTable, step);

    private static void UseAlternativeServer()
    {
        GameRun.State<Servers>().isUsingAlternative = true;
        LogMessage($"Change server from: {MainRoot} to: {AlternativeRoot}", error: true);
        Report("Change server");
    }

    private Steps LoadRemote()
    {
        attempts_left = allowed_attempts;
        cached_version = IsCached();
        LogMessage($"Start Load: {bundle_url} Cached: {cached_version}");
        if (cached_version)
        {
            // A cached version that cannot be opened gives no bundle, and the load goes on as if
            // nothing had been cached.
            var opening = BundleCache.OpenAsync(bundle_url, bundle_hash, Fits);
            yield return Wait.For(load_operation = opening);
            if (isDone) yield break;
            if (opening.Result is { } bundle)
            {
                LogMessage($"Complete: {RequestUrl} Cached: True");
                BreakLoad(loaddedBundle = bundle);
                yield break;
            }

            cached_version = false;
        }

        LogMessage($"Is Cached: {bundle_url} Cached: False");
        // A loader that may wait stays here until there is a connection; any other gives up at
        // once when offline.
        if (allow_wait_connection)
        {
            yield return Wait.For(new WaitAllowInternet(StillWaitReachable, StillShowDialog));
        }
        else if (!Device.IsOnline)
        {
            LogMessage($"Skip Load: {bundle_url} Not Reachable network");
            BreakLoad(null);
            yield break;
        }

        Report("Started");
        yield return Wait.For(Download());
    }

    private Steps Download()
    {
        while (!isDone)
        {
            using BundleDownload request = new(RequestUrl, bundle_hash, AnswerSeconds, Fits);
            yield return Wait.For(Follow(request));
            if (isDone) yield break;

            if (request.Bundle is { } bundle)
            {
                Accept(request, bundle);
                yield break;
            }

            // Follow reads the announced length only while this is zero, so the next request has
            // to start from zero.
            content_length = 0;
            if (request.StatusCode == NotFound)
            {
                yield return Wait.For(HandleMissingFile(request.Url));
                yield break;
            }

            // A stall or an early end may come from the player's connection, so neither is a
            // reason to change servers. The change itself costs no attempt and no pause, and it
            // happens once, because the flag stays set.
            var serverFailed = request.Error is not null && !request.EndedEarly && !stalled;
            if (serverFailed && HasAlternative && !isUsingAlternativeServer)
            {
                UseAlternativeServer();
                continue;
            }

            if (IsBreakOnError(TakeFailure(request))) yield break;

            // A loader that is not meant to hold the player up counts each failure twice.
            if ((!allow_wait_connection || IsEditorOrStandalone()) && IsBreakOnError(last_error)) yield break;
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    /// <summary>Waits for the request's end, and aborts it when nothing has arrived for too long.</summary>
    private Steps Follow(WebRequest request)
    {
        (load_operation, stalled) = (request, false);
        var (arrived, abortTime) = (0L, Clock.RealTime + StallSeconds);
        while (!request.IsDone && !isDone)
        {
            if (request.DownloadedBytes != arrived)
            {
                (arrived, abortTime) = (request.DownloadedBytes, Clock.RealTime + StallSeconds);
            }
            else if (Clock.RealTime > abortTime)
            {
                stalled = true;
                // Download finds no bundle after this and counts the stall as a failure, named by
                // TakeFailure.
                request.Abort();
                yield break;
            }

            // Asked again each frame until the header has arrived; a missing or unreadable length
            // counts as 0.
            if (content_length == 0) content_length = AnnouncedLength(request);
            HandleNotReachableMessage();
            yield return Wait.Frame;
        }
    }

    private static long AnnouncedLength(WebRequest request) =>
        long.TryParse(request.GetResponseHeader("Content-Length"), out var length) ? length : 0;

    private void Accept(WebRequest request, Bundle bundle)
    {
        LogMessage($"Complete: {request.Url} Cached: False");
        Report("Done");
        // Older versions go only now that the new bundle is there, so a failed download leaves
        // them usable.
        PathInfo.ClearOtherCachedVersions(bundle_url, bundle_hash);
        BreakLoad(loaddedBundle = bundle);
    }

    private Steps HandleMissingFile(string url)
    {
        // Without the dialogue a missing file ends the load at once. With it, the load stays open
        // behind the box until something else ends it.
        if (!allow_update_app_dialogue || IsEditorOrStandalone())
        {
            BreakLoad(null);
            yield break;
        }

        // The server no longer has this version's files, so the only way on is the store.
        ServiceMessage.Hide();
        Report("Not found " + url);
        WarningPanel.ShowUpdateApplication();
        while (!isDone) yield return Wait.Frame;
    }

    /// <summary>
    /// Names the failure of a request that brought no bundle. The part of an incomplete one never entered the cache, so
    /// the versions already there stay: the game may still need them offline.
    /// </summary>
    private string TakeFailure(WebRequest request)
    {
        // Comes first because an aborted request may carry an error of its own, which would hide
        // the real cause.
        if (stalled) return "Timeout";
        if (!request.EndedEarly) return $"{request.Error ?? "Bundle is Null"}|Code:{request.StatusCode}";
        LogMessage($"Bundle was loaded not fully: {request.Url}:{request.DownloadedBytes}/{AnnouncedLength(request)}");
        return Incomplete;
    }

    /// <summary>Counts a failure. With no attempt left, it reports the load as failed and answers true.</summary>
    private bool IsBreakOnError(string message)
    {
        if (message == "") message = "Skip on lost connection";
        LogMessage($"Load error: {message}. URL: {bundle_url}", error: true);
        if (message != last_error) Report(message);
        // Checked before counting down, so with 3 attempts allowed the fourth failure ends the
        // load. Where each failure counts twice, the second one does: 3 falls to 1, then to 0, and
        // the next count breaks off.
        if (attempts_left <= 0)
        {
            BreakLoad(null);
            return true;
        }

        LogMessage($"Attempts left:{--attempts_left}");
        last_error = message;
        return false;
    }

    private void HandleNotReachableMessage()
    {
        if (last_error != "") return;
        // The box appears only while a level is loading and the device is offline, and it closes
        // as soon as either is no longer so.
        if (SceneLoaderBase.IsLoadingLevel() && !Device.IsOnline) network_panel ??= ShowWaitForNetwork();
        else Close(ref network_panel);
    }

    /// <summary>
    /// Ends the wait also when the load is finished elsewhere or waiting is no longer allowed.
    /// </summary>
    private bool StillWaitReachable() => allow_wait_connection && !isDone;

    /// <summary>
    /// A load in the background waits without a box; only one that holds up a scene change shows
    /// it.
    /// </summary>
    private bool StillShowDialog() => loadMode == modeLoadForNextScene && SceneLoaderBase.IsLoadingLevel();

    private sealed class Servers
    {
        public bool isUsingAlternative;
    }
}
