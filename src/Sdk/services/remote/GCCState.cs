namespace KnockoutLeague.Sdk.Services.Remote;

/// <summary>The remote configuration client's static state in one engine runtime (both static classes).</summary>
internal sealed class GCCState
{
    // GCCStaticData
    public float url_timeOut = 10f;
    public bool one_call;
    public string update_version = string.Empty;
    public string error_auth = string.Empty;
    public string error_code_auth = string.Empty;
    public string? version_app;
    public List<string> listProvider = [];
    public string options_acs = string.Empty;
    public string main_acs_domain = string.Empty;
    public string reserve_acs_domain = string.Empty;
    public string url_acs = "/api/v1/get-config";
    public string? serverOverride;

    // GCCconfigsHandler
    public string default_storage_configs_load = string.Empty;
    public string postRequestResult = string.Empty;
    public string balancer_config = string.Empty;
    public JSONNode? jsonNode;
    public string? mod;
    public string? UID;

    /// <summary>The awaited request step is under way.</summary>
    public bool stepRunning;
}
