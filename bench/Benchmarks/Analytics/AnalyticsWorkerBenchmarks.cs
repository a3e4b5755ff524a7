using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using KnockoutLeague.Plugins.Analytics;

namespace KnockoutLeague.Benchmarks.Analytics;

/// <summary>
/// How fast the store's worker writes: 100,000 queued events of the shape of a "battleEnd" into a fresh WAL database,
/// from the first queued event until the last is committed. The reported time is per event; target over 50,000
/// events per second (under 20 µs per event).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class AnalyticsWorkerBenchmarks
{
    private const int Events = 100_000;

    private readonly AnalyticsEvent[] events = new AnalyticsEvent[Events];
    private string folder = "";
    private AnalyticsStore? store;

    [GlobalSetup]
    public void Setup()
    {
        KeyValuePair<string, object?>[] parameters =
        [
            new("tournament", "Tournament = 1"), new("character", "Hero"), new("stage", "3"), new("result", "win"), new("rounds", "21"),
        ];
        var start = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        for (var i = 0; i < Events; i++) events[i] = new AnalyticsEvent(start + i, "generateLogEvent", "battleEnd", parameters);
    }

    /// <summary>A fresh database, opened before the clock starts.</summary>
    [IterationSetup]
    public void Open()
    {
        folder = Path.Combine(Path.GetTempPath(), "kl-analytics-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = new AnalyticsStore(AnalyticsStore.PathIn(folder));
        store.Enqueue(events[0]);
        store.Flush(TimeSpan.FromMinutes(1));
    }

    [IterationCleanup]
    public void Close()
    {
        store!.Dispose();
        if (store.Written != Events + 1) throw new InvalidOperationException($"{store.Written} events written");
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark(OperationsPerInvoke = Events)]
    public void Worker_writes_a_hundred_thousand_events()
    {
        foreach (var e in events) store!.Enqueue(e);
        if (!store!.Flush(TimeSpan.FromMinutes(1))) throw new TimeoutException("the worker did not finish");
    }
}
