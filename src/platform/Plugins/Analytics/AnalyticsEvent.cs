namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// One call the analytics plug-in received, as it is queued for the store: when (Unix milliseconds, UTC), the Java
/// method, the event's name (the scene, level, button, loot or property it names; none for custom data) and its
/// parameters in the order they came (values are strings or whole numbers).
/// </summary>
public sealed record AnalyticsEvent(long TimeMs, string Method, string? Name, KeyValuePair<string, object?>[] Parameters)
{
    /// <summary>No parameters.</summary>
    public static readonly KeyValuePair<string, object?>[] NoParameters = [];
}
