/*
 * Flattens each bridge call to one line of text, so tests can compare a whole session with a list
 * of strings. The operations pass their name and arguments to Add in the order of their
 * parameters, maps being turned into text by Text first, and Add appends the line to Calls.
 * Nothing is filtered or checked while recording; Reports narrows the list only when it is read.
 */
using System.Globalization;
using VizizivOza;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>An analytics bridge that writes down every call as "Operation arg arg …", maps as "{k=v, k=v}".</summary>
public sealed class RecordingBridge : INativeBridge
{
    public List<string> Calls { get; } = new();

    /// <summary>The calls other than the frame watch's scene reports.</summary>
    public IEnumerable<string> Reports => Calls.Where(c => !c.StartsWith("StartScene ", StringComparison.Ordinal));

    /// <summary>
    /// Only stores the value for tests to read; recording does not depend on it.
    /// </summary>
    public bool DebugMode { get; set; }

    public void StartApp() => Add("StartApp");
    public void PauseApp() => Add("PauseApp");
    public void StartScene(int sceneID, string sceneName) => Add("StartScene", sceneID, sceneName);
    public void ButtonClick(string buttonName) => Add("ButtonClick", buttonName);
    public void GameOver(string mode) => Add("GameOver", mode);
    public void LootAppend(string name, int volume) => Add("LootAppend", name, volume);
    public void LootConsume(string name, int volume, string target) => Add("LootConsume", name, volume, target);
    public void StartLevel(string name, string mode) => Add("StartLevel", name, mode);
    public void LevelWin(string name, string mode) => Add("LevelWin", name, mode);
    public void LevelLose(string name, string mode) => Add("LevelLose", name, mode);
    public void LogEvent(string logEventName) => Add("LogEvent", logEventName);
    /// <summary>
    /// The map becomes text during the call, so a later change to it does not alter the record.
    /// </summary>
    public void LogEvent(string logEventName, IReadOnlyDictionary<string, string> data) => Add("LogEvent", logEventName, Text(data));
    public void LogTimedEvent(string timedEventName) => Add("LogTimedEvent", timedEventName);
    public void LogTimedEvent(string timedEventName, IReadOnlyDictionary<string, string> data) => Add("LogTimedEvent", timedEventName, Text(data));
    public void EndTimedEvent(string timedEventName) => Add("EndTimedEvent", timedEventName);
    public void SetCustomData(IReadOnlyDictionary<string, string> data) => Add("SetCustomData", Text(data));
    public void SetProperty(string property, string value) => Add("SetProperty", property, value);
    public void SetPropertyOnce(string property, string value) => Add("SetPropertyOnce", property, value);
    public void UnsetProperty(string property) => Add("UnsetProperty", property);
    /// <summary>
    /// The value comes before the property, as in the parameters: "AddValue 2.5 p".
    /// </summary>
    public void AddValue(float value, string property) => Add("AddValue", value, property);
    public void AppendProperty(string property, string value) => Add("AppendProperty", property, value);
    public void PrependProperty(string property, string value) => Add("PrependProperty", property, value);
    public void SetUserProperties(string properties) => Add("SetUserProperties", properties);
    public void ClearUserProperties() => Add("ClearUserProperties");

    /// <summary>
    /// Keeps the order in which the pairs are enumerated and does not sort them; no pairs give
    /// "{}". Tests also call it to build expected texts, so a change of format moves both sides
    /// together.
    /// </summary>
    public static string Text(IEnumerable<KeyValuePair<string, string>> data) =>
        "{" + string.Join(", ", data.Select(p => p.Key + "=" + p.Value)) + "}";

    /// <summary>
    /// The invariant culture keeps 2.5 from becoming "2,5" on some machines. Without arguments the
    /// line is the bare name with no space after it, while a null argument becomes empty text and
    /// leaves its separating space.
    /// </summary>
    private void Add(string operation, params object[] args) =>
        Calls.Add(string.Join(" ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)).Prepend(operation)));
}
