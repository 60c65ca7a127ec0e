using System.Text.Json;
using System.Text.Json.Serialization;

namespace JOV.AppStore;

/// <summary>An app's record in a store. The members are named as in the lookup service's JSON.</summary>
public sealed class ApplicationInfo
{
    private const string CacheFile = "AppStoreInfo.json";

    public string artworkUrl100 { get; set; } = "";

    public string[]? ipadScreenshotUrls { get; set; } = [];

    public string trackName { get; set; } = "";

    public string description { get; set; } = "";

    /// <summary>The app's number in the Apple store.</summary>
    public string trackId { get; set; } = "";

    /// <summary>The developer: a number on iOS, and on Android the path and query of the developer's page.</summary>
    public string artistId { get; set; } = "";

    public string version { get; set; } = "";

    public string bundleId { get; set; } = "";

    [JsonIgnore]
    public string name => trackName;

    [JsonIgnore]
    public string imageURL { get => ipadScreenshotUrls?.FirstOrDefault() ?? ""; set => ipadScreenshotUrls = [value]; }

    [JsonIgnore]
    public string iconURL => artworkUrl100;

    [JsonIgnore]
    public string accountId => artistId;

    internal static JsonSerializerOptions Json { get; } = new() { Converters = { new LenientText() } };

    private static ref ApplicationInfo? current => ref GameRun.State<State>().current;

    /// <summary>The running app's record, from the cache or else from the resources.</summary>
    public static ApplicationInfo? GetCurrent()
    {
        var file = Path.Combine(Device.CacheFolder, CacheFile);
        if (current is null && File.Exists(file))
        {
            Utils.Try(() => current = Parse(File.ReadAllText(file)), "Read AppStore Info from Cache");
        }

        return current ?? GetCurrentFromResources(Utils.GetTargetPlatform());
    }

    public static ApplicationInfo? GetCurrentFromResources(Platform platform)
    {
        if (platform == Platform.Desktop) return null;
        var resource = platform == Platform.Android ? "AndroidAppStoreInfo" : "iOSAppStoreInfo";
        if (Resources.ReadText($"{resource}.json") is not { Length: > 0 } text) return null;
        return Utils.Try(() => current = Parse(text), "Read AppStore Info from Resources") ? current : null;
    }

    /// <summary>A description as short as an ad needs it.</summary>
    internal static string Shorten(string text) => text.Length > 100 ? text[..95] + "..." : text;

    private static ApplicationInfo? Parse(string json) => JsonSerializer.Deserialize<ApplicationInfo>(json, Json);

    private sealed class State
    {
        public ApplicationInfo? current;
    }

    /// <summary>Reads a number, as which the lookup service sends its ids, or a null as a text.</summary>
    private sealed class LenientText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number
                ? JsonElement.ParseValue(ref reader).GetRawText()
                : reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
