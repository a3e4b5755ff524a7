/// <summary>A copy of the project settings, made for a caller by <see cref="AMParseJsonConfig.GetAMProjectInfo"/> or the quality setup.</summary>
public sealed record AMProjectInfo
{
    /// <summary>The project's languages (a copy).</summary>
    public string[] availableLanguages { get; init; } = [];
    /// <summary>The resolutions (a copy).</summary>
    public string[] resolutions { get; init; } = [];
    /// <summary>The banner method.</summary>
    public string bannerMethod { get; init; } = string.Empty;
    /// <summary>The banner position.</summary>
    public banPos bannerPosition { get; init; } = new();
    /// <summary>The orientation.</summary>
    public string orientation { get; init; } = string.Empty;
    /// <summary>The quality records (a copy; empty when the file has none).</summary>
    public CustomQualitySetting[] customQualitySettings { get; init; } = [];
    /// <summary>True turns the automatic interstitials off.</summary>
    public bool disableAutoInterstitial { get; init; }
    /// <summary>The cross-ad switch.</summary>
    public bool crossAd { get; init; }
    /// <summary>The ad-at-start switch.</summary>
    public bool advertisingAtTheStart { get; init; }
    /// <summary>The start screen's opacity.</summary>
    public float startScreenOpacity { get; init; }
    /// <summary>Any text turns the log console on.</summary>
    public string? enableDEReririConsole { get; init; }
    /// <summary>"True", "False" or empty text.</summary>
    public string customCodeDebug { get; init; } = string.Empty;
    /// <summary>Plug-ins whose debug mode is on (a copy).</summary>
    public string[] debugModeForPlugins { get; init; } = [];
    /// <summary>Seconds between interstitials.</summary>
    public int interstitialDelay { get; init; }
    /// <summary>The store's own list of scenes with an automatic interstitial, or null.</summary>
    public List<string>? autoInterstitialScenes { get; init; }
    /// <summary>The event-console switch.</summary>
    public bool eventConsole { get; init; }
    /// <summary>Whether the file was read.</summary>
    public bool _loaded { get; init; }

    /// <summary>A snapshot of the store as it stands.</summary>
    public static AMProjectInfo FromStore() => new()
    {
        availableLanguages = [.. AMProjectInfoInside.availableLanguages ?? []],
        resolutions = [.. AMProjectInfoInside.resolutions ?? []],
        bannerMethod = AMProjectInfoInside.bannerMethod,
        bannerPosition = AMProjectInfoInside.bannerPosition,
        orientation = AMProjectInfoInside.orientation,
        customQualitySettings = [.. AMProjectInfoInside.customQualitySettings ?? []],
        disableAutoInterstitial = AMProjectInfoInside.disableAutoInterstitial,
        crossAd = AMProjectInfoInside.crossAd,
        advertisingAtTheStart = AMProjectInfoInside.advertisingAtTheStart,
        startScreenOpacity = AMProjectInfoInside.startScreenOpacity,
        enableDEReririConsole = AMProjectInfoInside.enableDEReririConsole,
        customCodeDebug = AMProjectInfoInside.customCodeDebug,
        debugModeForPlugins = [.. AMProjectInfoInside.debugModeForPlugins ?? []],
        interstitialDelay = AMProjectInfoInside.interstitialDelay,
        autoInterstitialScenes = AMProjectInfoInside.autoInterstitialScenes,
        eventConsole = AMProjectInfoInside.eventConsole,
        _loaded = AMProjectInfoInside._loaded,
    };
}
