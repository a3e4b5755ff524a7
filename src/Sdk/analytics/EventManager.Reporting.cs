/*
 * Reports game progress, loot, clicks and user properties to the native plug-in. Game code, the
 * frame watch, the debug menu and the random generator call these static methods, which go to the
 * bridge first, then through a shared helper to the log and the handlers. The only state they read
 * is the live manager, so before the plug-in starts the bridge call and the log line still happen,
 * and no handler runs.
 */
using System.Globalization;

namespace VizizivOza;

/// <summary>
/// The reporting operations: each passes its arguments unchanged to the bridge, writes "operation, detail" to the log
/// and raises its notification on the live manager (none before the plug-in has started). They are not cached: before
/// the start the Android bridge drops them.
/// </summary>
public sealed partial class EventManager
{
    /// <summary>
    /// Update also calls this when the active scene's name changes, so a game call for the same
    /// scene makes a second report.
    /// </summary>
    public static void StartScene(int sceneID, string sceneName)
    {
        NativeBridge.StartScene(sceneID, sceneName);
        Reported("StartScene", $"sceneName={sceneName}, sceneID={Number(sceneID)}", m => m.StartSceneEvent);
    }

    public static void StartLevel(string nameLevel, string mode)
    {
        NativeBridge.StartLevel(nameLevel, mode);
        Reported("StartLevel", $"nameLevel={nameLevel}, mode={mode}", m => m.StartLevelEvent);
    }

    public static void LevelWin(string nameLevel, string mode)
    {
        NativeBridge.LevelWin(nameLevel, mode);
        Reported("LevelWin", $"nameLevel={nameLevel}, mode={mode}", m => m.LevelWinEvent);
    }

    public static void LevelLose(string nameLevel, string mode)
    {
        NativeBridge.LevelLose(nameLevel, mode);
        Reported("LevelLose", $"nameLevel={nameLevel}, mode={mode}", m => m.LevelLoseEvent);
    }

    public static void LootAppend(string name, int volume)
    {
        NativeBridge.LootAppend(name, volume);
        Reported("LootAppend", $"name={name}, volume={Number(volume)}", m => m.LootAppendEvent);
    }

    /// <summary>
    /// The target shows up in this log line but not in the bridge's own trace text, which has only
    /// name and volume.
    /// </summary>
    public static void LootConsume(string name, int volume, string target)
    {
        NativeBridge.LootConsume(name, volume, target);
        Reported("LootConsume", $"name={name}, volume={Number(volume)}, target={target}", m => m.LootConsumeEvent);
    }

    /// <summary>
    /// Names are not checked here, unlike in LogEvent: a null name still goes to the bridge and is
    /// logged as "nameButton=".
    /// </summary>
    public static void ButtonClick(string nameButton)
    {
        NativeBridge.ButtonClick(nameButton);
        Reported("ButtonClick", $"nameButton={nameButton}", m => m.ButtonClickEvent);
    }

    public static void GameOver(string mode)
    {
        NativeBridge.GameOver(mode);
        Reported("GameOver", $"mode={mode}", m => m.GameOverEvent);
    }

    public static void SetProperty(string property, string value)
    {
        NativeBridge.SetProperty(property, value);
        Reported("SetProperty", $"property={property}, value={value}", m => m.SetPropertyEvent);
    }

    public static void SetPropertyOnce(string property, string value)
    {
        NativeBridge.SetPropertyOnce(property, value);
        Reported("SetPropertyOnce", $"property={property}, value={value}", m => m.SetPropertyOnceEvent);
    }

    public static void UnsetProperty(string property)
    {
        NativeBridge.UnsetProperty(property);
        Reported("UnsetProperty", $"property={property}", m => m.UnsetPropertyEvent);
    }

    /// <summary>
    /// The value comes before the property, the reverse of SetProperty. AddValue(1.5f, "gold") logs
    /// "AddValue, value=1.5, property=gold", with a point in every culture.
    /// </summary>
    public static void AddValue(float value, string property)
    {
        NativeBridge.AddValue(value, property);
        Reported("AddValue", $"value={value.ToString(CultureInfo.InvariantCulture)}, property={property}", m => m.AddValueEvent);
    }

    public static void AppendProperty(string property, string value)
    {
        NativeBridge.AppendProperty(property, value);
        Reported("AppendProperty", $"property={property}, value={value}", m => m.AppendPropertyEvent);
    }

    public static void PrependProperty(string property, string value)
    {
        NativeBridge.PrependProperty(property, value);
        Reported("PrependProperty", $"property={property}, value={value}", m => m.PrependPropertyEvent);
    }

    public static void SetUserProperties(string properties)
    {
        NativeBridge.SetUserProperties(properties);
        Reported("SetUserProperties", $"properties={properties}", m => m.SetUserPropertiesEvent);
    }

    public static void ClearUserProperties()
    {
        NativeBridge.ClearUserProperties();
        // Logged directly because there is no detail; Reported would leave a trailing ", ".
        deReriri.Log("ClearUserProperties");
        if (Instance is { } live) Raise(live.ClearUserPropertiesEvent);
    }

    /// <summary>
    /// The notification is a selector because the event belongs to an instance that may not exist
    /// yet; it is read only once a live manager is found. Raise accepts an event without handlers
    /// and logs a handler's exception, so neither reaches the reporting caller.
    /// </summary>
    private static void Reported(string operation, string detail, Func<EventManager, EmptyEventHandler?> notification)
    {
        deReriri.Log(operation + ", " + detail);
        if (Instance is { } live) Raise(notification(live));
    }

    /// <summary>
    /// The invariant culture keeps the sign of a negative number, such as a scene ID of -1, the
    /// same on every device.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
