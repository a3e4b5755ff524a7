namespace VizizivOza;

/// <summary>
/// Free-form events, timed events and custom data. Before the plug-in starts they are kept (events in their order,
/// custom data last map wins) and sent when it starts. Every map is copied when it comes in: the caller's map is never
/// changed, and a kept event is sent with the values it had when it was reported. A map with a reserved key fails the
/// call with an error that reaches the caller.
/// </summary>
public sealed partial class EventManager
{
    private const string TimedStart = "start";
    private const string TimedStop = "stop";

    /// <summary>A named event without a map.</summary>
    public static void LogEvent(string? logEventName)
    {
        if (string.IsNullOrEmpty(logEventName))
        {
            deReriri.Log("ERROR Empty logEventName; LogEvent");
            return;
        }
        if (Instance is not { } live)
        {
            Cache(logEventName, null, null);
            return;
        }
        NativeBridge.LogEvent(logEventName);
        deReriri.Log("LogEvent, with name: " + logEventName);
        Raise(live.LogEventEvent);
    }

    /// <summary>A named event with a text map, sent whole (no limit on its keys).</summary>
    public static void LogEvent(string? logEventName, IReadOnlyDictionary<string, string>? data)
    {
        if (!TryTake(logEventName, data, "logEventName at LogEvent", "LogEvent", out var name, out var map)) return;
        if (Instance is not { } live)
        {
            Cache(name, map, null);
            return;
        }
        NativeBridge.LogEvent(name, map);
        deReriri.Log($"LogEvent, with name: {name}, data: {AnalyticsTextMap.Json(map)}");
        Raise(live.LogEventEvent);
    }

    /// <summary>The start of a timed event without a map.</summary>
    public static void LogTimedEvent(string? timedEventName)
    {
        if (string.IsNullOrEmpty(timedEventName))
        {
            deReriri.Log("ERROR Empty timedEventName at LogTimedEvent");
            return;
        }
        if (Instance is not { } live)
        {
            Cache(timedEventName, null, TimedStart);
            return;
        }
        NativeBridge.LogTimedEvent(timedEventName);
        deReriri.Log("LogTimedEvent, with name: " + timedEventName);
        Raise(live.LogTimedEventEvent);
    }

    /// <summary>The start of a timed event with a map, cut to its last 8 keys when sent.</summary>
    public static void LogTimedEvent(string? timedEventName, IReadOnlyDictionary<string, string>? data)
    {
        if (!TryTake(timedEventName, data, "timedEventName at LogTimedEvent", "LogTimedEvent", out var name, out var map)) return;
        if (Instance is not { } live)
        {
            Cache(name, map, TimedStart);
            return;
        }
        AnalyticsTextMap.CutToMaxKeys(map);
        NativeBridge.LogTimedEvent(name, map);
        deReriri.Log($"LogTimedEvent, with name: {name}, data: {AnalyticsTextMap.Json(map)}");
        Raise(live.LogTimedEventEvent);
    }

    /// <summary>The end of the timed event of that name.</summary>
    public static void EndTimedEvent(string? timedEventName)
    {
        if (string.IsNullOrEmpty(timedEventName))
        {
            deReriri.Log("ERROR Empty timedEventName at EndTimedEvent");
            return;
        }
        if (Instance is not { } live)
        {
            Cache(timedEventName, null, TimedStop);
            return;
        }
        NativeBridge.EndTimedEvent(timedEventName);
        deReriri.Log("EndTimedEvent: " + timedEventName);
        Raise(live.EndTimedEventEvent);
    }

    /// <summary>Custom data of the user, cut to its last 8 keys; an absent or empty map does nothing.</summary>
    public static void SetCustomData(IReadOnlyDictionary<string, string>? data)
    {
        var map = data == null ? new OrderedDictionary<string, string>() : AnalyticsTextMap.Copy(data);
        AnalyticsTextMap.RefuseReservedKeys(map);
        if (map.Count == 0) return;
        AnalyticsTextMap.CutToMaxKeys(map);
        if (Instance == null)
        {
            State.CustomData = map;
            return;
        }
        NativeBridge.SetCustomData(map);
        deReriri.Log("SetCustomData" + " " + " : " + AnalyticsTextMap.Json(map));
    }

    // The checks of a named event with a map, in their order: the name, the map, the reserved keys (on the copy).
    private static bool TryTake(string? eventName, IReadOnlyDictionary<string, string>? data, string emptyNameText, string operation,
        out string name, out OrderedDictionary<string, string> map)
    {
        name = eventName ?? "";
        map = null!;
        if (string.IsNullOrEmpty(eventName))
        {
            deReriri.Log("ERROR Empty " + emptyNameText);
            return false;
        }
        if (data == null)
        {
            deReriri.Log("ERROR Data is null at " + operation);
            return false;
        }
        map = AnalyticsTextMap.Copy(data);
        AnalyticsTextMap.RefuseReservedKeys(map);
        return true;
    }

    private static void Cache(string name, OrderedDictionary<string, string>? data, string? timed) =>
        (State.Cache ??= new CachedLogEvents()).Add(new CachedLogEvent(name, data, timed));

    /// <summary>Sends the kept events in their order, then forgets them.</summary>
    private static void SendCachedEvents()
    {
        var state = State;
        if (state.Cache is not { } cache) return;
        state.Cache = null;
        foreach (var record in cache.Records)
        {
            if (record.timed != null)
            {
                if (record.timed != TimedStart) EndTimedEvent(record.name);
                else if (record.data != null) LogTimedEvent(record.name, record.data);
                else LogTimedEvent(record.name);
            }
            else if (record.data != null) LogEvent(record.name, record.data);
            else LogEvent(record.name);
        }
    }
}
