using KnockoutLeague.Engine;

namespace VizizivOza;

/// <summary>
/// The bridge to the native analytics plug-in: static methods of the Java class "com.tarnix.analytics.EventGenerator",
/// reached through the engine's Java bridge. Calls before <see cref="StartApp"/> has bound the class reach no Java
/// code and are dropped. Every failure (a class that cannot be bound, a missing method, an error in the plug-in) is
/// logged as an exception and the call is lost; nothing reaches the caller.
/// </summary>
public sealed class AndroidBridge : INativeBridge
{
    /// <summary>The Java class of the plug-in.</summary>
    public const string EVENT_GENERATOR_CLASS = "com.tarnix.analytics.EventGenerator";

    /// <summary>JNI signature of java.util.HashMap.put.</summary>
    public const string PUT_SIGNATURE = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    private const string Prefix = "Call Android. ";

    private JavaTypes? javaTypes;

    /// <inheritdoc />
    public bool DebugMode { get; set; }

    /// <summary>The bound Java class; none until the plug-in is started.</summary>
    public JavaClass? eventGenerator { get; private set; }

    /// <summary>
    /// Binds the plug-in's class. The handle bound before (at the start, or the last return to the app) is released
    /// once the new one is there; a failed bind keeps the old one.
    /// </summary>
    public void StartApp()
    {
        try
        {
            var bound = JavaBridge.FindClass(EVENT_GENERATOR_CLASS);
            var previous = eventGenerator;
            eventGenerator = bound;
            JavaBridge.Release(previous);
        }
        catch (Exception ex)
        {
            EventManager.deReriri.LogException(ex);
        }
        Trace("StartApp");
    }

    public void PauseApp() => Trace("PauseApp");

    public void StartScene(int sceneID, string sceneName)
    {
        Call("generateStartSceneEvent", sceneID, sceneName);
        Trace(BridgeTraceLines.StartScene(sceneID, sceneName));
    }

    public void ButtonClick(string buttonName)
    {
        Call("generateButtonClickEvent", buttonName);
        Trace(BridgeTraceLines.ButtonClick(buttonName));
    }

    public void GameOver(string mode)
    {
        Call("generateGameOverEvent", mode);
        Trace(BridgeTraceLines.GameOver(mode));
    }

    public void LootAppend(string name, int volume)
    {
        Call("generateLootAppendEvent", name, volume);
        Trace(BridgeTraceLines.LootAppend(name, volume));
    }

    /// <summary>The plug-in takes the target before the volume.</summary>
    public void LootConsume(string name, int volume, string target)
    {
        Call("generateLootConsumeEvent", name, target, volume);
        Trace(BridgeTraceLines.LootConsume(name, volume));
    }

    public void StartLevel(string name, string mode)
    {
        Call("generateStartLevelEvent", name, mode);
        Trace(BridgeTraceLines.Level("StartLevel", name, mode));
    }

    public void LevelWin(string name, string mode)
    {
        Call("generateWinLevelEvent", name, mode);
        Trace(BridgeTraceLines.Level("LevelWin", name, mode));
    }

    public void LevelLose(string name, string mode)
    {
        Call("generateLevelLoseEvent", name, mode);
        Trace(BridgeTraceLines.Level("LevelLose", name, mode));
    }

    public void LogEvent(string logEventName)
    {
        Call("generateLogEvent", logEventName);
        Trace(BridgeTraceLines.Named("LogEvent", logEventName));
    }

    public void LogEvent(string logEventName, IReadOnlyDictionary<string, string> data)
    {
        CallWithMap("generateLogEvent", logEventName, data);
        Trace(BridgeTraceLines.Named("LogEvent", logEventName, data));
    }

    public void LogTimedEvent(string timedEventName)
    {
        Call("generateLogTimedEvent", timedEventName);
        Trace(BridgeTraceLines.Named("LogTimedEvent", timedEventName));
    }

    public void LogTimedEvent(string timedEventName, IReadOnlyDictionary<string, string> data)
    {
        CallWithMap("generateLogTimedEvent", timedEventName, data);
        Trace(BridgeTraceLines.Named("LogTimedEvent", timedEventName, data));
    }

    public void EndTimedEvent(string timedEventName)
    {
        Call("generateEndTimedEvent", timedEventName);
        Trace(BridgeTraceLines.Named("EndTimedEvent", timedEventName));
    }

    public void SetCustomData(IReadOnlyDictionary<string, string> data)
    {
        CallWithMap("generateSetCustomData", null, data);
        Trace(BridgeTraceLines.SetCustomData(data));
    }

    public void SetProperty(string property, string value)
    {
        Call("generateSetProperty", property, value);
        Trace("SetProperty");
    }

    public void SetUserProperties(string properties)
    {
        Call("generateSetUserProperties", properties);
        Trace("SetUserProperties");
    }

    // The plug-in has no methods for these: only the trace line.
    public void SetPropertyOnce(string property, string value) => Trace("SetPropertyOnce");

    public void UnsetProperty(string property) => Trace("UnsetProperty");

    public void AddValue(float value, string property) => Trace("AddValue");

    public void AppendProperty(string property, string value) => Trace("AppendProperty");

    public void PrependProperty(string property, string value) => Trace("PrependProperty");

    public void ClearUserProperties() => Trace("ClearUserProperties");

    private void Call(string method, params object?[] args)
    {
        if (eventGenerator is not { } plugin) return;
        try
        {
            plugin.CallStatic(method, args);
        }
        catch (Exception ex)
        {
            EventManager.deReriri.LogException(ex);
        }
    }

    /// <summary>
    /// Calls <paramref name="method"/> with a new java.util.HashMap holding the pairs as java.lang.String objects, after
    /// the name when there is one. Each string is released after its put, the map after the call.
    /// </summary>
    private void CallWithMap(string method, string? name, IReadOnlyDictionary<string, string> data)
    {
        if (eventGenerator is not { } plugin) return;
        JavaObject? map = null;
        try
        {
            var java = javaTypes ??= new JavaTypes();
            map = java.HashMap.New();
            foreach (var (key, value) in data)
            {
                JavaObject? javaKey = null, javaValue = null;
                try
                {
                    javaKey = java.String.New(key);
                    javaValue = java.String.New(value);
                    map.Call(java.Put, javaKey, javaValue);
                }
                finally
                {
                    JavaBridge.Release(javaKey);
                    JavaBridge.Release(javaValue);
                }
            }
            if (name == null) plugin.CallStatic(method, map);
            else plugin.CallStatic(method, name, map);
        }
        catch (Exception ex)
        {
            EventManager.deReriri.LogException(ex);
        }
        finally
        {
            JavaBridge.Release(map);
        }
    }

    /// <summary>
    /// The Java classes a map is made of and HashMap.put, bound and looked up once per bridge (as native code keeps
    /// its class references and method ids) instead of once per map.
    /// </summary>
    private sealed class JavaTypes
    {
        public readonly JavaClass HashMap = JavaBridge.FindClass("java.util.HashMap");
        public readonly JavaClass String = JavaBridge.FindClass("java.lang.String");
        public readonly JavaMethod Put;

        public JavaTypes() => Put = HashMap.GetMethod("put", PUT_SIGNATURE);
    }

    private void Trace(string line)
    {
        if (DebugMode) EventManager.deReriri.Log(Prefix + line);
    }
}
