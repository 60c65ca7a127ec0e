using static JOV.Localization.Languages;

namespace JOV;

/// <summary>
/// The project's settings. A value that the settings file leaves out keeps the default given here, which is why the
/// properties have setters: the reader made at build time keeps the initial value only of one it can set afterwards.
/// </summary>
public record JOVSettingsData
{
    public string click_btn_sound { get; set; } = "Button - Click";

    public bool audio_controller_debug { get; set; }

    /// <summary>The language whose voice clips set the timing that other languages are stretched to.</summary>
    public Language audio_standard_lang { get; set; } = Language.Russian;

    public AudioGroupSettings[] audio_groups { get; set; } =
    [
        new(isMusicLike: false, isSoloGroup: false, 0.8f),
        new(isMusicLike: false, isSoloGroup: false, 1),
        new(isMusicLike: true, isSoloGroup: true, 0.3f),
    ];

    public string android_analytics_id { get; set; } = "";

    public string ios_analytics_id { get; set; } = "";

    public string ads_target_group { get; set; } = "";

    public bool scene_loader_debug { get; set; }

    /// <summary>The seconds of each of a scene change's two fades.</summary>
    public float transition_duration { get; set; } = 0.5f;

    /// <summary>The scene that the zero scene hands over to, and that stands in for any missing scene.</summary>
    public string first_scene_name { get; set; } = nameof(Scenes.MainMenu);

    public string video_player_scene_name { get; set; } = "VideoPlayer";

    public TransitionMethod transition_method { get; set; } = TransitionMethod.Tween;

    /// <summary>The bundle storage's manifest may replace them for the rest of the run.</summary>
    public Language[] available_languages { get; set; } = [Language.English, Language.Russian];

    /// <summary>The languages whose files ship with the game rather than lie in the bundle storage.</summary>
    public Language[] localized_local_storage { get; set; } = [];

    public TextFormat locale_text_format { get; set; } = TextFormat.none;

    public PathInfo localized_text_path { get; set; } = new("LanguageText/Text", "");

    public bool asset_bundle_storage_enabled { get; set; }

    /// <summary>The root that the prefix "main" of a <see cref="PathInfo"/> stands for, with its final slash.</summary>
    public string global_bundle_storage_path { get; set; } = "";

    /// <summary>0 follows the application's version; the default means version 1 with no version folder.</summary>
    public uint custom_global_assets_version { get; set; } = PathInfo.without_version_folder;

    public PathInfo[] asssetbundle_pathes { get; set; } = [];

    public byte popul_notify_style { get; set; } = 1;

    public string popul_notify_background_res { get; set; } = "";

    public bool experimental_logic { get; set; }

    public bool portrait_orientation_only { get; set; }

    /// <summary>False closes the start-up gate, <see cref="AwakeStatic"/>.</summary>
    public bool static_awake_initialization { get; set; } = true;

    public string resized_capture_hotkey { get; set; } = "F12";

    public bool locking_capture_aspects { get; set; }

    /// <summary>
    /// Like every host here: a name with an optional port, reached over HTTPS. Empty means no request.
    /// </summary>
    public string android_store_host { get; set; } = "";

    public string apple_store_host { get; set; } = "";

    public string apple_lookup_host { get; set; } = "";

    /// <summary>A dynamic link's host is this prefix, the app's alias, a dot and the domain.</summary>
    public string dynamic_link_prefix { get; set; } = "";

    public string dynamic_link_domain { get; set; } = "";

    public PromotionSettings default_promotion { get; set; } = new();

    /// <summary>The digits that open the debug window. With none, it stays locked.</summary>
    public string debug_access_code { get; set; } = "";

    public string analytics_id => Device.Platform switch
    {
        Platform.Ios => ios_analytics_id,
        Platform.Android => android_analytics_id,
        _ => "",
    };

    public uint global_assets_version => custom_global_assets_version switch
    {
        PathInfo.without_version_folder => 1,
        0 => ConstSettings.GetVersionNumber(),
        var version => version,
    };

    public string global_assets_version_folder =>
        custom_global_assets_version == PathInfo.without_version_folder ? "" : global_assets_version.ToString();
}
