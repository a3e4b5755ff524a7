namespace KnockoutLeague.Engine;

/// <summary>What a finished web request produced; made on the worker, applied to the request on the main thread.</summary>
internal sealed record WebOutcome(
    int ResponseCode,
    byte[] Data,
    string Text,
    string? Error,
    IReadOnlyDictionary<string, string> Headers,
    string? LogWarning)
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    /// <summary>A request that ended without a response (transport error, time-out, abort, refused URL).</summary>
    public static WebOutcome Failed(string error, string? logWarning = null) =>
        new(0, Array.Empty<byte>(), string.Empty, error, NoHeaders, logWarning);
}
