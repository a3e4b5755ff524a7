namespace VizizivOza;

/// <summary>
/// A free-form event, timed event or end of a timed event reported before the plug-in started: its name, its text map
/// (a copy taken when it was reported; none for events without one) and "start" or "stop" for timed events.
/// </summary>
public sealed class CachedLogEvent
{
    internal CachedLogEvent(string name, OrderedDictionary<string, string>? data, string? timed)
    {
        this.name = name;
        this.data = data;
        this.timed = timed;
    }

    public string name { get; }

    public IReadOnlyDictionary<string, string>? data { get; }

    /// <summary>"start" for a timed event, "stop" for its end, none for a plain event.</summary>
    public string? timed { get; }
}
