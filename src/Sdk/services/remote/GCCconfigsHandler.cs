using System.Collections;
using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Json;
using KnockoutLeague.Sdk.Services.Remote;

/// <summary>
/// The remote configuration: once per runtime it posts the providers of app_config.json to the configuration server,
/// keeps the reply under "default_storage_configs", and falls back to the stored document or to the default document of
/// the streaming assets when the server cannot be reached or answers badly. Typed accessors read the kept document.
/// A static front over the current engine runtime's state.
/// </summary>
public static class GCCconfigsHandler
{
    /// <summary>Preference key of the kept document.</summary>
    public const string STORAGE_KEY = "default_storage_configs";

    /// <summary>The default document in the streaming assets.</summary>
    public const string DEFAULT_FILE_NAME = "default_storage_config.json";

    /// <summary>The value of a failed request.</summary>
    public const string ERROR = "error";

    /// <summary>The log line of a request that ran past its time-out.</summary>
    public const string TIMEOUT_MESSAGE = "timeOut превышен";

    /// <summary>The client's logger.</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("GCCconfigsHandler: ");

    private static GCCState State => GCCStaticData.State;

    /// <summary>The text the request step returned, or "error".</summary>
    public static string default_storage_configs_load => State.default_storage_configs_load;

    /// <summary>The raw text of the last reply.</summary>
    public static string postRequestResult => State.postRequestResult;

    /// <summary>"error" once a request step's request failed.</summary>
    public static string balancer_config => State.balancer_config;

    /// <summary>The kept document, parsed; null until the request step ran.</summary>
    public static JSONNode? jsonNode => State.jsonNode;

    /// <summary>"live" or "test", fixed when the handler is first used.</summary>
    public static string mod => State.mod ??= GCCStaticData.GetMod();

    /// <summary>The device's unique id, fixed when the handler is first used. Sent only to https or loopback servers.</summary>
    public static string UID => State.UID ??= GCCStaticData.GetUniqueID();

    /// <summary>Whether the request step is under way in a routine.</summary>
    public static bool IsRunning => State.stepRunning;

    /// <summary>
    /// The request step, at most once per runtime. The start-up runs it as a routine (<see cref="GCCConfigsRoutine"/>) and
    /// opens its gate only afterwards, so a caller released by the gate finds it done and this returns at once. Called before
    /// that, the step runs here and blocks the caller until the server answers or the time-out passes.
    /// </summary>
    public static void GCCConfigs()
    {
        if (State.one_call) return;
        if (State.stepRunning)
        {
            deReriri.LogWarning("GCCConfigs was called while the start-up still waits for the server; wait on the start-up gate");
            return;
        }

        deReriri.LogWarning("GCCConfigs was called before the start-up fetched the configuration; the main thread waits for the server");
        GCCBlockingDriver.Run(GCCConfigsRoutine());
    }

    /// <summary>One request, blocking: the reply text, or "error".</summary>
    public static string GetConfigs()
    {
        string result = ERROR;
        GCCBlockingDriver.Run(GetConfigsRoutine(text => result = text));
        return result;
    }

