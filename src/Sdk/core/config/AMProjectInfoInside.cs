using KnockoutLeague.Engine;

/// <summary>The project settings read from am_project.txt ("project_info" and the root-level settings); filled once at start-up, per engine runtime.</summary>
public static class AMProjectInfoInside
{
    /// <summary>The file name in the streaming assets.</summary>
    public const string AM_PROJECT_FILE_NAME = "am_project.txt";
    /// <summary>The object holding the validated project information.</summary>
    public const string PROJECT_INFO_KEY = "project_info";
    /// <summary>Key of <see cref="availableLanguages"/>.</summary>
    public const string AVAILABLE_LANGUAGES_KEY = "available_languages";
    /// <summary>Key of <see cref="customQualitySettings"/>.</summary>
    public const string QUALITY_SETTINGS_KEY = "quality_settings";
    /// <summary>Key of <see cref="CustomQualitySetting.ram"/> inside a quality setting.</summary>
    public const string RAM_KEY = "ram";
    /// <summary>Key of <see cref="CustomQualitySetting.qualityLevel"/> inside a quality setting.</summary>
    public const string QUALITY_LEVEL_KEY = "quality_level";
    /// <summary>Key of <see cref="CustomQualitySetting.masterTextureLimit"/> inside a quality setting.</summary>
    public const string MASTER_TEXTURE_LIMIT_KEY = "master_texture_limit";
    /// <summary>Key of <see cref="bannerMethod"/>.</summary>
    public const string BANNER_METHOD_KEY = "banner_method";
    /// <summary>Key of <see cref="bannerPosition"/>.</summary>
    public const string BANNER_POSITION_KEY = "banner_position";
    /// <summary>Key of the horizontal banner position.</summary>
    public const string BANNER_POSITION_X_KEY = "x";
    /// <summary>Key of the vertical banner position.</summary>
    public const string BANNER_POSITION_Y_KEY = "y";
    /// <summary>Key of <see cref="orientation"/>.</summary>
    public const string ORIENTATION_KEY = "orientation";
    /// <summary>Key of <see cref="resolutions"/>.</summary>
    public const string RESOLUTIONS_KEY = "resolutions";
    /// <summary>Key of <see cref="disableAutoInterstitial"/>.</summary>
    public const string DISABLE_AUTO_INTERSTITIAL_KEY = "disable_auto_interstitial";
    /// <summary>Key of <see cref="crossAd"/>.</summary>
    public const string CROSS_AD_KEY = "cross_ad";
    /// <summary>Key of <see cref="app_id"/>.</summary>
    public const string APP_ID_KEY = "app_id";
    /// <summary>Key of <see cref="balancer_app_id"/>.</summary>
    public const string BALANCER_APP_ID_KEY = "balancer_app_id";
    /// <summary>Key of <see cref="offers_app_id"/>.</summary>
    public const string OFFERS_APP_ID_KEY = "offers_app_id";
    /// <summary>Key of <see cref="advertisingAtTheStart"/>.</summary>
    public const string ADVERTISING_AT_THE_START_KEY = "advertising_at_the_start";
    /// <summary>Key of <see cref="startScreenOpacity"/>.</summary>
    public const string START_SCREEN_OPACITY_KEY = "start_screen_opacity";
    /// <summary>Key of <see cref="enableDEReririConsole"/>.</summary>
    public const string ENABLE_DERERIRI_CONSOLE_KEY = "enable_dereriri_console";
    /// <summary>Key of <see cref="customCodeDebug"/>.</summary>
    public const string CUSTOM_CODE_DEBUG_KEY = "custom_code_debug";
    /// <summary>Key of <see cref="debugModeForPlugins"/>.</summary>
    public const string DEBUG_MODE_FOR_PLUGINS_KEY = "debug_mode_for_plugins";
    /// <summary>Key of <see cref="interstitialDelay"/>.</summary>
    public const string INTERSTITIAL_DELAY_KEY = "interstitial_delay";
    /// <summary>Key of <see cref="autoInterstitialScenes"/>.</summary>
    public const string AUTO_INTERSTITIAL_SCENES_KEY = "auto_interstitial_scenes";
    /// <summary>Key of <see cref="eventConsole"/>.</summary>
    public const string EVENT_CONSOLE_KEY = "event-console";
    /// <summary>A key that nothing reads.</summary>
    public const string LOCALIZATION_PATH_KEY = "localization_path";

