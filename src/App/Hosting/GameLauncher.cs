using KnockoutLeague.Game.Netplay;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;
using KnockoutLeague.Game.Interstitials;
using KnockoutLeague.Plugins.Events;
using KnockoutLeague.Plugins.Analytics;

namespace KnockoutLeague.App;

/// <summary>Puts the game together from the options: data folder, window, engine, scenes, script; then runs it.</summary>
public sealed class GameLauncher
{
    /// <summary>Set to 1 to print the first-frame marker with the resident memory (start-up measurements).</summary>
    public const string FirstFrameVariable = "KNOCKOUT_FIRST_FRAME";

    /// <summary>The faces and sizes the first screens draw, rasterised while the window opens.</summary>
    private static readonly TextSize[] PrewarmedText =
    {
        new(FontStyle.Normal, 14), new(FontStyle.Normal, 16), new(FontStyle.Normal, 18), new(FontStyle.Normal, 20),
        new(FontStyle.Bold, 16), new(FontStyle.Bold, 20), new(FontStyle.Bold, 24), new(FontStyle.Bold, 44), new(FontStyle.Bold, 64),
        new(FontStyle.Italic, 20), new(FontStyle.Normal, 28),
    };

    private readonly AppOptions options;

    public GameLauncher(AppOptions options) => this.options = options;

    /// <summary>Runs until the player or the script quits; returns the process exit code.</summary>
    public int Run()
    {
        StartupMoments.Mark("launch");
        NativeHeap.LimitArenas();
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptPath != null)
        {
            script = ScriptLoader.Load(options.ScriptPath, out var scriptError);
            if (script == null) return Program.Fail(scriptError!, Program.BadInputExitCode);
        }

        CommandLineReplay? replay = null;
        if (options.ReplayPath != null)
        {
            replay = CommandLineReplay.Read(options.ReplayPath, out var replayError);
            if (replay == null) return Program.Fail(replayError!, Program.BadInputExitCode);
        }

