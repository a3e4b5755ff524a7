/// <summary>A copy of the values of app_config.json, for callers that want one.</summary>
public sealed record AMAppConfig
{
    /// <summary>The build type.</summary>
    public string buildType { get; init; } = string.Empty;
    /// <summary>The inner id.</summary>
    public string innerID { get; init; } = string.Empty;
    /// <summary>The languages (a copy).</summary>
    public string[] availableLanguages { get; init; } = [];
    /// <summary>Whether the file was read.</summary>
    public bool _loaded { get; init; }

    /// <summary>A snapshot of the store as it stands.</summary>
    public static AMAppConfig FromStore() => new()
    {
        buildType = AMAppConfigInside.build_type,
        innerID = AMAppConfigInside.inner_id,
        availableLanguages = [.. AMAppConfigInside.availableLanguages ?? []],
        _loaded = AMAppConfigInside._loaded,
    };
}