    /// <summary>The request step as a routine: the request is awaited while frames go on. Runs once per runtime.</summary>
    public static IEnumerator GCCConfigsRoutine()
    {
        GCCState state = State;
        if (state.one_call || state.stepRunning) yield break;
        state.stepRunning = true;
        try
        {
            if (GCCStaticData.UpdateVersionApp()) Preferences.DeleteKey(STORAGE_KEY);
            string load = ERROR;
            yield return GetConfigsRoutine(text => load = text);
            state.default_storage_configs_load = load;
            if (load == ERROR) state.balancer_config = ERROR;

            string? chosen = null;
            string source;
            if (load != ERROR)
            {
                chosen = load;
                source = "the server's reply";
            }
            else if (Preferences.HasKey(STORAGE_KEY))
            {
                chosen = Preferences.GetString(STORAGE_KEY);
                source = "the stored document";
            }
            else
            {
                yield return GCCStreamingAsset.Read(Path.Combine(AppInfo.StreamingAssetsPath, DEFAULT_FILE_NAME), text => chosen = text);
                source = "the default document";
            }

            if (chosen is null)
            {
                deReriri.LogError(DEFAULT_FILE_NAME + " could not be read; the game plays on without a configuration document");
                state.jsonNode = new JSONObject();
                yield break;
            }

            Preferences.SetString(STORAGE_KEY, chosen);
            Preferences.Save();
            state.jsonNode = ParseOrEmpty(chosen);
            ReportVersions(state.jsonNode, source);
        }
        finally
        {
            // Set whatever the outcome, so no later reader runs the request again.
            state.one_call = true;
            state.stepRunning = false;
        }
    }

    /// <summary>
    /// The request body: {"mode": "M","uid": "U", "configs":C} with the options text C copied unchanged.
    /// </summary>
    public static string RequestBody(string mode, string uid, string configs) =>
        "{\"mode\": \"" + mode + "\",\"uid\": \"" + uid + "\", \"configs\":" + configs + "}";

    /// <summary>Whether a server address may receive the device id: https, or any scheme on the loopback address.</summary>
    public static bool MayReceiveDeviceId(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        return uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback;
    }

    // ---- typed accessors ------------------------------------------------------------------------------

    /// <summary>document[provider]["config"][param] as text; "error" (logged) when missing.</summary>
    public static string GetParamToString(string provider, string param)
    {
        JSONNode? value = Lookup(jsonNode, provider, param);
        if (value is not null) return value.Value;
        deReriri.LogError("Ненайдет \"" + param + "\" параметр");
        return ERROR;
    }

    /// <summary>The parameter as an integer, read afresh from the stored document; 0 (logged) when missing.</summary>
    public static int GetParamToInt(string provider, string param)
    {
        JSONNode? value = Lookup(ParseOrEmpty(Preferences.GetString(STORAGE_KEY, string.Empty)), provider, param);
        if (value is not null) return value.AsInt;
        LogMissing(param);
        return 0;
    }

    /// <summary>The parameter as a float; 0 (logged) when missing.</summary>
    public static float GetParamFloat(string provider, string param)
    {
        JSONNode? value = Lookup(jsonNode, provider, param);
        if (value is not null) return value.AsFloat;
        LogMissing(param);
        return 0f;
    }

    /// <summary>The parameter as a boolean; false (logged) when missing.</summary>
    public static bool GetParamBool(string provider, string param)
    {
        JSONNode? value = Lookup(jsonNode, provider, param);
        if (value is not null) return value.AsBool;
        LogMissing(param);
        return false;
    }

    /// <summary>The parameter's JSON text; the empty string (logged) when missing.</summary>
    public static string GetParamObject(string provider, string param)
    {
        JSONNode? value = Lookup(jsonNode, provider, param);
        if (value is not null) return value.ToString();
        LogMissing(param);
        return string.Empty;
    }

    /// <summary>The parameter as an array; an empty array (logged) when missing or not an array.</summary>
    public static JSONArray GetParamJSONArray(string provider, string param)
    {
        if (Lookup(jsonNode, provider, param) is JSONArray array) return array;
        LogMissing(param);
        return new JSONArray();
    }

    // ---- the request ----------------------------------------------------------------------------------

