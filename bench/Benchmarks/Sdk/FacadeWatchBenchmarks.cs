using BenchmarkDotNet.Attributes;
using KnockoutLeague.Benchmarks.Json;
using KnockoutLeague.Engine;
using ZURodivi;

namespace KnockoutLeague.Benchmarks.Sdk;

/// <summary>
/// The SDK facade's frame watch (settings, scene change, time scale, orientation) on a started facade over the mock
/// bridge: a quiet frame, and a frame in which the time scale flips between 0 and 1 (an event raised and forwarded).
/// The target is under 5 µs a frame.
/// </summary>
[MemoryDiagnoser]
public class FacadeWatchBenchmarks
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kl-bench-facade-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private ZURodivi.ZURodivi facade = null!;
    private bool paused;

    /// <summary>Starts a headless runtime over the shipped configuration and a facade on the mock bridge.</summary>
    [GlobalSetup]
    public void Setup()
    {
        string assets = Path.Combine(root, "StreamingAssets");
        Directory.CreateDirectory(assets);
        foreach (string name in new[] { "am_builds.txt", "am_project.txt", "app_config.json" })
        {
            File.WriteAllText(Path.Combine(assets, name), JsonBenchDocuments.Get(name));
        }

        host = new HeadlessHost(new EngineOptions { ContentRoot = root, LogToConsole = false });
        NativeBridge.nativeBridge = new MockBridge();
        facade = new SceneObject("ZURodivi").AddComponent<ZURodivi.ZURodivi>();
        if (!host.StepUntil(() => ZURodivi.ZURodivi.isInit, 2f))
        {
            throw new InvalidOperationException("the facade did not start");
        }

        host.Step(10);
    }

    /// <summary>A frame in which nothing the facade watches changes.</summary>
    [Benchmark(Baseline = true)]
    public void QuietFrame() => facade.WatchFrame();

    /// <summary>A frame in which the game pauses or resumes: the event is raised and forwarded to the bridge.</summary>
    [Benchmark]
    public void TimeScaleFlipFrame()
    {
        paused = !paused;
        Time.TimeScale = paused ? 0f : 1f;
        facade.WatchFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
