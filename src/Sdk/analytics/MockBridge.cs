/*
 * Answers analytics calls without touching Java; NativeBridge picks it when the plug-in's class is
 * not registered with the Java bridge. A call makes its line from the bare operation name, or
 * through BridgeTraceLines where arguments belong in it, and hands it to Trace, the one place that
 * checks DebugMode and logs. The getters go through Answer, which traces first and then returns
 * the empty text. DebugMode is the only state held, so no call needs another one before it.
 */
namespace VizizivOza;

/// <summary>
/// The bridge for runs without the plug-in: every call only writes, with <see cref="DebugMode"/> set, the line the
/// Android bridge would write, starting "Call Mock. ". Its getters answer "".
/// </summary>
public sealed class MockBridge : INativeBridge
{
    private const string Prefix = "Call Mock. ";

    /// <inheritdoc />
    public bool DebugMode { get; set; }

    public void StartApp() => Trace("StartApp");

    public void PauseApp() => Trace("PauseApp");

    /// <summary>
    /// NativeBridge.ResumeApp calls StartApp on the bridge, so a resume through the facade is
    /// logged as "Call Mock. StartApp"; this line comes only from a direct call.
    /// </summary>
    public void ResumeApp() => Trace("ResumeApp");

    /// <summary>
    /// NativeBridge answers its getters from NativeInfo, so this one and the four below run only
    /// when the bridge is called directly.
    /// </summary>
    public string GetAppID() => Answer("GetAppID");

    public string GetURL() => Answer("GetURL");

    public string GetDeviceInfo() => Answer("GetDeviceInfo");

    public string GetGeoInfo() => Answer("GetGeoInfo");

    public string GetAppInfo() => Answer("GetAppInfo");

    public void StartScene(int sceneID, string sceneName) => Trace(BridgeTraceLines.StartScene(sceneID, sceneName));

    public void ButtonClick(string buttonName) => Trace(BridgeTraceLines.ButtonClick(buttonName));

    public void GameOver(string mode) => Trace(BridgeTraceLines.GameOver(mode));

    public void LootAppend(string name, int volume) => Trace(BridgeTraceLines.LootAppend(name, volume));

    /// <summary>
    /// The target is not passed on, so the line cannot show it.
    /// </summary>
    public void LootConsume(string name, int volume, string target) => Trace(BridgeTraceLines.LootConsume(name, volume));

    public void StartLevel(string name, string mode) => Trace(BridgeTraceLines.Level("StartLevel", name, mode));

    public void LevelWin(string name, string mode) => Trace(BridgeTraceLines.Level("LevelWin", name, mode));

    public void LevelLose(string name, string mode) => Trace(BridgeTraceLines.Level("LevelLose", name, mode));

    public void LogEvent(string logEventName) => Trace(BridgeTraceLines.Named("LogEvent", logEventName));

    public void LogEvent(string logEventName, IReadOnlyDictionary<string, string> data) =>
        Trace(BridgeTraceLines.Named("LogEvent", logEventName, data));

    public void LogTimedEvent(string timedEventName) => Trace(BridgeTraceLines.Named("LogTimedEvent", timedEventName));

    public void LogTimedEvent(string timedEventName, IReadOnlyDictionary<string, string> data) =>
        Trace(BridgeTraceLines.Named("LogTimedEvent", timedEventName, data));

    public void EndTimedEvent(string timedEventName) => Trace(BridgeTraceLines.Named("EndTimedEvent", timedEventName));

    public void SetCustomData(IReadOnlyDictionary<string, string> data) => Trace(BridgeTraceLines.SetCustomData(data));

    /// <summary>
    /// From here on the lines hold the operation name alone; properties and values do not show in
    /// the trace.
    /// </summary>
    public void SetProperty(string property, string value) => Trace("SetProperty");

    public void SetPropertyOnce(string property, string value) => Trace("SetPropertyOnce");

    public void UnsetProperty(string property) => Trace("UnsetProperty");

    public void AddValue(float value, string property) => Trace("AddValue");

    public void AppendProperty(string property, string value) => Trace("AppendProperty");

    public void PrependProperty(string property, string value) => Trace("PrependProperty");

    public void SetUserProperties(string properties) => Trace("SetUserProperties");

    public void ClearUserProperties() => Trace("ClearUserProperties");

    private string Answer(string operation)
    {
        Trace(operation);
        return "";
    }

    private void Trace(string line)
    {
        // The caller has already built the line when DebugMode is read, so BridgeTraceLines runs
        // with tracing off too.
        if (DebugMode) EventManager.deReriri.Log(Prefix + line);
    }
}