    internal static IEnumerator GetConfigsRoutine(Action<string> done)
    {
        GCCState state = State;
        string? appConfig = null;
        yield return GCCStreamingAsset.Read(Path.Combine(AppInfo.StreamingAssetsPath, AMAppConfigInside.AM_APP_FILE_NAME), text => appConfig = text);
        GCCStaticData.ReadAcs(appConfig);

        string url = state.main_acs_domain + state.url_acs;
        if (Uri.TryCreate(url, UriKind.Absolute, out _) && !MayReceiveDeviceId(url))
        {
            Fail(state, "the configuration server " + state.main_acs_domain + " is neither https nor loopback; the device id is not sent there");
            done(ERROR);
            yield break;
        }

        byte[] body = System.Text.Encoding.ASCII.GetBytes(RequestBody(mod, UID, state.options_acs));
        using WebRequest request = WebRequest.Post(url, body, "application/x-www-form-urlencoded");
        request.SetHeader("Content%20Type", "application/json");
        request.TimeoutSeconds = state.url_timeOut;
        request.MaxBodyBytes = GCCReplyCheck.MAX_REPLY_BYTES;
        // The https-or-loopback check covers this address only: a redirect would re-send the body, device id included,
        // to one nobody checked.
        request.FollowRedirects = false;
        yield return request.Send();

        state.postRequestResult = request.Text;
        if (request.Error == WebRequest.TimeoutError)
        {
            deReriri.LogError(TIMEOUT_MESSAGE);
            state.error_auth = state.error_code_auth = TIMEOUT_MESSAGE;
            done(ERROR);
            yield break;
        }

        if (request.Error is not null)
        {
            Fail(state, "the configuration server did not answer: " + request.Error);
            done(ERROR);
            yield break;
        }

        if (request.ResponseCode is >= 300 and < 400)
        {
            Fail(state, "the configuration server answered " + request.ResponseCode + " (a redirect to "
                + RedirectTarget(request.GetResponseHeader("Location")) + "), which is not followed; the reply is not kept");
            done(ERROR);
            yield break;
        }

        string? problem = GCCReplyCheck.Problem(request.Text, state.listProvider);
        if (problem is not null)
        {
            Fail(state, problem + "; the reply is not kept");
            done(ERROR);
            yield break;
        }

        state.error_auth = string.Empty;
        done(request.Text);
    }

    // Only where a redirect points (scheme and host), never its path and query, goes into the log.
    private static string RedirectTarget(string? location) =>
        Uri.TryCreate(location, UriKind.Absolute, out Uri? uri) ? uri.GetLeftPart(UriPartial.Authority) : "another path of the same server";

    private static void Fail(GCCState state, string reason)
    {
        state.error_auth = state.error_code_auth = reason;
        deReriri.LogWarning(reason);
    }

    private static JSONNode ParseOrEmpty(string text)
    {
        try
        {
            return JSON.Parse(text) ?? new JSONObject();
        }
        catch (FormatException failure)
        {
            deReriri.LogError("the kept configuration document is not JSON: " + failure.Message);
            return new JSONObject();
        }
    }

    private static JSONNode? Lookup(JSONNode? document, string provider, string param)
    {
        JSONNode? value = document?[provider]?["config"]?[param];
        return value is null || value.IsNull ? null : value;
    }

    private static void LogMissing(string param) => deReriri.LogError("Не Найден \"" + param + "\" параметр");

    // Each provider's "version" goes to analytics. Taken by the provider's name: a kept reply holds every provider by
    // name, in whatever order the server wrote them.
    private static void ReportVersions(JSONNode document, string source)
    {
        var versions = new OrderedDictionary<string, string>();
        List<string> providers = GCCStaticData.listProvider;
        for (int i = 0; i < providers.Count; i++)
        {
            versions[providers[i]] = document[providers[i]]?["version"]?.Value ?? string.Empty;
        }

        // A loop over the pairs: a query over them would be compiled at run time while the menu shows.
        var line = new StringBuilder("configuration from ").Append(source).Append(": ");
        for (int i = 0; i < versions.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(versions.GetAt(i).Key).Append(" version ").Append(versions.GetAt(i).Value);
        }
        deReriri.Log(line.ToString());
        VizizivOza.EventManager.LogEvent("init balancer", versions);
        VizizivOza.EventManager.SetCustomData(versions);
    }
}
