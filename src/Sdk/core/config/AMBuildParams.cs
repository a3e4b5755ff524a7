/// <summary>A copy of the build parameters, made for a caller by <see cref="AMParseJsonConfig.GetAMBuildParams"/>.</summary>
public sealed record AMBuildParams
{
    /// <summary>The bundle name.</summary>
    public string bundle { get; init; } = string.Empty;
    /// <summary>The build's variant id.</summary>
    public string innerID { get; init; } = string.Empty;
    /// <summary>The platform name.</summary>
    public string platform { get; init; } = string.Empty;
    /// <summary>The build's languages (a copy).</summary>
    public string[] language { get; init; } = [];
    /// <summary>The payment model.</summary>
    public string payment { get; init; } = string.Empty;
    /// <summary>The unlock switch.</summary>
    public bool unlock { get; init; }
    /// <summary>Whether the build shows banners.</summary>
    public bool hasBanner { get; init; }
    /// <summary>"release", "test" or "screenshot".</summary>
    public string build_type { get; init; } = string.Empty;
    /// <summary>Whether the file was read.</summary>
    public bool _loaded { get; init; }

    /// <summary>A snapshot of the store as it stands.</summary>
    public static AMBuildParams FromStore() => new()
    {
        bundle = AMBuildParamsInside.bundle,
        innerID = AMBuildParamsInside.innerID,
        platform = AMBuildParamsInside.platform,
        // A copy of the array as a span: a copy through the collection interfaces is compiled at run time.
        language = (AMBuildParamsInside.language ?? []).AsSpan().ToArray(),
        payment = AMBuildParamsInside.payment,
        unlock = AMBuildParamsInside.unlock,
        hasBanner = AMBuildParamsInside.hasBanner,
        build_type = AMBuildParamsInside.build_type,
        _loaded = AMBuildParamsInside._loaded,
    };
}
