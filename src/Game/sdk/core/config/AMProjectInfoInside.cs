/// <summary>The project settings read from am_project.txt ("project_info" and the root-level settings); filled once at start-up.</summary>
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

    /// <summary>The project's languages, as texts.</summary>
    public static string[] availableLanguages = [];
    /// <summary>The quality records by device memory; empty when the file has none.</summary>
    public static CustomQualitySetting[] customQualitySettings = [];
    /// <summary>One of "none", "file", "check", "mapp", "xml", "del", "script".</summary>
    public static string bannerMethod = string.Empty;
    /// <summary>Where the banner sits.</summary>
    public static banPos bannerPosition = new();
    /// <summary>One of "ll", "lr", "p", "pud", "ar".</summary>
    public static string orientation = string.Empty;
    /// <summary>The resolutions, as texts.</summary>
    public static string[] resolutions = [];
    /// <summary>True turns the automatic scene-change interstitials off.</summary>
    public static bool disableAutoInterstitial;
    /// <summary>Passed on to the facade's cross-ad setting.</summary>
    public static bool crossAd;
    /// <summary>The application id.</summary>
    public static int app_id;
    /// <summary>The balancer's application id.</summary>
    public static int balancer_app_id;
    /// <summary>The offers' application id.</summary>
    public static int offers_app_id;
    /// <summary>Passed on to the facade's ad-at-start setting.</summary>
    public static bool advertisingAtTheStart = true;
    /// <summary>Passed on to the facade's start-screen opacity.</summary>
    public static float startScreenOpacity = 0.95f;
    /// <summary>Any text turns the log console on; null leaves it as the scene sets it.</summary>
    public static string? enableDEReririConsole;
    /// <summary>"True", "False", or empty text when the file does not say.</summary>
    public static string customCodeDebug = string.Empty;
    /// <summary>Plug-ins whose debug mode is on.</summary>
    public static string[] debugModeForPlugins = [];
    /// <summary>Seconds between interstitials; carried in the snapshot only.</summary>
    public static int interstitialDelay = 60;
    /// <summary>Scenes that get an automatic interstitial; null when the file has no list.</summary>
    public static List<string>? autoInterstitialScenes;
    /// <summary>With build type "test", the start step waits a little.</summary>
    public static bool eventConsole;
    /// <summary>True once am_project.txt was read without error.</summary>
    public static bool _loaded;

    /// <summary>Back to the values before any reading; for a fresh start of the reader (tests, a new runtime).</summary>
    public static void Reset()
    {
        availableLanguages = [];
        customQualitySettings = [];
        bannerMethod = orientation = customCodeDebug = string.Empty;
        bannerPosition = new banPos();
        resolutions = [];
        disableAutoInterstitial = crossAd = eventConsole = _loaded = false;
        app_id = balancer_app_id = offers_app_id = 0;
        advertisingAtTheStart = true;
        startScreenOpacity = 0.95f;
        enableDEReririConsole = null;
        debugModeForPlugins = [];
        interstitialDelay = 60;
        autoInterstitialScenes = null;
    }
}
