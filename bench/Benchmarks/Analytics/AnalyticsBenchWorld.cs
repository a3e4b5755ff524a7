using KnockoutLeague.Benchmarks.Json;
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Analytics;
using VizizivOza;

namespace KnockoutLeague.Benchmarks.Analytics;

/// <summary>
/// A headless runtime with the shipped SDK configuration, the desktop analytics plug-in writing to a scratch database
/// and a started analytics manager, as the game has them once it is running. The engine's log has no sinks, so the
/// figures are those of the analytics code, not of a console.
/// </summary>
public sealed class AnalyticsBenchWorld : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kl-analytics-bench-" + Guid.NewGuid().ToString("N"));

    public AnalyticsBenchWorld()
    {
        var assets = Path.Combine(root, "StreamingAssets");
        Directory.CreateDirectory(assets);
        foreach (var name in new[] { "am_builds.txt", "am_project.txt", "app_config.json" })
            File.WriteAllText(Path.Combine(assets, name), JsonBenchDocuments.Get(name));

        Host = new HeadlessHost(new EngineOptions { ContentRoot = root, LogToConsole = false });
        Store = new AnalyticsStore(AnalyticsStore.PathIn(root));
        JavaBridge.Register(EventGeneratorClass.Create(Store));
        new SceneObject("VizizivOza").AddComponent<EventManager>();
        Host.Step(2);
        if (EventManager.Instance == null || NativeBridge.nativeBridge is not AndroidBridge)
            throw new InvalidOperationException("the analytics manager did not start its plug-in");
    }

    public HeadlessHost Host { get; }

    public AnalyticsStore Store { get; }

    public void Dispose()
    {
        Store.Dispose();
        Host.Dispose();
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
