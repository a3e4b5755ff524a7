using EngineLog = KnockoutLeague.Engine.Log;

namespace VizizivOza;

/// <summary>
/// What the analytics manager does with the text maps it is given: copies them (the caller's map is never changed and
/// a cached event keeps the values it had), refuses the reserved keys, cuts them to their last keys, writes them as JSON.
/// </summary>
internal static class AnalyticsTextMap
{
    /// <summary>Keys a timed event or custom data carries at most.</summary>
    public const int MAX_KEYS = 8;

    public const string CUSTOM_EVENT_NAME_KEY = "custom_event_name";
    public const string END_TIMED_EVENT_KEY = "end_timed_event";

    /// <summary>A copy in the map's order.</summary>
    public static OrderedDictionary<string, string> Copy(IReadOnlyDictionary<string, string> data)
    {
        var copy = new OrderedDictionary<string, string>(data.Count);
        foreach (var (key, value) in data) copy[key] = value;
        return copy;
    }

    /// <summary>Fails, towards the caller, when the map holds a reserved key ("custom_event_name" is named first).</summary>
    public static void RefuseReservedKeys(OrderedDictionary<string, string> data)
    {
        if (data.ContainsKey(CUSTOM_EVENT_NAME_KEY))
            throw new ArgumentException("Нельзя использовать custom_event_name в качестве ключа кастомного события!");
        if (data.ContainsKey(END_TIMED_EVENT_KEY))
            throw new ArgumentException("Нельзя использовать end_timed_event в качестве ключа кастомного события!");
    }

    /// <summary>Removes the first keys of a map of more than 8, with one engine warning per removed key; the 8 last-inserted stay.</summary>
    public static void CutToMaxKeys(OrderedDictionary<string, string> data)
    {
        while (data.Count > MAX_KEYS)
        {
            var key = data.GetAt(0).Key;
            data.RemoveAt(0);
            EngineLog.Warning("Был удален эвент: " + key);
        }
    }

    /// <summary>The map as JSON text for the log lines.</summary>
    public static string Json(OrderedDictionary<string, string> data) => AMJSON.JsonEncode(data) ?? "";
}
