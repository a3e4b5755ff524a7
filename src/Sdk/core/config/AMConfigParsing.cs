using KnockoutLeague.Sdk.Core.Logging;

namespace KnockoutLeague.Sdk.Core.Config;

/// <summary>
/// The parse steps of the three configuration files. Each returns null when the file was read and stored, or the
/// validation message to log; a value of the wrong JSON type raises <see cref="AMConfigReadingException"/>.
/// Values are stored as they pass, so a failed file leaves its store partly filled and not loaded.
/// </summary>
internal static class AMConfigParsing
{
    private const string Builds = "am_builds.txt: build_params: ";
    private const string ProjectInfo = "am_project.txt: project_info: ";
    private const string BannerPosition = "am_project.txt: project_info: banner_position: ";

    /// <summary>Reads am_builds.txt into <see cref="AMBuildParamsInside"/>.</summary>
    public static string? ParseBuildParams(string text)
    {
        if (AMJSON.JsonDecode(text) is not Dictionary<string, object?> root)
        {
            return "am_builds.txt parsing failed!";
        }

        if (!root.TryGetValue(AMBuildParamsInside.BUILD_PARAMS_KEY, out object? paramsValue) || paramsValue is not List<object?> list)
        {
            return "am_builds.txt: build_params field parsing failed!";
        }

        if (list.Count == 0)
        {
            throw new AMConfigReadingException("am_builds.txt: build_params is an empty array");
        }

        if (list[0] is not Dictionary<string, object?> first)
        {
            throw new AMConfigReadingException("am_builds.txt: the first element of build_params is not an object");
        }

        string? failure = RequiredNonEmpty(first, AMBuildParamsInside.BUNDLE_KEY, Builds, out string bundle)
            ?? Store(() => AMBuildParamsInside.bundle = bundle)
            ?? RequiredNonEmpty(first, AMBuildParamsInside.INNER_ID_KEY, Builds, out string innerId)
            ?? Store(() => AMBuildParamsInside.innerID = innerId)
            ?? RequiredNonEmpty(first, AMBuildParamsInside.PLATFORM_KEY, Builds, out string platform)
            ?? Store(() => AMBuildParamsInside.platform = platform);
        if (failure is not null)
        {
            return failure;
        }

        if (!first.TryGetValue(AMBuildParamsInside.LANGUAGE_KEY, out object? languages) || languages is not List<object?> languageList)
        {
            return Builds + "language field parsing failed!";
        }

        AMBuildParamsInside.language = AMConfigValues.Texts(languageList);

        failure = RequiredNonEmpty(first, AMBuildParamsInside.PAYMENT_KEY, Builds, out string payment);
        if (failure is not null)
        {
            return failure;
        }

        AMBuildParamsInside.payment = payment;
        AMBuildParamsInside.unlock = AMConfigValues.RequiredBool(first, AMBuildParamsInside.UNLOCK_KEY, Builds);
        AMBuildParamsInside.hasBanner = AMConfigValues.RequiredBool(first, AMBuildParamsInside.HAS_BANNER_KEY, Builds);

        failure = RequiredAllowed(first, AMBuildParamsInside.BUILD_TYPE_KEY, Builds, AMParseJsonConfig.validValuesBuildType, out string buildType);
        if (failure is not null)
        {
            return failure;
        }

        AMBuildParamsInside.build_type = buildType;
        AMBuildParamsInside._loaded = true;
        return null;
    }

    /// <summary>Reads am_project.txt into <see cref="AMProjectInfoInside"/>.</summary>
    public static string? ParseProjectInfo(string text)
    {
        if (AMJSON.JsonDecode(text) is not Dictionary<string, object?> root)
        {
            return "am_project.txt field parsing failed!";
        }

        if (!root.TryGetValue(AMProjectInfoInside.PROJECT_INFO_KEY, out object? infoValue) || infoValue is not Dictionary<string, object?> info)
        {
            return "am_project.txt: project_info field parsing failed!";
        }

        if (!info.TryGetValue(AMProjectInfoInside.AVAILABLE_LANGUAGES_KEY, out object? languages) || languages is not List<object?> languageList)
        {
            return ProjectInfo + "available_languages field parsing failed!";
        }

        AMProjectInfoInside.availableLanguages = AMConfigValues.Texts(languageList);

        if (info.TryGetValue(AMProjectInfoInside.QUALITY_SETTINGS_KEY, out object? quality) && quality is List<object?> qualityList)
        {
            // A loop, not a query over the records: the compiled-ahead image holds no query over this record type.
            var settings = new CustomQualitySetting[qualityList.Count];
            for (int i = 0; i < settings.Length; i++) settings[i] = ReadQualitySetting(qualityList[i]);
            AMProjectInfoInside.customQualitySettings = settings;
        }

        string? failure = RequiredAllowed(info, AMProjectInfoInside.BANNER_METHOD_KEY, ProjectInfo, AMParseJsonConfig.validValuesBannerMethod, out string bannerMethod);
        if (failure is not null)
        {
            return failure;
        }

        AMProjectInfoInside.bannerMethod = bannerMethod;

        if (!info.TryGetValue(AMProjectInfoInside.BANNER_POSITION_KEY, out object? positionValue) || positionValue is not Dictionary<string, object?> position)
        {
            return ProjectInfo + "banner_position field parsing failed!";
        }

        failure = RequiredAllowed(position, AMProjectInfoInside.BANNER_POSITION_X_KEY, BannerPosition, AMParseJsonConfig.validValuesBannerPositionX, out string x);
        if (failure is not null)
        {
            return failure;
        }

        failure = RequiredAllowed(position, AMProjectInfoInside.BANNER_POSITION_Y_KEY, BannerPosition, AMParseJsonConfig.validValuesBannerPositionY, out string y);
        if (failure is not null)
        {
            return failure;
        }

        AMProjectInfoInside.bannerPosition = new banPos { x = x, y = y };

        failure = RequiredAllowed(info, AMProjectInfoInside.ORIENTATION_KEY, ProjectInfo, AMParseJsonConfig.validValuesOrientation, out string orientation);
        if (failure is not null)
        {
            return failure;
        }

        AMProjectInfoInside.orientation = orientation;

        if (!info.TryGetValue(AMProjectInfoInside.RESOLUTIONS_KEY, out object? resolutions) || resolutions is not List<object?> resolutionList)
        {
            return ProjectInfo + "resolutions field parsing failed!";
        }

        AMProjectInfoInside.resolutions = AMConfigValues.Texts(resolutionList);
        ReadRootSettings(root);
        AMProjectInfoInside._loaded = true;
        return null;
    }