        StartupMoments.Mark("script");
        var desktop = new DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            SizeRequired = options.SizeGiven,
            Fullscreen = options.Fullscreen,
            PrintFirstFrame = Environment.GetEnvironmentVariable(FirstFrameVariable) == "1",
            PrewarmText = [.. StartLayout.TextSizes, .. IntroLayout.TextSizes, .. PrewarmedText],
        };
        var fonts = new FontLibrary(desktop.FontFolder, desktop.PrewarmText);
        StartupMoments.Mark("fonts");
        // Everything the window does not need is prepared on a worker while the main thread opens the window (the
        // window's opening is most of the time to the first frame): the data folder, the crash reports, the warm-up,
        // the icon, and the engine with its first scenes. They meet the window (on the main thread) once both are ready.
        var startup = Task.Run(() => Prepare(fonts, replay));
        StartupMoments.Mark("options");
        DesktopHost host;
        try
        {
            host = new DesktopHost(desktop, fonts);
        }
        catch (WindowTooLargeException ex)
        {
            Discard(startup);
            var asked = $"{options.Width}x{options.Height}";
            return Program.Fail($"{CommandLineParser.SizeError(asked, ex.LargestWidth, ex.LargestHeight)} (the largest monitor)\nRun with --help to see the options.",
                Program.BadInputExitCode);
        }
        catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException)
        {
            Discard(startup);
            return Program.Fail(ex.Message, 1);
        }

        using (host)
        {
            var (dataFolder, crashes, icon, runtime) = startup.GetAwaiter().GetResult();
            using var _ = runtime;
            desktop.ScreenshotFolder = dataFolder;
            host.SetIcon(icon);

            ScriptRunner? runner = null;
            if (script != null)
            {
                runner = new ScriptRunner(script, (path, done) => host.RequestScreenshot(path, done), mark: ReportMark);
                host.BeforeFrame = runner.BeforeFrame;
            }

            var exitCode = host.Run(runtime);
            if (runner?.Failure is { } failure) Console.Error.WriteLine($"script failed: {failure}");
            crashes?.End();
            return exitCode;
        }
    }

    // A script's named moment, with the resident memory then, for the start-up and session measurements: the
    // process's, and of it the managed heap's committed and live bytes (as of the last collection); how many methods the
    // runtime has compiled so far (not counting the compiled-ahead code it only loaded); and for the garbage
    // measurement the bytes allocated so far by the main thread and by the whole process, the collections of each
    // generation so far, the frames shown and the process's age.
    // The allocated byte counts leave out what the marks' own reports allocated, so a stretch between two marks counts
    // the game's frames alone.
    private static void ReportMark(string name)
    {
        var mainAllocated = GC.GetAllocatedBytesForCurrentThread();
        var allAllocated = GC.GetTotalAllocatedBytes(precise: true);
        var heap = GC.GetGCMemoryInfo();
        var frames = EngineRuntime.CurrentOrNull?.FramesShown ?? 0;
        Console.Out.WriteLine($"{MarkPrefix} {name} rss_kb={ProcessMemory.ResidentKiB()} " +
                              $"gc_committed_kb={heap.TotalCommittedBytes / 1024} gc_heap_kb={heap.HeapSizeBytes / 1024} " +
                              $"main_alloc_b={mainAllocated - markReportBytes} total_alloc_b={allAllocated - markReportBytes} " +
                              $"gc0={GC.CollectionCount(0)} gc1={GC.CollectionCount(1)} gc2={GC.CollectionCount(2)} frames={frames} " +
                              $"jit_methods={System.Runtime.JitInfo.GetCompiledMethodCount()} ms={Environment.TickCount64}");
        Console.Out.Flush();
        markReportBytes += GC.GetAllocatedBytesForCurrentThread() - mainAllocated;
    }

    // Bytes the marks' reports allocated on the main thread so far.
    private static long markReportBytes;

    /// <summary>The start of the line a script's <c>mark</c> step prints.</summary>
    public const string MarkPrefix = "MARK";

    // The start-up worker's part, in the order it always ran: the data folder (moved from an earlier version's place),
    // the crash reports' session, the warm-up, the icon, then the engine.
    private StartupParts Prepare(FontLibrary fonts, CommandLineReplay? replay)
    {
        var moveLog = new List<string>();
        var dataFolder = PrepareDataFolder(moveLog);
        var crashes = dataFolder != null ? CrashHandling.Begin(dataFolder) : null;
        StartupWarmUp.Begin(dataFolder);
        var icon = AppIcon.Paint(AppIcon.WindowSize);
        return new StartupParts(dataFolder, crashes, icon, CreateEngine(dataFolder, fonts, replay, moveLog, crashes));
    }

    // No window: the prepared engine is let go, and the run's crash session ends as a run that did not crash.
    private static void Discard(Task<StartupParts> startup)
    {
        var parts = startup.GetAwaiter().GetResult();
        parts.Engine.Dispose();
        parts.Crashes?.End();
    }

    private EngineRuntime CreateEngine(string? dataFolder, FontLibrary fonts, CommandLineReplay? replay,
        IReadOnlyList<string> moveLog, CrashHandling? crashes)
    {
        var runtime = new EngineRuntime(new EngineOptions
        {
            DataPath = dataFolder,
            AppVersion = AppVersion.Text,
            Language = options.Language,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Seed = options.Seed,
            // A terminal gets warnings and errors; output sent to a file or a pipe is kept whole for whoever reads it.
            ConsoleShowsInfo = options.Verbose || Console.IsErrorRedirected,
        });
        // Layouts measured while scenes are built already get the window's metrics.
        runtime.TextMeasurer = new RaylibTextMeasurer(fonts);
        Log.Info($"Knockout League {AppVersion.Text} on {AppVersion.Platform}; data folder '{dataFolder ?? "(none: nothing is saved)"}'");
        foreach (var line in moveLog) Log.Info(line);
        crashes?.AnnounceEarlierReports();

        if (options.MockPlugins) Log.Info("Plug-ins: the SDK's mock bridges");
        else EventsPlugin.Register(runtime);
        replay?.Register(runtime);
        if (!options.MockPlugins) AnalyticsPlugin.Register(runtime);
        if (options.ConfigServer != null) GCCStaticData.serverOverride = options.ConfigServer;
        if (options.NoInterstitials) InterstitialPlaces.Enabled = false;
        SceneCatalog.Register(runtime);
        if (options.NetplayPort is { } netplayPort) NetplayLobby.HostEndpoint = (netplayPort, null);
        if (options.HostPort is not null || options.JoinAddress is not null)
        {
            NetworkMatchScene.Register(runtime, runtime.Random.Seed, options.HostPort, options.JoinAddress);
            runtime.Scenes.Load(NetworkMatchScene.Name);
        }
        else if (options.DemoFight)
        {
            DemoFightScene.Register(runtime, runtime.Random.Seed);
            runtime.Scenes.Load(DemoFightScene.Name);
        }
        else
        {
            runtime.Scenes.Load(0);
        }
        runtime.LoadPendingSceneNow();
        // Two frames of zero length on the worker, while the window is still opening: the start screen (or the demo
        // fight) starts and lays itself out, and has its code compiled, instead of on the main thread before the first
        // picture. Nothing else happens in them: the SDK starts only once a frame has been shown.
        runtime.RunFrame(0);
        runtime.RunFrame(0);
        return runtime;
    }

    private string? PrepareDataFolder(List<string> moveLog)
    {
        var folder = UserDataFolder.Resolve(options.DataDir);
        try
        {
            folder = UserDataFolder.Prepare(options.DataDir, moveLog);
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Without a data folder the game still runs; preferences then live in memory only.
            Console.Error.WriteLine($"warning: cannot use the data folder '{folder}' ({ex.Message}); nothing will be saved");
            return null;
        }
    }
}
