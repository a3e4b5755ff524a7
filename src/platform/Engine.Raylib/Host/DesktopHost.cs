using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The engine in a desktop window: opens the window, runs one engine frame per displayed frame with the real
/// frame time, reads the devices, draws the draw list, feeds the sound card and takes screenshots. F11 toggles
/// fullscreen, F12 saves a screenshot. Everything happens on the thread that created the host.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The line printed on the first shown frame when <see cref="DesktopOptions.PrintFirstFrame"/> is set.</summary>
    public const string FirstFrameMarker = "FIRST_FRAME";

    private readonly DesktopOptions options;
    private readonly DeviceInput input = new();
    private readonly AudioOutput audio = new();
    private readonly YoungCollectionPacer collections = new();
    private readonly List<(string Path, Action<string?>? Done)> screenshots = new();
    private bool everFocused;
    private bool disposed;

    /// <summary>Reads the fonts (rasterising common sizes on workers meanwhile) and opens the window.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display, no OpenGL).</exception>
    public DesktopHost(DesktopOptions options) : this(options, new FontLibrary(options.FontFolder, options.PrewarmText)) { }

    /// <summary>Opens the window with fonts the caller started loading earlier (and which the host then owns).</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display, no OpenGL).</exception>
    /// <exception cref="WindowTooLargeException">The size asked for is larger than the largest monitor.</exception>
    public DesktopHost(DesktopOptions options, FontLibrary fonts)
    {
        this.options = options;
        Fonts = fonts;
        // The native library's warnings are mostly about glyphs taller than their line (combining marks), which
        // are harmless; real failures are reported by this host in the engine's log.
        SetTraceLogLevel(TraceLogLevel.Error);
        // Hidden until the size is known to fit: the monitors can only be asked once the window library is up.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        StartupMoments.Mark("window");
        InitWindow(Math.Max(options.Width, 160), Math.Max(options.Height, 120), options.Title);
        StartupMoments.Mark("window_open");
        if (!IsWindowReady())
        {
            Fonts.Dispose();
            throw new InvalidOperationException("could not open a window: no display or no OpenGL (on Linux, is DISPLAY set? try xvfb-run)");
        }
        if (LargestMonitor() is { } largest && (options.Width > largest.Width || options.Height > largest.Height))
        {
            if (options.SizeRequired)
            {
                CloseWindow();
                Fonts.Dispose();
                throw new WindowTooLargeException(largest.Width, largest.Height);
            }
            SetWindowSize(Math.Min(options.Width, largest.Width), Math.Min(options.Height, largest.Height));
        }
        if (options.Icon != null) IconFiles.SetWindowIcon(options.Icon);
        ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape belongs to the game (back, pause, quit on the top screen), not to the window.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(320, 180);
        if (options.Fullscreen) ToggleBorderlessWindowed();
        Fonts.BindBuiltIn();
        Renderer = new RaylibRenderer(Fonts);
        StartupMoments.Mark("window_ready");
    }

    /// <summary>Gives the open window <paramref name="icon"/> (main thread; an icon painted later than the window opened).</summary>
    public void SetIcon(Texture icon) => IconFiles.SetWindowIcon(icon);

    public FontLibrary Fonts { get; }
    public RaylibRenderer Renderer { get; }

    /// <summary>True when sound plays through a device (false before the first frame and where there is none).</summary>
    public bool HasAudio => audio.IsOpen;

    /// <summary>
    /// The source of the sound card's samples, asked from the main thread as the device needs them; by default the
    /// engine's audio mixer once the device is open.
    /// </summary>
    public AudioMixCallback? AudioFeed { get; set; }

    /// <summary>Called before each engine frame, after the devices were read (scripted input goes here).</summary>
    public Action<EngineRuntime>? BeforeFrame { get; set; }

    /// <summary>Called after each presented frame with the seconds the frame's work took (steps, drawing, presenting).</summary>
    public Action<double>? FrameMeasured { get; set; }

    /// <summary>
    /// Hears, after each frame is presented, how long its drawing took in seconds (for measurements): turning the draw
    /// list into the renderer's batches, and presenting them (with a software rasteriser, where the pixels are filled).
    /// </summary>
    public Action<double, double>? DrawMeasured { get; set; }

    /// <summary>Saves the next drawn frame to <paramref name="path"/>; <paramref name="done"/> hears null or the error.</summary>
    public void RequestScreenshot(string path, Action<string?>? done = null) => screenshots.Add((path, done));

    /// <summary>
    /// Runs the frame loop until the engine asks to quit or the window is closed (exit code 0), then tells the
    /// engine that the app quits. Returns the exit code.
    /// </summary>
    public int Run(EngineRuntime runtime)
    {
        // The runtime may have been built on a worker: from here on it belongs to this thread.
        StartupMoments.Mark("engine_ready");
        runtime.MakeCurrent();
        runtime.TextMeasurer = Renderer.TextMeasurer;
        runtime.ScreenWidth = GetScreenWidth();
        runtime.ScreenHeight = GetScreenHeight();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var first = true;
        var frameRate = int.MinValue;
        while (!runtime.QuitRequested)
        {
            if (WindowShouldClose()) { runtime.RequestQuit(0); break; }
            var start = clock.Elapsed.TotalSeconds;
            var delta = first ? 1.0 / 60.0 : start - last;
            last = start;

            if (runtime.Clock.TargetFrameRate != frameRate)
            {
                frameRate = runtime.Clock.TargetFrameRate;
                SetTargetFPS(frameRate > 0 ? frameRate : 0);
            }
            HandleWindowKeys();
            runtime.ScreenWidth = Math.Max(1, GetScreenWidth());
            runtime.ScreenHeight = Math.Max(1, GetScreenHeight());
            TrackFocus(runtime);
            input.Read(runtime.Input);
            BeforeFrame?.Invoke(runtime);

            runtime.RunFrame(delta);
            if (first) StartupMoments.Mark("stepped");

            var drawStart = clock.Elapsed.TotalSeconds;
            BeginDrawing();
            Renderer.TextureLimit = runtime.Quality.TextureLimit;
            Renderer.Render(runtime.DrawList, runtime.ClearColor);
            var submitted = clock.Elapsed.TotalSeconds;
            if (first) StartupMoments.Mark("drawn");
            TakeScreenshots();
            EndDrawing();
            DrawMeasured?.Invoke(submitted - drawStart, clock.Elapsed.TotalSeconds - submitted);
            runtime.FrameShown();
            FrameMeasured?.Invoke(clock.Elapsed.TotalSeconds - start);

            if (first)
            {
                first = false;
                if (options.PrintFirstFrame)
                {
                    StartupMoments.Mark("frame");
                    Console.Out.WriteLine($"{FirstFrameMarker} rss_kb={ProcessMemory.ResidentKiB()} jit_methods={System.Runtime.JitInfo.GetCompiledMethodCount()} {StartupMoments.Describe()}");
                    Console.Out.Flush();
                }
                // The sound card opens after the first frame is up, so a slow audio server never delays the window.
                if (options.Audio && audio.Open()) ConnectMixer(runtime);
                else if (options.Audio) Log.Info("No audio device: the game runs silent");
            }
            audio.Pump(AudioFeed);
            collections.AfterFrame(compact: runtime.TakeCompactionRequest());
        }
        runtime.Shutdown();
        return runtime.ExitCode;
    }

    /// <summary>The size of the largest monitor by area, or null when the window library knows none.</summary>
    public static (int Width, int Height)? LargestMonitor()
    {
        (int Width, int Height)? largest = null;
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            int w = GetMonitorWidth(i), h = GetMonitorHeight(i);
            if (w <= 0 || h <= 0) continue;
            if (largest is not { } l || (long)w * h > (long)l.Width * l.Height) largest = (w, h);
        }
        return largest;
    }

    /// <summary>From now on the device pulls the engine's mixer (unless the app set its own feed).</summary>
    private void ConnectMixer(EngineRuntime runtime)
    {
        if (AudioFeed != null || runtime.Services.Get<AudioMixer>() is not { } mixer) return;
        mixer.OutputRate = AudioOutput.SampleRate;
        mixer.IsDeviceDriven = true;
        AudioFeed = mixer.Mix;
    }

    private void HandleWindowKeys()
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
        if (IsKeyPressed(KeyboardKey.F12))
        {
            var folder = options.ScreenshotFolder ?? Directory.GetCurrentDirectory();
            var path = Path.Combine(folder, ScreenshotWriter.NewFileName());
            RequestScreenshot(path, error => Log.Info(error == null ? $"Screenshot saved: {path}" : $"Screenshot failed: {error}"));
        }
    }

    private void TrackFocus(EngineRuntime runtime)
    {
        var focused = IsWindowFocused();
        // Without a window manager (a bare virtual display) the window never gets focus; count it as focused
        // until it had focus once, so the game does not pause itself.
        if (focused) everFocused = true;
        runtime.SetFocus(focused || !everFocused);
        runtime.SetPaused(IsWindowMinimized());
    }

    private void TakeScreenshots()
    {
        if (screenshots.Count == 0) return;
        foreach (var (path, done) in screenshots.ToArray())
        {
            var error = ScreenshotWriter.Save(path);
            if (error != null) Log.Warning($"Screenshot '{path}' failed: {error}");
            done?.Invoke(error);
        }
        screenshots.Clear();
    }

    /// <summary>Releases GPU resources, closes the sound card, then the window, in that order.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Renderer.Dispose();
        Fonts.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