    /// <summary>Reads app_config.json into <see cref="AMAppConfigInside"/>; the node tree for the keys, the hash tables for the languages.</summary>
    public static string? ParseAppConfig(string text)
    {
        JSONNode? root = JSON.Parse(text);
        JSONNode? acs = root?[AMAppConfigInside.ACS_KEY];
        JSONNode? buildParams = root?[AMAppConfigInside.BUILD_PARAMS_KEY];

        JSONNode? main = acs?[AMAppConfigInside.MAIN_ACS_DOMAIN_KEY];
        if (main == null)
        {
            return "In file app_config.json, key missing main_acs_domain";
        }

        if (main == string.Empty)
        {
            return "In file app_config.json, key main_acs_domain empty";
        }

        AMAppConfigInside.main_acs_domain = main!.Value;

        JSONNode? reserve = acs?[AMAppConfigInside.RESERVE_ACS_DOMAIN_KEY];
        if (reserve == null)
        {
            return "In file app_config.json, key missing reserve_acs_domain";
        }

        if (reserve == string.Empty)
        {
            return "In file app_config.json, key reserve_acs_domain empty";
        }

        AMAppConfigInside.reserve_acs_domain = reserve!.Value;

        JSONNode? buildType = buildParams?[AMAppConfigInside.BUILD_TYPE_KEY];
        if (buildType == null)
        {
            return "In file app_config.json, key missingbuild_type";
        }

        if (buildType == string.Empty)
        {
            return "In file app_config.json, key build_type empty!";
        }

        AMAppConfigInside.build_type = buildType!.Value;

        JSONNode? innerId = buildParams?[AMAppConfigInside.INNER_ID_KEY];
        if (innerId == null)
        {
            return "In file app_config.json, key missing inner_id";
        }

        if (innerId == string.Empty)
        {
            return "In file app_config.json, key inner_id empty!";
        }

        AMAppConfigInside.inner_id = innerId!.Value;

        if (AMJSON.JsonDecode(text) is not Dictionary<string, object?> table)
        {
            return "No file app_config.json";
        }

        if (!table.TryGetValue(AMAppConfigInside.BUILD_PARAMS_KEY, out object? paramsValue) || paramsValue is not Dictionary<string, object?> paramsTable)
        {
            return "In file app_config.json, key missing build_params";
        }

        if (!paramsTable.TryGetValue(AMAppConfigInside.AVAILABLE_LANGUAGES_KEY, out object? languages) || languages is not List<object?> languageList)
        {
            return "In file app_config.json, key missing available_languages";
        }

        AMAppConfigInside.availableLanguages = AMConfigValues.Texts(languageList);

        if (table.GetValueOrDefault(AMAppConfigInside.CONSOLE_KEY) is Dictionary<string, object?> console) ReadAccessCode(console);

        AMAppConfigInside._loaded = true;
        return null;
    }

    // The console's access code is a setting of this file, kept as a salted hash; optional. Neither the code nor the
    // entry is ever written to the log.
    private static void ReadAccessCode(Dictionary<string, object?> console)
    {
        if (console.ContainsKey(AMAppConfigInside.ACCESS_CODE_KEY))
        {
            AMParseJsonConfig.deReriri.LogError("app_config.json: console: \"" + AMAppConfigInside.ACCESS_CODE_KEY
                + "\" holds the access code in clear text and is refused; write its hash instead, as the \""
                + AMAppConfigInside.ACCESS_CODE_HASH_KEY + "\" entry that `KnockoutLeague --console-code-hash` prints for a code typed into it");
        }

        if (!console.TryGetValue(AMAppConfigInside.ACCESS_CODE_HASH_KEY, out object? entry)) return;
        if (AccessCodeHash.TryParse(entry as string, out AccessCodeHash? hash, out string problem))
        {
            DEReririConsole.SetAccessCode(hash);
            return;
        }

        AMParseJsonConfig.deReriri.LogError("app_config.json: console: \"" + AMAppConfigInside.ACCESS_CODE_HASH_KEY + "\" is refused: "
            + problem + "; the console cannot be unlocked");
    }

