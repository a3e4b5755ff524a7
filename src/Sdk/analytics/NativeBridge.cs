using KnockoutLeague.Engine;

namespace VizizivOza;

/// <summary>
/// The analytics manager's one way to the platform: holds the bridge of the engine runtime and passes every call on.
/// The bridge is made when the facade is first used: the Android bridge when the runtime's Java bridge has the analytics
/// plug-in's class (the device, or the desktop plug-in), the mock bridge otherwise (<c>--mock-plugins</c>, tests).
/// </summary>
public static class NativeBridge
{
    private static NativeBridgeSlot State => EngineRuntime.Current.Services.GetOrAdd(() => new NativeBridgeSlot());

    /// <summary>The bridge in use; a test or a host may put its own in place.</summary>
    public static INativeBridge nativeBridge
    {
        get => State.Bridge ??= Create();
        set => State.Bridge = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Switches the bridge's trace lines on or off.</summary>
    public static void SetDebugMode(bool debugMode) => nativeBridge.DebugMode = debugMode;

    public static void StartApp() => nativeBridge.StartApp();

    public static void PauseApp() => nativeBridge.PauseApp();

    /// <summary>Coming back to the app starts the plug-in again (the bridges have no resume of their own).</summary>
    public static void ResumeApp() => nativeBridge.StartApp();

    public static string GetAppID() => NativeInfo.GetAppID();

    public static string GetURL() => NativeInfo.GetURL();

    public static string GetDeviceInfo() => NativeInfo.GetDeviceInfo();

    public static string GetGeoInfo() => NativeInfo.GetGeoInfo();

    public static string GetAppInfo() => NativeInfo.GetAppInfo();

    public static void StartScene(int sceneID, string sceneName) => nativeBridge.StartScene(sceneID, sceneName);

    public static void ButtonClick(string buttonName) => nativeBridge.ButtonClick(buttonName);

    public static void GameOver(string mode) => nativeBridge.GameOver(mode);

    public static void LootAppend(string name, int volume) => nativeBridge.LootAppend(name, volume);

    public static void LootConsume(string name, int volume, string target) => nativeBridge.LootConsume(name, volume, target);

    public static void StartLevel(string name, string mode) => nativeBridge.StartLevel(name, mode);

    public static void LevelWin(string name, string mode) => nativeBridge.LevelWin(name, mode);

    public static void LevelLose(string name, string mode) => nativeBridge.LevelLose(name, mode);

    public static void LogEvent(string logEventName) => nativeBridge.LogEvent(logEventName);

    public static void LogEvent(string logEventName, IReadOnlyDictionary<string, string> data) => nativeBridge.LogEvent(logEventName, data);

    public static void LogTimedEvent(string timedEventName) => nativeBridge.LogTimedEvent(timedEventName);

    public static void LogTimedEvent(string timedEventName, IReadOnlyDictionary<string, string> data) =>
        nativeBridge.LogTimedEvent(timedEventName, data);

    public static void EndTimedEvent(string timedEventName) => nativeBridge.EndTimedEvent(timedEventName);

    public static void SetCustomData(IReadOnlyDictionary<string, string> data) => nativeBridge.SetCustomData(data);

    public static void SetProperty(string property, string value) => nativeBridge.SetProperty(property, value);

    public static void SetPropertyOnce(string property, string value) => nativeBridge.SetPropertyOnce(property, value);

    public static void UnsetProperty(string property) => nativeBridge.UnsetProperty(property);

    public static void AddValue(float value, string property) => nativeBridge.AddValue(value, property);

    public static void AppendProperty(string property, string value) => nativeBridge.AppendProperty(property, value);

    public static void PrependProperty(string property, string value) => nativeBridge.PrependProperty(property, value);

    public static void SetUserProperties(string properties) => nativeBridge.SetUserProperties(properties);

    public static void ClearUserProperties() => nativeBridge.ClearUserProperties();

    private static INativeBridge Create() =>
        JavaBridge.IsRegistered(AndroidBridge.EVENT_GENERATOR_CLASS) ? new AndroidBridge() : new MockBridge();
}
