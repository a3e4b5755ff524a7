using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The desktop stand-in of the native analytics plug-in: the Java class "com.tarnix.analytics.EventGenerator" with the
/// static methods the SDK's Android bridge calls, each returning nothing. Every call becomes one
/// <see cref="AnalyticsEvent"/>: its first text argument is the event's name (scene, button, mode, loot, level,
/// event or property), the other arguments and the pairs of a map are its parameters. Handlers run on the main thread
/// and only queue the event.
/// </summary>
public static class EventGeneratorClass
{
    /// <summary>The Java name the SDK binds.</summary>
    public const string ClassName = "com.tarnix.analytics.EventGenerator";

    private const string S = "Ljava/lang/String;";
    private const string M = "Ljava/util/HashMap;";

    /// <summary>The class definition, queuing into <paramref name="store"/>.</summary>
    public static JavaClassDefinition Create(AnalyticsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var definition = new JavaClassDefinition(ClassName);

        void Add(string method, string parameters, Func<JavaCall, (string? Name, KeyValuePair<string, object?>[] Parameters)> read) =>
            definition.AddStatic(method, "(" + parameters + ")V", call =>
            {
                var (name, values) = read(call);
                store.Enqueue(new AnalyticsEvent(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), method, name, values));
                return null;
            });

        Add("generateStartSceneEvent", "I" + S, c => (c.GetString(1), [Pair("sceneID", c.GetInt(0))]));
        Add("generateButtonClickEvent", S, c => (c.GetString(0), AnalyticsEvent.NoParameters));
        Add("generateGameOverEvent", S, c => (c.GetString(0), AnalyticsEvent.NoParameters));
        Add("generateLootAppendEvent", S + "I", c => (c.GetString(0), [Pair("volume", c.GetInt(1))]));
        Add("generateLootConsumeEvent", S + S + "I", c => (c.GetString(0), [Pair("target", c.GetString(1)), Pair("volume", c.GetInt(2))]));
        Add("generateStartLevelEvent", S + S, c => (c.GetString(0), [Pair("mode", c.GetString(1))]));
        Add("generateWinLevelEvent", S + S, c => (c.GetString(0), [Pair("mode", c.GetString(1))]));
        Add("generateLevelLoseEvent", S + S, c => (c.GetString(0), [Pair("mode", c.GetString(1))]));
        Add("generateLogEvent", S, c => (c.GetString(0), AnalyticsEvent.NoParameters));
        Add("generateLogEvent", S + M, c => (c.GetString(0), PairsOf(c.GetHashMap(1))));
        Add("generateLogTimedEvent", S, c => (c.GetString(0), AnalyticsEvent.NoParameters));
        Add("generateLogTimedEvent", S + M, c => (c.GetString(0), PairsOf(c.GetHashMap(1))));
        Add("generateEndTimedEvent", S, c => (c.GetString(0), AnalyticsEvent.NoParameters));
        Add("generateSetCustomData", M, c => (null, PairsOf(c.GetHashMap(0))));
        Add("generateSetProperty", S + S, c => (c.GetString(0), [Pair("value", c.GetString(1))]));
        Add("generateSetUserProperties", S, c => (null, [Pair("properties", c.GetString(0))]));
        return definition;
    }

    private static KeyValuePair<string, object?> Pair(string key, object? value) => new(key, value);

    // The map's pairs in its order. The SDK puts Java strings only; anything else is kept in its Java text form.
    private static KeyValuePair<string, object?>[] PairsOf(JavaHashMap? map)
    {
        if (map == null) return AnalyticsEvent.NoParameters;
        var entries = map.CopyEntries();
        var result = new KeyValuePair<string, object?>[entries.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var (key, value) = entries[i];
            result[i] = new(key as string ?? TextOf(key), value is string or null ? value : TextOf(value));
        }
        return result;
    }

    private static string TextOf(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        JavaObject o => o.ToString(),
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "null",
    };
}
