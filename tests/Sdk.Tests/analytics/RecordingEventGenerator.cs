/*
 * Builds a Java class definition whose static methods append their name and arguments to Calls,
 * then registers it for the Android bridge to bind. The constructor does all the setup, so an
 * instance must be created while the intended runtime is current and before the bridge starts.
 */
using KnockoutLeague.Engine;
using VizizivOza;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>
/// A stand-in of the plug-in's Java class that writes down each static call as "method arg arg …" (a HashMap as
/// "{k=v, …}"), registered in the current runtime's Java bridge under the plug-in's name.
/// </summary>
public sealed class RecordingEventGenerator
{
    /// <summary>
    /// JVM type descriptors. With "I" for int and "V" for void, S + S + "I" gives
    /// "(Ljava/lang/String;Ljava/lang/String;I)V".
    /// </summary>
    private const string S = "Ljava/lang/String;";
    private const string M = "Ljava/util/HashMap;";

    public RecordingEventGenerator()
    {
        var definition = new JavaClassDefinition(AndroidBridge.EVENT_GENERATOR_CLASS);
        // Repeated names are overloads told apart by their descriptor, such as generateLogEvent
        // with and without a map.
        foreach (var (method, parameters) in new[]
                 {
                     ("generateStartSceneEvent", "I" + S), ("generateButtonClickEvent", S), ("generateGameOverEvent", S),
                     ("generateLootAppendEvent", S + "I"), ("generateLootConsumeEvent", S + S + "I"),
                     ("generateStartLevelEvent", S + S), ("generateWinLevelEvent", S + S), ("generateLevelLoseEvent", S + S),
                     ("generateLogEvent", S), ("generateLogEvent", S + M), ("generateLogTimedEvent", S),
                     ("generateLogTimedEvent", S + M), ("generateEndTimedEvent", S), ("generateSetCustomData", M),
                     ("generateSetProperty", S + S), ("generateSetUserProperties", S),
                 })
            definition.AddStatic(method, "(" + parameters + ")V", call =>
            {
                Calls.Add(string.Join(" ", Enumerable.Range(0, call.Count).Select(i => Text(call[i])).Prepend(call.MethodName)));
                // The methods are declared void, so there is no value to hand back.
                return null;
            });
        definition.AddStatic("fail", "()V", _ => throw new InvalidOperationException("the plug-in broke"));
        JavaBridge.Register(definition);
    }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// The map case keeps a HashMap from falling through to the general conversion, and a null
    /// argument stays visible as "null" instead of vanishing.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        JavaHashMap map => "{" + string.Join(", ", map.ToStringPairs().Select(p => p.Key + "=" + p.Value)) + "}",
        null => "null",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
    };
}
