/*
 * Runs the same fight under several drawing modes and compares what their frames cost. Main turns
 * the arguments into a list of modes; Run plays a script up to the fight and then measures through
 * callbacks on the host and its renderer. Those callbacks share Run's locals: BeforeFrame applies
 * the current block's mode, Omit sorts and filters the draw commands, DrawMeasured keeps the
 * timings, and FrameMeasured stores the sample and moves the block on. When the host returns, the
 * samples in each mode become medians and percentiles. The list's order is a contract: index 0 is
 * the anchor, index 1 the full cached frame, and any parts follow from index 2.
 */
using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.Bench.FightFrame;

/// <summary>
/// Starts the game as it ships in the window, walks a returning player into a single fight, and measures its frames
/// in alternating blocks: with the arena and the crowd in cached layers, and with everything drawn into every frame
/// (the anchor). Prints the draw commands a frame submits and its drawing time for both, side by side.
///   FightFrame [FRAMES PER MODE] [WxH] [--parts]    (defaults 900 and 1280x720; needs a display, e.g. xvfb-run)
/// --parts adds a block for each part of the cached frame left out (the clear, the layer copies, the fighters, the
/// texts, ...), and prints what each part costs and how many pixels it fills.
/// The idle player loses in the end: a fight decided before all frames were measured reports the frames it gave.
/// </summary>
public static class Program
{
    /// <summary>
    /// Must stay above SettleFrames, or no frame would ever be sampled. A full block gives 60 - 6 =
    /// 54 samples, so 900 per mode take 17 blocks of each mode (16 give only 864).
    /// </summary>
    private const int BlockFrames = 60;
    // Fewer frames than this from either mode (a fight decided early) is no measurement.
    private const int MinimumFrames = 240;
    // The first frames of a block settle the switch (the first cached frame renders every layer once).
    private const int SettleFrames = 6;

