using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// Entry point of the desktop analytics plug-in: registers "com.tarnix.analytics.EventGenerator" in a runtime's Java
/// bridge, storing what it receives in "analytics.db" in the runtime's user data folder.
/// </summary>
public static class AnalyticsPlugin
{
    /// <summary>
    /// Installs the plug-in into <paramref name="runtime"/> (once; a second call returns the first service). Called by
    /// the app at start-up, before the first scene, unless the SDK's mock bridges were asked for.
    /// </summary>
    public static AnalyticsPluginService Register(EngineRuntime runtime, AnalyticsStoreOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<AnalyticsPluginService>() is { } existing) return existing;

        options ??= new AnalyticsStoreOptions();
        if (options.AppVersion.Length == 0) options = options with { AppVersion = runtime.Options.AppVersion };
        var dataPath = runtime.Options.DataPath;
        var store = new AnalyticsStore(dataPath == null ? null : AnalyticsStore.PathIn(dataPath), options);
        var service = new AnalyticsPluginService(store, runtime.Logger);
        runtime.Services.Set(service);
        runtime.AddSystem(service);
        runtime.Services.GetOrAdd(() => new JavaClassRegistry()).Register(EventGeneratorClass.Create(store));
        return service;
    }
}
