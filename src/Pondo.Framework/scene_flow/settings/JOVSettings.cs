using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using JOV.SceneManagement;

namespace JOV;

/// <summary>Loads the project's settings once per run and hands them out.</summary>
public static class JOVSettings
{
    public const string ResourcePath = "ProjectSettings.json";

    private static readonly JsonSerializerOptions ByReflection = new()
    {
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static JOVSettingsData settings => Own.container;

    /// <summary>The debug window's switch that opens every level.</summary>
    public static bool isUnlockedProgress { get => Own.isUnlockedProgress; set => Own.isUnlockedProgress = value; }

    private static State Own => GameRun.State<State>();

    public static bool AllowedAssetBundles() => settings.asset_bundle_storage_enabled;

    /// <summary>
    /// Reads a settings file. A missing one gives the defaults, and so does a malformed one, with an error.
    /// </summary>
    public static T Load<T>(string path) where T : new() =>
        Load(path, (JsonTypeInfo<T>)ByReflection.GetTypeInfo(typeof(T)));

    private static T Load<T>(string path, JsonTypeInfo<T> reader) where T : new()
    {
        try
        {
            if (Resources.ReadText(path) is { } text)
            {
                return JsonSerializer.Deserialize(text, reader) ?? throw new JsonException("It holds no settings.");
            }
        }
        catch (JsonException e)
        {
            Log.Error($"{path} is malformed, so the defaults apply: {e.Message}");
        }

        return Utils.CreateScriptableAsset<T>(path);
    }

    private static JOVSettingsData Init()
    {
        // The zero scene hands over to the first one, so asked to start in it, the game starts as it always does.
        var data = Load(ResourcePath, SettingsJson.Default.JOVSettingsData);
        return GameRun.Current.Options.FirstScene is { } scene and not SceneLoaderBase.zero_scene
            ? data with { first_scene_name = scene }
            : data;
    }

    private sealed class State
    {
        public readonly JOVSettingsData container = Init();
        public bool isUnlockedProgress;
    }
}