    /// <summary>
    /// Measuring waits until this script has finished, so the last wait also keeps the frames right
    /// after the confirming click out of the samples.
    /// </summary>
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
        var parts = args.Contains("--parts");
        // Anything starting with "--" is dropped here, so --parts may stand before, between or
        // after the positional values.
        var positional = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        // A missing, unreadable, zero or negative count falls back to 900. The size is read only
        // from the second position, so a lone "1920x1080" lands here, fails to parse and leaves
        // both defaults in place.
        var perMode = positional.Length > 0 && int.TryParse(positional[0], out var n) && n > 0 ? n : 900;
        var (width, height) = positional.Length > 1 && ParseSize(positional[1]) is { } size ? size : (1280, 720);
        var modes = new List<FrameMode> { new("in place (anchor)", false, FramePart.None), new("cached layers", true, FramePart.None) };
        if (parts)
            foreach (var part in Enum.GetValues<FramePart>().Where(p => p != FramePart.None))
                modes.Add(new FrameMode($"cached, no {Describe(part)}", true, part));
        // The runtime gets a fresh folder as its data path, so each run starts without data left
        // by an earlier one.
        var data = Directory.CreateTempSubdirectory("fight-frame-");
        try
        {
            return Run(modes, perMode, width, height, data.FullName);
        }
        finally
        {
            // Run's using declarations have disposed the runtime and the host by now, so the
            // folder goes only after both are closed, also when Run throws.
            data.Delete(recursive: true);
        }
    }

    private static int Run(List<FrameMode> modes, int perMode, int width, int height, string dataFolder)
    {
        // With vertical sync on, frames would wait for the display and the whole-frame times would
        // show its refresh rate instead of the work done.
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
        var sorted = new FrameParts();
        // Both sums are indexed by the numeric value of FramePart, and PrintParts reads them back
        // the same way.
        var pixels = new double[sorted.Pixels.Length];
        var partCommands = new double[sorted.Pixels.Length];
        var pixelFrames = 0;
        var layerPixels = new LayerPixels();
        CachedLayer? band = null;
        var measuring = false;
        var frameInBlock = 0;
        var block = 0;
        double submit = 0, draw = 0;
        // With three modes, blocks 0, 1, 2, 3 use modes 0, 1, 2, 0. Interleaving spreads slow
        // changes, such as a warming machine or a busier fight, over the modes instead of loading
        // them onto one.
        FrameMode Current() => modes[block % modes.Count];
        host.BeforeFrame = rt =>
        {
            runner.BeforeFrame(rt);
            // As fast as the window goes: the game's own cap would hide the difference.
            rt.Clock.TargetFrameRate = -1;
            // False while there is no battle or match yet and in any phase other than Fighting.
            // The block counters stand still during such frames, so a block resumes where it
            // paused.
            measuring = runner.IsFinished && runner.Failure == null && FightController.battle?.Match is { Phase: RoundPhase.Fighting };
            if (runner.Failure != null) rt.RequestQuit(1);
            // A decided fight ends the measurement with the frames it gave.
            if (runner.IsFinished && FightController.battle?.Result != null) rt.RequestQuit(0);
            // The mode is set before the frame is drawn and the block advances only in
            // FrameMeasured, so a frame is drawn and recorded under one mode.
            var mode = Current();
            rt.Quality.CacheLayers = mode.Cached;
            host.Renderer.OmitClear = mode.Omitted == FramePart.Clear;
            // Looked up on measured frames until a band is found, then kept for the rest of the
            // run.
            if (measuring) band ??= SceneObject.FindComponent<CrowdPainter>()?.Band;
        };
        // The frame's commands are sorted as the renderer starts on them, once the draw list is complete.
        host.Renderer.Omit = i =>
        {
            var mode = Current();
            if (!mode.Cached) return false;
            // Sorting once at index 0 serves the whole frame: the later indices only look up their
            // part, so index 0 has to be asked first.
            if (i == 0) sorted.Sort(runtime.DrawList, band, width, height);
            return mode.Omitted != FramePart.None && sorted[i] == mode.Omitted;
        };
        host.DrawMeasured = (submitting, presenting) =>
        {
            // Seconds become milliseconds, and draw includes submit: 0.002 s submitting and 0.006
            // s presenting give 2 and 8. FrameMeasured picks both up for its sample.
            submit = submitting * 1000;
            draw = (submitting + presenting) * 1000;
        };
        host.FrameMeasured = seconds =>
        {
            var mode = Current();
            // Stands ahead of the measuring check, so the layer count also follows cached battle
            // frames that are not sampled.
            var intoLayers = mode.Cached && FightController.battle is { } battle
                ? layerPixels.Rendered(width, height, battle.Backdrop.Arena, battle.Backdrop.Floor, band)
                : 0;
            if (!measuring) return;
            // A mode that has its samples still plays out its blocks, which keeps the alternation
            // even while the others fill up.
            if (frameInBlock >= SettleFrames && mode.Samples.Count < perMode)
            {
                mode.Samples.Add(new FrameSample(runtime.DrawList.Count, host.Renderer.LastFrameLayerCommands, submit, draw, seconds * 1000, intoLayers));
                // Only the complete cached frame feeds the part totals; a mode with a part left
                // out would distort them.
                if (mode.Cached && mode.Omitted == FramePart.None)
                {
                    for (var p = 0; p < pixels.Length; p++)
                    {
                        pixels[p] += sorted.Pixels[p];
                        partCommands[p] += sorted.Commands[p];
                    }
                    pixelFrames++;
                }
            }
            if (++frameInBlock == BlockFrames)
            {
                frameInBlock = 0;
                block++;
            }
            // With two modes and 900 samples each, this comes at measured frame 2022: 33 full
            // blocks, then 42 frames of the last cached one.
            if (modes.All(m => m.Samples.Count >= perMode)) runtime.RequestQuit(0);
        };
        var exit = host.Run(runtime);
        // The poorest mode decides: a single mode below MinimumFrames rejects the whole run, part
        // modes included.
        var fewest = modes.Min(m => m.Samples.Count);
        if (runner.Failure != null || fewest < MinimumFrames)
        {
            Console.Error.WriteLine($"the fight was not measured: {runner.Failure ?? "it was decided first"} ({string.Join(", ", modes.Select(m => m.Samples.Count))} frames)");
            return 1;
        }

        var anchor = modes[0].Samples;
        var cached = modes[1].Samples;
        Console.WriteLine($"fight frame, {width}x{height}, {anchor.Count} frames in place and {cached.Count} cached, alternating blocks of {BlockFrames}" +
                          (fewest < perMode ? " (the fight was decided before all frames were measured)" : ""));
        Console.WriteLine("drawing = submitting the draw list + presenting (a software rasteriser fills the pixels while presenting)");
        Console.WriteLine("mode                          commands/frame  +into layers/frame  submit median  drawing median  p90       p99       mean      whole frame median");
        foreach (var mode in modes) Print(mode.Name, mode.Samples);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cached / in place: drawing median {Median(cached, s => s.DrawMs) / Median(anchor, s => s.DrawMs):0.00}x, " +
            $"p99 {Percentile(cached, s => s.DrawMs, 0.99) / Percentile(anchor, s => s.DrawMs, 0.99):0.00}x (goal: at most 0.50x both), " +
            $"mean {cached.Average(s => s.DrawMs) / anchor.Average(s => s.DrawMs):0.00}x; submitting median {Median(cached, s => s.SubmitMs) / Median(anchor, s => s.SubmitMs):0.00}x; " +
            $"whole frame median {Median(cached, s => s.FrameMs) / Median(anchor, s => s.FrameMs):0.00}x; " +
            $"commands {Median(cached, s => s.Commands):0} against {Median(anchor, s => s.Commands):0}"));
        // Submitting without a layer drawn again: the frames that only show the layers' textures.
        var still = cached.Where(x => x.LayerCommands == 0).ToList();
        // Percentile and Average both throw on an empty list, so each group is printed only when
        // it has frames.
        if (still.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cached frames that drew no layer again ({still.Count}): submitting median {Median(still, x => x.SubmitMs):0.00} ms, drawing median {Median(still, x => x.DrawMs):0.00} ms, p99 {Percentile(still, x => x.DrawMs, 0.99):0.00} ms"));
        var redrawn = cached.Where(x => x.LayerCommands > 0).ToList();
        if (redrawn.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"cached frames that drew a layer again ({redrawn.Count}): {redrawn.Average(x => x.LayerCommands):0} commands into layers, drawing median {Median(redrawn, x => x.DrawMs):0.00} ms, p99 {Percentile(redrawn, x => x.DrawMs, 0.99):0.00} ms"));
        if (modes.Count > 2) PrintParts(modes, pixels, partCommands, pixelFrames, width, height);
        return exit;
    }

    private static void PrintParts(List<FrameMode> modes, double[] pixels, double[] commands, int frames, int width, int height)
    {
        // The baseline for each part's cost: 8.00 ms with everything and 6.50 ms without the text
        // puts the text at 1.50 ms. Noise can push a cheap part slightly below zero.
        var whole = Median(modes[1].Samples, s => s.DrawMs);
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the cached frame by part (cost = drawing median with everything, {whole:0.00} ms, less the median without the part; pixels filled a frame, the window has {width * height / 1000.0:0}K)"));
        Console.WriteLine("part                     commands/frame  pixels/frame  cost");
        foreach (var mode in modes.Skip(2))
        {
            var p = (int)mode.Omitted;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Describe(mode.Omitted),-24} {commands[p] / Math.Max(1, frames),14:0} {pixels[p] / Math.Max(1, frames) / 1000,11:0}K {whole - Median(mode.Samples, s => s.DrawMs),6:0.00} ms"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"into the layers' textures: {modes[1].Samples.Average(s => s.LayerPixels) / 1000:0}K pixels a frame on average"));
    }

    private static string Describe(FramePart part) => part switch
    {
        FramePart.Clear => "window clear",
        FramePart.LayerCopies => "layer copies",
        FramePart.Fighters => "fighters",
        FramePart.Text => "text",
        FramePart.RoundedRects => "rounded rectangles",
        FramePart.Shapes => "other shapes",
        FramePart.Pictures => "pictures",
        _ => "nothing",
    };

    /// <summary>
    /// The column widths have to match the header line printed in Run. Commands into layers are
    /// averaged because their median would read 0 whenever more than half of the frames redraw
    /// nothing.
    /// </summary>
    private static void Print(string name, List<FrameSample> s) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-29} {Median(s, x => x.Commands),14:0} {s.Average(x => x.LayerCommands),19:0} " +
            $"{Median(s, x => x.SubmitMs),10:0.00} ms {Median(s, x => x.DrawMs),12:0.00} ms {Percentile(s, x => x.DrawMs, 0.9),6:0.00} ms " +
            $"{Percentile(s, x => x.DrawMs, 0.99),6:0.00} ms {s.Average(x => x.DrawMs),6:0.00} ms {Median(s, x => x.FrameMs),12:0.00} ms"));

    private static double Median(List<FrameSample> s, Func<FrameSample, double> value) => Percentile(s, value, 0.5);

    /// <summary>
    /// Nearest rank: the result is a measured value, never an interpolation. For 10 samples, q =
    /// 0.5 takes rank 5 (index 4), the lower of the two middle values, and q = 0.99 takes rank 10,
    /// the largest. The list must not be empty.
    /// </summary>
    private static double Percentile(List<FrameSample> s, Func<FrameSample, double> value, double q)
    {
        var sorted = s.Select(value).Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
    }

    /// <summary>
    /// Null makes Main use 1280x720. The separator is a lowercase x, so "1280X720" stays in one
    /// piece and gives null, as do "640x480x2" and a zero or negative side.
    /// </summary>
    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0 ? (w, h) : null;
    }
}
