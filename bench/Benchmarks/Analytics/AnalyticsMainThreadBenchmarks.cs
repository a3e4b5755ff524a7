using BenchmarkDotNet.Attributes;
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Analytics;
using VizizivOza;

namespace KnockoutLeague.Benchmarks.Analytics;

/// <summary>
/// What logging one event costs the main thread, over 100,000 events while the store's worker writes them: the game's
/// whole path (the catalogue's "battleEnd" through the manager, its log line, the Android bridge's Java map and the
/// plug-in's queue) and the plug-in's part alone (one static Java call that queues the event). Target: under 10 µs.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsMainThreadBenchmarks
{
    private const int Events = 100_000;

    private AnalyticsBenchWorld? world;
    private JavaClass? plugin;
    private JavaObject? map;

    [GlobalSetup]
    public void Setup()
    {
        world = new AnalyticsBenchWorld();
        plugin = JavaBridge.FindClass(EventGeneratorClass.ClassName);
        map = JavaBridge.New("java.util.HashMap");
        foreach (var (key, value) in new[] { ("tournament", "Tournament = 1"), ("character", "Hero"), ("stage", "3"), ("result", "win"), ("rounds", "21") })
            map.Call("put", AndroidBridge.PUT_SIGNATURE, key, value);
    }

    /// <summary>Lets the worker catch up between iterations, so one iteration's backlog does not weigh on the next.</summary>
    [IterationCleanup]
    public void CatchUp() => world!.Store.Flush(TimeSpan.FromMinutes(1));

    [GlobalCleanup]
    public void Cleanup()
    {
        map?.Dispose();
        plugin?.Dispose();
        world?.Dispose();
    }

    /// <summary>Analytics.Battle_End → EventManager.LogEvent → AndroidBridge → EventGenerator → queue.</summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public void Game_reports_a_fight_end()
    {
        for (var i = 0; i < Events; i++) global::Analytics.Battle_End("Tournament = 1", "Hero", "3", "win", "21");
    }

    /// <summary>The plug-in's share: one generateLogEvent(String, HashMap) call that queues the event.</summary>
    [Benchmark(OperationsPerInvoke = Events)]
    public void Plugin_queues_a_call()
    {
        for (var i = 0; i < Events; i++) plugin!.CallStatic("generateLogEvent", "battleEnd", map);
    }
}
