using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The analytics plug-in inside one engine runtime: owns the store, hands the store worker's log lines to the engine's
/// log at the start of each frame (the log and its listeners live on the main thread), and stops and flushes the store
/// when the runtime is disposed.
/// </summary>
public sealed class AnalyticsPluginService : IFrameSystem, IDisposable
{
    private readonly Logger logger;
    // Made once: every frame start hands it to the store.
    private readonly Action<LogType, string> writeToLog;

    internal AnalyticsPluginService(AnalyticsStore store, Logger logger)
    {
        Store = store;
        this.logger = logger;
        writeToLog = (type, text) => logger.Write(type, text);
    }

    /// <summary>The store the plug-in writes to.</summary>
    public AnalyticsStore Store { get; }

    /// <inheritdoc />
    public void OnFrameStart() => Relay();

    /// <summary>Writes everything still queued and closes the database.</summary>
    public void Dispose()
    {
        Store.Dispose();
        Relay();
    }

    private void Relay() => Store.DrainMessages(writeToLog);
}
