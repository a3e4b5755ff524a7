/*
 * Measures how long frames of the busy screen take when nothing holds them back, with vertical
 * sync, sound and console logging off. The scene is registered, loaded and built before the host
 * runs, and the runtime is asked to quit once enough samples are in. The samples are then sorted,
 * which the percentile lookup and the maximum rely on.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;

namespace KnockoutLeague.Bench.FrameTime;

/// <summary>Runs the busy screen for N frames without a frame cap and prints the frame-time distribution.</summary>
public static class Program
{
    /// <summary>
    /// These first frames are counted but not sampled: with the default of 600, sampling starts at
    /// frame 61 and the quit is requested at frame 660.
    /// </summary>
    private const int WarmUpFrames = 60;

    public static int Main(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        using var host = new DesktopHost(new DesktopOptions { VSync = false, Audio = false });
        using var runtime = new EngineRuntime(new EngineOptions { LogToConsole = false });
        runtime.Clock.TargetFrameRate = -1;
        BusyScreen? screen = null;
        runtime.Scenes.Register("Busy", _ => screen = new SceneObject("Busy").AddComponent<BusyScreen>());
        runtime.Scenes.Load(0);
        runtime.LoadPendingSceneNow();

        var times = new List<double>(frames);
        var seen = 0;
        host.FrameMeasured = seconds =>
        {
            if (++seen > WarmUpFrames) times.Add(seconds * 1000);
            if (times.Count >= frames) runtime.RequestQuit(0);
        };
        host.Run(runtime);

        times.Sort();
        // Nearest-rank percentile on the sorted list: for 600 samples the median is Ceiling(300) -
        // 1 = index 299, a measured value and not an average.
        double P(double q) => times[Math.Min(times.Count - 1, (int)Math.Ceiling(q * times.Count) - 1)];
        Console.WriteLine($"busy UI screen, {runtime.ScreenWidth}x{runtime.ScreenHeight}: {runtime.DrawList.Count} draw commands, {screen?.Glyphs ?? 0} glyphs per frame");
        Console.WriteLine($"frame time over {times.Count} frames (steps + drawing + present, no frame cap): median {P(0.5):0.00} ms, p99 {P(0.99):0.00} ms, max {times[^1]:0.00} ms");
        return 0;
    }
}