    /// <summary>Exact, case-sensitive membership of the allowed values.</summary>
    public static bool IsValid(string value, IReadOnlyList<string> allowed)
    {
        // An index loop: the collection's Contains over an array is compiled at run time.
        for (int i = 0; i < allowed.Count; i++)
        {
            if (string.Equals(allowed[i], value, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    private static CustomQualitySetting ReadQualitySetting(object? element)
    {
        if (element is not Dictionary<string, object?> setting)
        {
            return new CustomQualitySetting(0, 0, 0);
        }

        return new CustomQualitySetting(
            AMConfigValues.IntFromText(setting, AMProjectInfoInside.RAM_KEY, 0),
            AMConfigValues.IntFromText(setting, AMProjectInfoInside.QUALITY_LEVEL_KEY, 0),
            AMConfigValues.IntFromText(setting, AMProjectInfoInside.MASTER_TEXTURE_LIMIT_KEY, 0));
    }

    private static void ReadRootSettings(Dictionary<string, object?> root)
    {
        AMProjectInfoInside.disableAutoInterstitial = AMConfigValues.OptionalBool(root, AMProjectInfoInside.DISABLE_AUTO_INTERSTITIAL_KEY, false);
        AMProjectInfoInside.crossAd = AMConfigValues.OptionalBool(root, AMProjectInfoInside.CROSS_AD_KEY, false);
        AMProjectInfoInside.app_id = AMConfigValues.IntFromText(root, AMProjectInfoInside.APP_ID_KEY, 0);
        AMProjectInfoInside.balancer_app_id = AMConfigValues.IntFromText(root, AMProjectInfoInside.BALANCER_APP_ID_KEY, 0);
        AMProjectInfoInside.offers_app_id = AMConfigValues.IntFromText(root, AMProjectInfoInside.OFFERS_APP_ID_KEY, 0);
        AMProjectInfoInside.advertisingAtTheStart = AMConfigValues.OptionalBool(root, AMProjectInfoInside.ADVERTISING_AT_THE_START_KEY, true);
        AMProjectInfoInside.startScreenOpacity = AMConfigValues.FloatFromText(root, AMProjectInfoInside.START_SCREEN_OPACITY_KEY, 0.95f);
        AMProjectInfoInside.enableDEReririConsole = root.GetValueOrDefault(AMProjectInfoInside.ENABLE_DERERIRI_CONSOLE_KEY) as string;
        AMProjectInfoInside.customCodeDebug = root.GetValueOrDefault(AMProjectInfoInside.CUSTOM_CODE_DEBUG_KEY) is bool debug
            ? AMConfigValues.Text(debug)
            : string.Empty;
        AMProjectInfoInside.debugModeForPlugins = root.GetValueOrDefault(AMProjectInfoInside.DEBUG_MODE_FOR_PLUGINS_KEY) is List<object?> plugins
            ? AMConfigValues.Texts(plugins)
            : [];
        AMProjectInfoInside.interstitialDelay = AMConfigValues.IntFromText(root, AMProjectInfoInside.INTERSTITIAL_DELAY_KEY, 60);
        if (root.GetValueOrDefault(AMProjectInfoInside.AUTO_INTERSTITIAL_SCENES_KEY) is List<object?> scenes)
        {
            // Filled by index: a list made from the array through its collection interface is compiled at run time.
            string[] names = AMConfigValues.Texts(scenes);
            var list = new List<string>(names.Length);
            foreach (string name in names) list.Add(name);
            AMProjectInfoInside.autoInterstitialScenes = list;
        }

        AMProjectInfoInside.eventConsole = AMConfigValues.OptionalBool(root, AMProjectInfoInside.EVENT_CONSOLE_KEY, false);
    }

    private static string? RequiredNonEmpty(Dictionary<string, object?> table, string key, string where, out string value)
    {
        string? text = AMConfigValues.RequiredString(table, key, where);
        value = text ?? string.Empty;
        if (text is null)
        {
            return where + key + " field parsing failed!";
        }

        return text.Length == 0 ? where + key + " field is empty!" : null;
    }

    private static string? RequiredAllowed(Dictionary<string, object?> table, string key, string where, IReadOnlyList<string> allowed, out string value)
    {
        string? failure = RequiredNonEmpty(table, key, where, out value);
        if (failure is null && !IsValid(value, allowed))
        {
            failure = where + key + " field has invalid value!";
        }

        return failure;
    }

    private static string? Store(Action store)
    {
        store();
        return null;
    }
}