    private static readonly RuntimeLocal<string[]> AvailableLanguagesLocal = new(static () => []);
    /// <summary>The project's languages, as texts.</summary>
    public static string[] availableLanguages { get => AvailableLanguagesLocal.Value; set => AvailableLanguagesLocal.Value = value; }
    private static readonly RuntimeLocal<CustomQualitySetting[]> CustomQualitySettingsLocal = new(static () => []);
    /// <summary>The quality records by device memory; empty when the file has none.</summary>
    public static CustomQualitySetting[] customQualitySettings { get => CustomQualitySettingsLocal.Value; set => CustomQualitySettingsLocal.Value = value; }
    private static readonly RuntimeLocal<string> BannerMethodLocal = new(static () => string.Empty);
    /// <summary>One of "none", "file", "check", "mapp", "xml", "del", "script".</summary>
    public static string bannerMethod { get => BannerMethodLocal.Value; set => BannerMethodLocal.Value = value; }
    private static readonly RuntimeLocal<banPos> BannerPositionLocal = new(static () => new());
    /// <summary>Where the banner sits.</summary>
    public static banPos bannerPosition { get => BannerPositionLocal.Value; set => BannerPositionLocal.Value = value; }
    private static readonly RuntimeLocal<string> OrientationLocal = new(static () => string.Empty);
    /// <summary>One of "ll", "lr", "p", "pud", "ar".</summary>
    public static string orientation { get => OrientationLocal.Value; set => OrientationLocal.Value = value; }
    private static readonly RuntimeLocal<string[]> ResolutionsLocal = new(static () => []);
    /// <summary>The resolutions, as texts.</summary>
    public static string[] resolutions { get => ResolutionsLocal.Value; set => ResolutionsLocal.Value = value; }
    private static readonly RuntimeLocal<bool> DisableAutoInterstitialLocal = new();
    /// <summary>True turns the automatic scene-change interstitials off.</summary>
    public static bool disableAutoInterstitial { get => DisableAutoInterstitialLocal.Value; set => DisableAutoInterstitialLocal.Value = value; }
    private static readonly RuntimeLocal<bool> CrossAdLocal = new();
    /// <summary>Passed on to the facade's cross-ad setting.</summary>
    public static bool crossAd { get => CrossAdLocal.Value; set => CrossAdLocal.Value = value; }
    private static readonly RuntimeLocal<int> AppIdLocal = new();
    /// <summary>The application id.</summary>
    public static int app_id { get => AppIdLocal.Value; set => AppIdLocal.Value = value; }
    private static readonly RuntimeLocal<int> BalancerAppIdLocal = new();
    /// <summary>The balancer's application id.</summary>
    public static int balancer_app_id { get => BalancerAppIdLocal.Value; set => BalancerAppIdLocal.Value = value; }
    private static readonly RuntimeLocal<int> OffersAppIdLocal = new();
    /// <summary>The offers' application id.</summary>
    public static int offers_app_id { get => OffersAppIdLocal.Value; set => OffersAppIdLocal.Value = value; }
    private static readonly RuntimeLocal<bool> AdvertisingAtTheStartLocal = new(static () => true);
    /// <summary>Passed on to the facade's ad-at-start setting.</summary>
    public static bool advertisingAtTheStart { get => AdvertisingAtTheStartLocal.Value; set => AdvertisingAtTheStartLocal.Value = value; }
    private static readonly RuntimeLocal<float> StartScreenOpacityLocal = new(static () => 0.95f);
    /// <summary>Passed on to the facade's start-screen opacity.</summary>
    public static float startScreenOpacity { get => StartScreenOpacityLocal.Value; set => StartScreenOpacityLocal.Value = value; }
    private static readonly RuntimeLocal<string?> EnableDEReririConsoleLocal = new();
    /// <summary>Any text turns the log console on; null leaves it as the scene sets it.</summary>
    public static string? enableDEReririConsole { get => EnableDEReririConsoleLocal.Value; set => EnableDEReririConsoleLocal.Value = value; }
    private static readonly RuntimeLocal<string> CustomCodeDebugLocal = new(static () => string.Empty);
    /// <summary>"True", "False", or empty text when the file does not say.</summary>
    public static string customCodeDebug { get => CustomCodeDebugLocal.Value; set => CustomCodeDebugLocal.Value = value; }
    private static readonly RuntimeLocal<string[]> DebugModeForPluginsLocal = new(static () => []);
    /// <summary>Plug-ins whose debug mode is on.</summary>
    public static string[] debugModeForPlugins { get => DebugModeForPluginsLocal.Value; set => DebugModeForPluginsLocal.Value = value; }
    private static readonly RuntimeLocal<int> InterstitialDelayLocal = new(static () => 60);
    /// <summary>Seconds between interstitials; carried in the snapshot only.</summary>
    public static int interstitialDelay { get => InterstitialDelayLocal.Value; set => InterstitialDelayLocal.Value = value; }
    private static readonly RuntimeLocal<List<string>?> AutoInterstitialScenesLocal = new();
    /// <summary>Scenes that get an automatic interstitial; null when the file has no list.</summary>
    public static List<string>? autoInterstitialScenes { get => AutoInterstitialScenesLocal.Value; set => AutoInterstitialScenesLocal.Value = value; }
    private static readonly RuntimeLocal<bool> EventConsoleLocal = new();
    /// <summary>With build type "test", the start step waits a little.</summary>
    public static bool eventConsole { get => EventConsoleLocal.Value; set => EventConsoleLocal.Value = value; }
    private static readonly RuntimeLocal<bool> LoadedLocal = new();
    /// <summary>True once am_project.txt was read without error.</summary>
    public static bool _loaded { get => LoadedLocal.Value; set => LoadedLocal.Value = value; }
}
