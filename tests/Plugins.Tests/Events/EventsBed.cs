using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>
/// A headless runtime with the events plug-in registered (quick timings by default) and a scene object "Game" that
/// writes down the messages the plug-in sends it; calls go through the Java bridge as the SDK's Android bridge makes them.
/// </summary>
public sealed class EventsBed : IDisposable
{
    public const string Receiver = "Game";

    public static readonly EventsPluginSettings Quick = new()
    {
        InterstitialLoadSeconds = 1f,
        InterstitialFillRate = 1.0,
        InterstitialCloseAfterSeconds = 2f,
        RewardedLoadSeconds = 1f,
        RewardedVideoSeconds = 3f,
        RetrySeconds = 2f,
        RewardAmount = 25,
        Seed = 11,
    };

    public EventsBed(EventsPluginSettings? settings = null, string? dataPath = null)
    {
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = dataPath });
        Log.MessageReceived += Record;
        Network = EventsPlugin.Register(Host.Runtime, settings ?? Quick);
        Game = new SceneObject(Receiver).AddComponent<MessageReceiver>();
    }

    public HeadlessHost Host { get; }

    public EventsNetwork Network { get; }

    public MessageReceiver Game { get; }

    public List<(LogType Type, string Text)> Logged { get; } = [];

    /// <summary>Calls a static method of com.tarnix.events.Event; bools go as java.lang.Boolean and ints as java.lang.Integer.</summary>
    public T Call<T>(string method, params object?[] arguments)
    {
        using JavaClass plugin = JavaBridge.FindClass(EventsJavaClass.Name);
        object?[] javaArguments = Boxed(arguments);
        return plugin.CallStatic<T>(method, javaArguments);
    }

    /// <summary>Calls a static method whose answer is not read.</summary>
    public void Call(string method, params object?[] arguments)
    {
        using JavaClass plugin = JavaBridge.FindClass(EventsJavaClass.Name);
        plugin.CallStatic(method, Boxed(arguments));
    }

    /// <summary>Registers "Game" as the listener of each kind.</summary>
    public void Listen(params string[] kinds)
    {
        foreach (string kind in kinds)
        {
            Call<bool>("addAdListener", Receiver, kind);
        }
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of (virtual) real time.</summary>
    public void Wait(float seconds) => Host.StepSeconds(seconds);

    public void Dispose()
    {
        Log.MessageReceived -= Record;
        Host.Dispose();
    }

    private static object?[] Boxed(object?[] arguments) => arguments.Select(a => a switch
    {
        bool b => JavaBridge.New("java.lang.Boolean", b),
        int i => JavaBridge.New("java.lang.Integer", i),
        var other => other,
    }).ToArray();

    private void Record(string text, string stack, LogType type) => Logged.Add((type, text));
}
