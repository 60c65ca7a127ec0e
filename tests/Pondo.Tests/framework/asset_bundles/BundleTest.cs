/*
 * Runs a headless game against a loopback server that serves packed sound bundles and can fail on
 * demand. Boot points the game's settings at the server's /main/ path, and the requests reach
 * Answer, which looks up the fault set for the file and then serves, damages, delays or refuses
 * its bytes. Tests steer both sides through Faults, Online and Resume, so these have to be set
 * before the step they should affect. Server.Requests and Reports hold what happened, for the
 * checks at the end. Boot has to come first, since the other helpers and Dispose use Game.
 */
using System.Text.Json;
using JOV;
using JOV.AssetBundles;
using JOV.Localization;
using Microsoft.AspNetCore.Http;
using Pondo.Autoplay;
using Pondo.Dev;
using static JOV.Localization.Languages;

namespace Pondo.Tests;

/// <summary>The whole game with the storage on, and a server that has the game's sounds in bundles.</summary>
public abstract class BundleTest : IDisposable
{
    protected const string Manifest = "Manifest";
    protected const string Effects = "nonlanguage.locale";
    protected const string English = "english.locale";
    protected const string Russian = "russian.locale";
    protected const string VoiceLine = "ep-qo-16";

    private const string StallHeader = "Stalls-After";
    /// <summary>
    /// Filled by the first request that needs it and shared by the tests in the process, so Answer
    /// must copy the arrays rather than change them.
    /// </summary>
    private static readonly Lazy<Dictionary<string, byte[]>> Packed = new(() => Task.Run(Pack).Result);

    /// <summary>
    /// With asynchronous continuations, Resume returns at once instead of running the rest of a
    /// waiting answer on the test's thread.
    /// </summary>
    private readonly TaskCompletionSource resumed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    protected BundleTest() => Server = new(Answer);

    /// <summary>
    /// None has the value 0, so GetValueOrDefault yields it for a file that has no entry in Faults.
    /// </summary>
    public enum Fault
    {
        None,
        Missing,
        Broken,
        Stall,
        Cut,
        Reset,
        Corrupt,

        /// <summary>A page of text in place of the file.</summary>
        Garbage,

        /// <summary>Another sound bundle in place of the file.</summary>
        Swapped,
    }

    protected LoopbackServer Server { get; }

    protected HeadlessGame Game { get; private set; } = null!;

    /// <summary>How the main server fails for a file. The alternative one never does.</summary>
    protected Dictionary<string, Fault> Faults { get; } = [];

    protected bool Online { get; set; } = true;

    /// <summary>What the downloads told the analytics, on phones.</summary>
    protected List<string> Reports { get; } = [];

    /// <summary>
    /// Names in order of arrival, repeats included. A plain first start asks for three files, so
    /// tests look at Asked[3..] for what came later.
    /// </summary>
    protected string[] Asked => [.. Server.Requests.Select(NameOf)];

    /// <summary>
    /// The wildcard matches the folders of all cached versions of the bundle, so a result of one
    /// file also shows that no older version was left behind.
    /// </summary>
    protected static string[] CachedFiles(string bundle) =>
        [.. Directory.GetDirectories(BundleCache.Folder, bundle + "*").SelectMany(Directory.GetFiles)];

    /// <summary>
    /// Both the game and the server are closed before the check, so a failed check leaves neither
    /// running. A test that expects errors has to remove them with TakeErrors beforehand.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// Starts the game and runs no frame. Its first scene has the language picker, unless it is the game's own.
    /// </summary>
    protected void Boot(
        object? storage = null,
        Platform platform = Platform.Desktop,
        string language = "English",
        string? scene = HeadlessGame.FixtureScene)
    {
        Game = new(new() { Scene = scene, Platform = platform }, options =>
        {
            options = LoopbackServer.Trusting(options).WithSettings(
                new { asset_bundle_storage_enabled = true, global_bundle_storage_path = Server.Address + "/main/" });
            if (storage is not null)
            {
                options = options.WithResource(BundlesSettingsData.ResourcePath, JsonSerializer.Serialize(storage));
            }

            return options with
            {
                SystemLanguage = language,
                IsOnline = () => Online,
                Catalog = options.Catalog.WithScene("Other", _ => { }).WithScene(
                    HeadlessGame.FixtureScene, stage => stage.Canvas().AddLanguagePicker().At(Align.UpperCenter)),
            };
        });
        // A request counts as held up only when exactly the promised half has arrived and Resume
        // was not called: for a file of 1001 bytes the header says 500.
        Game.IsHeldUp = work => !resumed.Task.IsCompleted && work is WebRequest request
            && request.GetResponseHeader(StallHeader) == request.DownloadedBytes.ToString();
        AnalyticsManager.OnLogEvent += (_, fields) =>
        {
            if (fields?.GetValueOrDefault(LoadAssetBundle.analyticsTable) is string step) Reports.Add(step);
        };
    }

