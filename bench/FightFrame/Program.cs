using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.Bench.FightFrame;

/// <summary>
/// Starts the game as it ships in the window, walks a returning player into a single fight, and measures its frames
/// in alternating blocks: with the arena and the crowd in cached layers, and with everything drawn into every frame
/// (the anchor). Prints the draw commands a frame submits and its drawing time for both, side by side.
///   FightFrame [FRAMES PER MODE] [WxH]     (defaults 900 and 1280x720; needs a display, e.g. xvfb-run)
/// The idle player loses in the end: a fight decided before all frames were measured reports the frames it gave.
/// </summary>
public static class Program
{
    private const int BlockFrames = 60;
    // Fewer frames than this from either mode (a fight decided early) is no measurement.
    private const int MinimumFrames = 240;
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
        var perMode = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 900;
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
        double submit = 0, draw = 0;
        host.BeforeFrame = rt =>
        {
            runner.BeforeFrame(rt);
            // As fast as the window goes: the game's own cap would hide the difference.
            rt.Clock.TargetFrameRate = -1;
            measuring = runner.IsFinished && runner.Failure == null && FightController.battle?.Match is { Phase: RoundPhase.Fighting };
            if (runner.Failure != null) rt.RequestQuit(1);
            // A decided fight ends the measurement with the frames it gave.
            if (runner.IsFinished && FightController.battle?.Result != null) rt.RequestQuit(0);
            rt.Quality.CacheLayers = block % 2 == 0;
        };
        host.DrawMeasured = (submitting, presenting) =>
        {
            submit = submitting * 1000;
            draw = (submitting + presenting) * 1000;
        };
        host.FrameMeasured = seconds =>
        {
            if (!measuring) return;
            var mode = block % 2;
            if (frameInBlock >= SettleFrames && samples[mode].Count < perMode)
                samples[mode].Add(new FrameSample(runtime.DrawList.Count, host.Renderer.LastFrameLayerCommands, submit, draw, seconds * 1000));
            if (++frameInBlock == BlockFrames)
            {
                frameInBlock = 0;
                block++;
            }
            if (samples[0].Count >= perMode && samples[1].Count >= perMode) runtime.RequestQuit(0);
        };
        var exit = host.Run(runtime);
        if (runner.Failure != null || samples[0].Count < MinimumFrames || samples[1].Count < MinimumFrames)
        {
            Console.Error.WriteLine($"the fight was not measured: {runner.Failure ?? "it was decided first"} ({samples[0].Count} and {samples[1].Count} frames)");
            return 1;
        }

        Console.WriteLine($"fight frame, {width}x{height}, {samples[1].Count} frames in place and {samples[0].Count} cached, alternating blocks of {BlockFrames}" +
                          (samples[0].Count < perMode ? " (the fight was decided before all frames were measured)" : ""));
        Console.WriteLine("drawing = submitting the draw list + presenting (a software rasteriser fills the pixels while presenting)");
        Console.WriteLine("mode                    commands/frame  +into layers/frame  submit median   mean      drawing median  p90       mean      whole frame median");
        Print("in place (anchor)", samples[1]);
        Print("cached layers", samples[0]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cached / in place: submitting median {Median(samples[0], s => s.SubmitMs) / Median(samples[1], s => s.SubmitMs):0.00}x, " +
            $"mean {samples[0].Average(s => s.SubmitMs) / samples[1].Average(s => s.SubmitMs):0.00}x; drawing median {Median(samples[0], s => s.DrawMs) / Median(samples[1], s => s.DrawMs):0.00}x, " +
            $"mean {samples[0].Average(s => s.DrawMs) / samples[1].Average(s => s.DrawMs):0.00}x, " +
            $"whole frame median {Median(samples[0], s => s.FrameMs) / Median(samples[1], s => s.FrameMs):0.00}x"));
        // Submitting without a layer drawn again: the frames that only show the layers' textures.
        var still = samples[0].Where(x => x.LayerCommands == 0).ToList();
        if (still.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cached frames that drew no layer again ({still.Count}): submitting median {Median(still, x => x.SubmitMs):0.00} ms, drawing median {Median(still, x => x.DrawMs):0.00} ms"));
        return exit;
    }

    private static void Print(string name, List<FrameSample> s) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-23} {Median(s, x => x.Commands),14:0} {s.Average(x => x.LayerCommands),19:0} " +
            $"{Median(s, x => x.SubmitMs),12:0.00} ms {s.Average(x => x.SubmitMs),6:0.00} ms " +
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
