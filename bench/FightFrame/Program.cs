using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Bench.FightFrame;

/// <summary>
/// Starts the game as it ships in the window, walks a returning player into a single fight, and measures its frames
/// in alternating blocks: with the arena and the crowd in cached layers, and with everything drawn into every frame
/// (the anchor). Prints the draw commands a frame issues and its drawing time for both, side by side.
///   FightFrame [FRAMES PER MODE] [WxH]     (defaults 1200 and 1280x720; needs a display, e.g. xvfb-run)
/// </summary>
public static class Program
{
    private const int BlockFrames = 60;
    // The first frames of a block settle the switch (the first cached frame renders every layer once).
    private const int SettleFrames = 6;

    private const string ToTheFight = """
        waitfor SingleFightButton 30
        wait 0.5
        click SingleFightButton
        waitfor ConfirmFighterButton 10
        wait 0.5
        click ConfirmFighterButton
        wait 4
        """;

    public static int Main(string[] args)
    {
        var perMode = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1200;
        var (width, height) = args.Length > 1 && ParseSize(args[1]) is { } size ? size : (1280, 720);
        var data = Directory.CreateTempSubdirectory("fight-frame-");
        try
        {
            return Run(perMode, width, height, data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Run(int perMode, int width, int height, string dataFolder)
    {
        using var host = new DesktopHost(new DesktopOptions { Width = width, Height = height, VSync = false, Audio = false });
        using var runtime = new EngineRuntime(new EngineOptions { LogToConsole = false, DataPath = dataFolder, ScreenWidth = width, ScreenHeight = height, Seed = 3 });
        InterstitialPlaces.Enabled = false;
        GameStats.SetFirstPlay(false);
        SceneCatalog.Register(runtime);
        runtime.Scenes.Load(0);
        runtime.LoadPendingSceneNow();

        var script = ScriptParser.Parse(ToTheFight, out var errors);
        if (errors.Count > 0) throw new InvalidOperationException(string.Join("; ", errors));
        var runner = new ScriptRunner(script, (path, done) => host.RequestScreenshot(path, done));
        var samples = new[] { new List<FrameSample>(perMode), new List<FrameSample>(perMode) };
        var measuring = false;
        var frameInBlock = 0;
        var block = 0;
        double draw = 0;
        host.BeforeFrame = rt =>
        {
            runner.BeforeFrame(rt);
            // As fast as the window goes: the game's own cap would hide the difference.
            rt.Clock.TargetFrameRate = -1;
            measuring = runner.IsFinished && runner.Failure == null && FightController.battle?.Match is { Phase: RoundPhase.Fighting };
            if (runner.Failure != null) rt.RequestQuit(1);
            rt.Quality.CacheLayers = block % 2 == 0;
        };
        host.DrawMeasured = seconds => draw = seconds * 1000;
        host.FrameMeasured = seconds =>
        {
            if (!measuring) return;
            var mode = block % 2;
            if (frameInBlock >= SettleFrames && samples[mode].Count < perMode)
                samples[mode].Add(new FrameSample(runtime.DrawList.Count, host.Renderer.LastFrameLayerCommands, draw, seconds * 1000));
            if (++frameInBlock == BlockFrames)
            {
                frameInBlock = 0;
                block++;
            }
            if (samples[0].Count >= perMode && samples[1].Count >= perMode) runtime.RequestQuit(0);
        };
        var exit = host.Run(runtime);
        if (runner.Failure != null || samples[0].Count < perMode || samples[1].Count < perMode)
        {
            Console.Error.WriteLine($"the fight was not measured: {runner.Failure ?? "it ended first"} ({samples[0].Count} and {samples[1].Count} frames)");
            return 1;
        }

        Console.WriteLine($"fight frame, {width}x{height}, {perMode} frames each, alternating blocks of {BlockFrames}");
        Console.WriteLine("mode                    commands/frame  +into layers/frame  drawing median  p90       mean      whole frame median");
        Print("in place (anchor)", samples[1]);
        Print("cached layers", samples[0]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cached / in place: drawing median {Median(samples[0], s => s.DrawMs) / Median(samples[1], s => s.DrawMs):0.00}x, " +
            $"mean {samples[0].Average(s => s.DrawMs) / samples[1].Average(s => s.DrawMs):0.00}x, " +
            $"whole frame median {Median(samples[0], s => s.FrameMs) / Median(samples[1], s => s.FrameMs):0.00}x"));
        return exit;
    }

    private static void Print(string name, List<FrameSample> s) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-23} {Median(s, x => x.Commands),14:0} {s.Average(x => x.LayerCommands),19:0} " +
            $"{Median(s, x => x.DrawMs),12:0.00} ms {Percentile(s, x => x.DrawMs, 0.9),6:0.00} ms {s.Average(x => x.DrawMs),6:0.00} ms " +
            $"{Median(s, x => x.FrameMs),12:0.00} ms"));

    private static double Median(List<FrameSample> s, Func<FrameSample, double> value) => Percentile(s, value, 0.5);

    private static double Percentile(List<FrameSample> s, Func<FrameSample, double> value, double q)
    {
        var sorted = s.Select(value).Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
    }

    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0 ? (w, h) : null;
    }
}