    /// <summary>Checks that a line comes from the language's bundle, not from the sounds that ship with the game.</summary>
    protected static void AssertSpeaks(Language language)
    {
        // The bundles are packed from the same Sounds folder, so the samples must be equal; only
        // the different object shows that the clip came out of a bundle.
        var clip = LocalizationManager.GetSound(VoiceLine);
        var shipped = SoundClip.Load($"Sounds/MultiLanguage/{language}/{VoiceLine}");
        Assert.NotSame(shipped, clip);
        Assert.Equal(shipped!.Samples, clip?.Samples);
        Assert.True(AudioController.PlaySound(VoiceLine, StreamGroup.VOICE).IsPlaying());
    }

    protected void UntilStarted(string scene = HeadlessGame.FixtureScene)
    {
        Game.UntilScene(scene, timeout: 200);
        Game.UntilCurtainIsUp();
    }

    /// <summary>Lets the stalled answers go on.</summary>
    protected void Resume() => resumed.SetResult();

    /// <summary>
    /// Applied both to the packed files and to request paths, so the two sides agree on the keys of
    /// Packed and Faults.
    /// </summary>
    private static string NameOf(string path) => path.EndsWith("Bundles") ? Manifest : Bundle.NameOf(path);

    private static Dictionary<string, byte[]> Pack()
    {
        using GameRun run = new(new());
        var folder = BundlesCommand.Pack(Path.Combine(Resources.Root, "Sounds"), Device.DataFolder, "TestBundles");
        // The files are read into memory before the run is disposed.
        return Directory.GetFiles(folder).ToDictionary(file => NameOf(Path.GetFileName(file)), File.ReadAllBytes);
    }

    private async Task Answer(HttpContext context)
    {
        var (name, response) = (NameOf(context.Request.Path.Value!), context.Response);
        // Paths outside /main, such as /spare, get Fault.None whatever Faults says.
        var fault = context.Request.Path.StartsWithSegments("/main") ? Faults.GetValueOrDefault(name) : Fault.None;
        if (fault == Fault.Reset)
        {
            context.Abort();
            return;
        }

        // A name that was never packed also ends here, with 404, as for a language without a
        // bundle.
        if (fault is Fault.Missing or Fault.Broken || !Packed.Value.TryGetValue(name, out var file))
        {
            response.StatusCode = fault == Fault.Broken ? 500 : 404;
            return;
        }

        if (fault == Fault.Garbage) file = "<html>Under maintenance</html>"u8.ToArray();
        if (fault == Fault.Swapped) file = Packed.Value[name == Effects ? English : Effects];
        var half = file.Length / 2;
        // Inverts one byte in the middle of a new array; the length stays right, so only a check
        // of the content can notice.
        if (fault == Fault.Corrupt) file = [.. file[..half], (byte)~file[half], .. file[(half + 1)..]];
        if (fault == Fault.Stall) response.Headers[StallHeader] = half.ToString();
        // The full length is announced even when the body will be cut, which lets the client see
        // that bytes are missing.
        response.ContentLength = file.Length;
        await response.Body.WriteAsync(file.AsMemory(..half));
        await response.Body.FlushAsync();
        // RequestAborted ends the wait when the client gives up, so an abandoned download does not
        // hold the answer until Resume.
        if (fault == Fault.Stall) await resumed.Task.WaitAsync(context.RequestAborted);
        if (fault != Fault.Cut) await response.Body.WriteAsync(file.AsMemory(half..));
    }
}
