using KnockoutLeague.Engine;

namespace DedoRor.OfferTemplates;

/// <summary>
/// The static entry of the offer analytics: events go to the run's logger. Its component, one per run (kept across
/// scene loads; a later copy removes its own object, so a session starts and ends once), reports "InitBalance" and
/// "StartSession" when created and "EndSession" when the app quits.
/// </summary>
public sealed class AnaliticsBridge : Component
{
    /// <summary>An API key set in the layout (no operation uses it).</summary>
    public string apiKey = string.Empty;

    /// <summary>Whether this copy has started.</summary>
    public bool isInited;

    private static AnaliticsBridgeSlot State => EngineRuntime.Current.Services.GetOrAdd(static () => new AnaliticsBridgeSlot());

    /// <summary>The run's logger.</summary>
    public static IAnalyticsLogger analyticsLogger { get => State.analyticsLogger; set => State.analyticsLogger = value ?? new LumoAnalytics(); }

    /// <summary>An event without data.</summary>
    public static void LogEvent(string eventName) => analyticsLogger.LogEvent(eventName);

    /// <summary>An event with data.</summary>
    public static void LogEventWithData(string eventName, Dictionary<string, string>? data) => analyticsLogger.LogEventWithData(eventName, data);

    /// <summary>When created: the first bridge of the run starts the session; a later copy goes.</summary>
    protected override void Awake()
    {
        if (isInited) return;
        if (State.instance is { } live && live != this && IsAlive(live))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        isInited = true;
        State.instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        LogEvent("InitBalance");
        LogEvent("StartSession");
    }

    /// <summary>When the app quits: ends the session.</summary>
    protected override void OnAppQuit()
    {
        if (State.instance == this) LogEvent("EndSession");
    }

    /// <summary>Gives up the instance slot.</summary>
    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }
}
