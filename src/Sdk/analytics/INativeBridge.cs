namespace VizizivOza;

/// <summary>
/// What the analytics manager needs of a platform's analytics plug-in: one operation per report, passed on unchanged.
/// Implementations never fail towards the caller: a failure of the platform is logged and the event is lost.
/// </summary>
public interface INativeBridge
{
    /// <summary>Writes a line for every call (the bridge's trace).</summary>
    bool DebugMode { get; set; }

    /// <summary>Starts (or, coming back to the app, restarts) the plug-in.</summary>
    void StartApp();

    /// <summary>The app went to the background.</summary>
    void PauseApp();

    void StartScene(int sceneID, string sceneName);

    void ButtonClick(string buttonName);

    void GameOver(string mode);

    void LootAppend(string name, int volume);

    void LootConsume(string name, int volume, string target);

    void StartLevel(string name, string mode);

    void LevelWin(string name, string mode);

    void LevelLose(string name, string mode);

    void LogEvent(string logEventName);

    /// <summary>A named event with a text map (the pairs in their order).</summary>
    void LogEvent(string logEventName, IReadOnlyDictionary<string, string> data);

    void LogTimedEvent(string timedEventName);

    void LogTimedEvent(string timedEventName, IReadOnlyDictionary<string, string> data);

    void EndTimedEvent(string timedEventName);

    /// <summary>Custom data the plug-in attaches to the user.</summary>
    void SetCustomData(IReadOnlyDictionary<string, string> data);

    void SetProperty(string property, string value);

    void SetPropertyOnce(string property, string value);

    void UnsetProperty(string property);

    void AddValue(float value, string property);

    void AppendProperty(string property, string value);

    void PrependProperty(string property, string value);

    void SetUserProperties(string properties);

    void ClearUserProperties();
}
