using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Json;
using KnockoutLeague.Sdk.Services.Remote;

/// <summary>
/// The remote configuration client's settings: the request's time-out and path, the device id, the app-version test and
/// the "acs" object of app_config.json. A static front over the current engine runtime's state.
/// </summary>
public static class GCCStaticData
{
    /// <summary>Preference key of the device's unique id.</summary>
    public const string UNIQUE_ID_KEY = "uniqueID";

    /// <summary>Preference key of the app version seen at the last run.</summary>
    public const string VERSION_KEY = "vers_app";

    internal static GCCState State => EngineRuntime.Current.Services.GetOrAdd(static () => new GCCState());

    /// <summary>Seconds of real time the configuration request may take.</summary>
    public static float url_timeOut { get => State.url_timeOut; set => State.url_timeOut = value; }

    /// <summary>Whether the request step has run in this runtime.</summary>
    public static bool one_call { get => State.one_call; set => State.one_call = value; }

    /// <summary>"true" or "false" once worked out: whether the app version changed since the last run.</summary>
    public static string update_version => State.update_version;

    /// <summary>The last request's error text.</summary>
    public static string error_auth { get => State.error_auth; set => State.error_auth = value; }

    /// <summary>The last request's error text (the same as <see cref="error_auth"/>).</summary>
    public static string error_code_auth { get => State.error_code_auth; set => State.error_code_auth = value; }

    /// <summary>The app's version.</summary>
    public static string version_app { get => State.version_app ??= AppInfo.Version; set => State.version_app = value; }

    /// <summary>The provider names of app_config.json, in order.</summary>
    public static List<string> listProvider => State.listProvider;

    /// <summary>The JSON text of app_config.json's "acs" → "options", or "error".</summary>
    public static string options_acs => State.options_acs;

    /// <summary>The server's base address, or "error".</summary>
    public static string main_acs_domain { get => State.main_acs_domain; set => State.main_acs_domain = value; }

    /// <summary>The reserve server's base address, or "error"; read and kept, used by no request.</summary>
    public static string reserve_acs_domain => State.reserve_acs_domain;

    /// <summary>A server base address that replaces app_config.json's main domain (a tester's local server), or null.</summary>
    public static string? serverOverride { get => State.serverOverride; set => State.serverOverride = value; }

    /// <summary>The request path appended to the main domain.</summary>
    public static string url_acs { get => State.url_acs; set => State.url_acs = value; }

    /// <summary>"live" for a release build (am_builds.txt), otherwise "test".</summary>
    public static string GetMod() => AMBuildParamsInside.build_type == "release" ? "live" : "test";

    /// <summary>The stored device id, or a new random one stored under "uniqueID" on first use.</summary>
    public static string GetUniqueID()
    {
        string stored = Preferences.GetString(UNIQUE_ID_KEY, string.Empty);
        if (stored.Length > 0) return stored;
        string made = Guid.NewGuid().ToString("D");
        Preferences.SetString(UNIQUE_ID_KEY, made);
        Preferences.Save();
        return made;
    }

    /// <summary>
    /// Whether the app version changed since the last run, worked out once per runtime: a missing or different "vers_app"
    /// is replaced by the current version and answers true. Later calls give the same answer.
    /// </summary>
    public static bool UpdateVersionApp()
    {
        GCCState state = State;
        if (state.update_version.Length > 0) return state.update_version == "true";
        bool changed = !Preferences.HasKey(VERSION_KEY) || Preferences.GetString(VERSION_KEY) != version_app;
        if (changed)
        {
            Preferences.SetString(VERSION_KEY, version_app);
            Preferences.Save();
        }

        state.update_version = changed ? "true" : "false";
        return changed;
    }

    /// <summary>Reads app_config.json's "acs" object into the providers, the options text and the two domains.</summary>
    public static void parse_app_config()
    {
        string path = Path.Combine(AppInfo.StreamingAssetsPath, AMAppConfigInside.AM_APP_FILE_NAME);
        ReadAcs(GCCStreamingAsset.ReadBlocking(path));
    }

    /// <summary>Takes the "acs" object from the text of app_config.json (null: the file could not be read).</summary>
    internal static void ReadAcs(string? appConfigText)
    {
        GCCState state = State;
        JSONNode? root = null;
        if (appConfigText is not null)
        {
            try
            {
                root = JSON.Parse(appConfigText);
            }
            catch (Exception failure)
            {
                GCCconfigsHandler.deReriri.LogError("app_config.json is not JSON: " + failure.Message);
            }
        }

        JSONNode? acs = root?["acs"];
        JSONNode? options = acs?["options"];

        // Taken afresh on each reading, so a second request does not list the providers twice.
        state.listProvider.Clear();
        if (options is JSONArray array)
        {
            foreach (JSONNode option in array.Children)
            {
                string? provider = option["provider"];
                if (provider is not null) state.listProvider.Add(provider);
            }

            state.options_acs = array.ToString();
        }
        else
        {
            GCCconfigsHandler.deReriri.LogError("Провайдеры не найдены");
            state.options_acs = "error";
        }

        state.reserve_acs_domain = TextOrError(acs?["reserve_acs_domain"], "reserve_acs_domain не найден");
        state.main_acs_domain = TextOrError(acs?["main_acs_domain"], "main_acs_domain не найден");
        if (!string.IsNullOrEmpty(state.serverOverride)) state.main_acs_domain = state.serverOverride;
    }

    private static string TextOrError(JSONNode? node, string missing)
    {
        string? text = node is null || node.IsNull || node is JSONObject || node is JSONArray ? null : node.Value;
        if (!string.IsNullOrEmpty(text)) return text;
        GCCconfigsHandler.deReriri.LogError(missing);
        return "error";
    }
}
