using System.Collections.Concurrent;
using System.Reflection;

namespace KnockoutLeague.Engine;

/// <summary>
/// One running engine: clocks, scenes, components, routines, tweens, input, drawing and services, and the frame
/// loop that drives them. The host (window backend or headless host) creates it, feeds it input and frame times
/// and renders its draw list. The static fronts (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Input"/> …)
/// talk to <see cref="Current"/>, which belongs to the thread (the async flow) that created the runtime or last ran
/// one of its frames: two runtimes on two threads never see each other, and a worker started through
/// <see cref="Worker"/> sees none.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private static readonly AsyncLocal<EngineRuntime?> CurrentRuntime = new();
    private static readonly ConcurrentDictionary<Type, StepFlags> StepCache = new();

    private readonly List<IFrameSystem> systems = new();
    // The systems in order, replaced (never changed in place) when one is added: a step walks the array it started
    // with while a system added during that step waits for the next one, and no frame copies the list.
    private IFrameSystem[] systemOrder = Array.Empty<IFrameSystem>();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<IWorldDrawable> drawables = new();
    private bool inFrame;

    [Flags]
    private enum StepFlags { None = 0, Update = 1, Fixed = 2, Late = 4, Gui = 8, Start = 16 }

    private enum SystemStep { FrameStart, LateFrame, Draw, BeforeGui, AfterGui, FrameEnd, Quit }

    public EngineRuntime(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        Clock = new Clock();
        Logger = new Logger();
        if (Options.LogToConsole) Logger.AddSink(new ConsoleLogSink(Options.ConsoleShowsInfo));
        Scenes = new SceneManager();
        Registry = new ComponentRegistry();
        Routines = new RoutineRunner();
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenManager(Clock);
        Input = new InputState();
        VirtualButtons = new VirtualButtons();
        Random = new GameRandom(Options.Seed ?? Environment.TickCount);
        CurrentRuntime.Value = this;
        EngineServices.Install(this);
    }

    /// <summary>The runtime the static fronts of this thread (async flow) use.</summary>
    public static EngineRuntime Current => CurrentRuntime.Value ?? throw new InvalidOperationException("no engine runtime is running on this thread");
    public static EngineRuntime? CurrentOrNull => CurrentRuntime.Value;

    /// <summary>
    /// Makes this runtime the one the calling thread's static fronts reach. The constructor and every frame do it;
    /// a host that built the runtime on another thread calls it on the thread that runs the frames, before anything
    /// else touches the runtime there.
    /// </summary>
    public void MakeCurrent()
    {
        if (CurrentRuntime.Value != this) CurrentRuntime.Value = this;
    }

    public EngineOptions Options { get; }
    public Clock Clock { get; }
    public Logger Logger { get; }
    public SceneManager Scenes { get; }
    internal ComponentRegistry Registry { get; }
    public RoutineRunner Routines { get; }
    public Scheduler Scheduler { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; }
    public VirtualButtons VirtualButtons { get; }
    public GameRandom Random { get; }
    public QualitySettings Quality { get; } = new();
    public ServiceBag Services { get; } = new();
    /// <summary>The values of the static fronts' <see cref="RuntimeLocal{T}"/> handles, by handle.</summary>
    internal Dictionary<object, object> Locals { get; } = new(ReferenceEqualityComparer.Instance);
    /// <summary>The native message queue, read by senders on any thread (<see cref="NativeMessages"/>).</summary>
    internal NativeMessageQueue? NativeQueue { get; set; }
    public DrawList DrawList { get; } = new();
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Window size in pixels, set by the host.</summary>
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    /// <summary>Colour the renderer clears the window to.</summary>
    public Color ClearColor { get; set; } = Color.FromHex("#0E0F13");
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Frames the host has put on the screen (or, headless, rendered); work that must not delay the first picture waits for 1.</summary>
    public int FramesShown { get; private set; }

    /// <summary>Called by the host after each frame it showed.</summary>
    public void FrameShown() => FramesShown++;

    public bool QuitRequested { get; private set; }
    public int ExitCode { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Number of components the runtime keeps (live, including disabled ones).</summary>
    public int ComponentCount => Registry.Count;

    public void AddSystem(IFrameSystem system)
    {
        if (systems.Contains(system)) return;
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        systemOrder = systems.ToArray();
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systemOrder)
            if (s is T t) return t;
        return null;
    }

    // ---- the frame ------------------------------------------------------------------------------------

    /// <summary>
    /// Runs one frame that took <paramref name="realDelta"/> seconds: systems' frame start, Start of new components,
    /// fixed steps, update, routines, delayed calls, late update, tweens, late systems, drawing and the GUI pass,
    /// deferred destroys, a pending scene load, then the systems' frame end.
    /// </summary>
    public void RunFrame(double realDelta)
    {
        if (IsDisposed) return;
        MakeCurrent();
        inFrame = true;
        try
        {
            Clock.BeginFrame(realDelta);
            RunSystems(SystemStep.FrameStart);

            StartPending();
            while (Clock.TryTakeFixedStep())
            {
                Clock.InFixedStep = true;
                try { RunStep(StepFlags.Fixed); }
                finally { Clock.InFixedStep = false; }
                StartPending();
            }
            RunStep(StepFlags.Update);
            Routines.Tick();
            Scheduler.Tick();
            RunStep(StepFlags.Late);
            Tweens.Tick();
            RunSystems(SystemStep.LateFrame);

            Draw();

            ProcessDestroys();
            Scenes.ProcessPendingLoad(this);
            ProcessDestroys();
            Input.EndFrame();
            VirtualButtons.EndFrame();
            RunSystems(SystemStep.FrameEnd);
        }
        finally
        {
            inFrame = false;
        }
    }

    /// <summary>Performs a scene load requested outside a frame (start-up) right away.</summary>
    public void LoadPendingSceneNow()
    {
        Scenes.ProcessPendingLoad(this);
    }

    private void Draw()
    {
        DrawList.Clear();
        drawables.Clear();
        foreach (var c in Registry.Snapshot())
            if (c is IWorldDrawable d && c.Started && c.IsActiveAndEnabled) drawables.Add(d);
        if (drawables.Count > 1) drawables.Sort((a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        foreach (var d in drawables)
        {
            try { d.Draw(DrawList); }
            catch (Exception ex) { Log.Exception($"{d.GetType().Name}.Draw", ex); }
            DrawList.Opacity = 1f;
        }
        RunSystems(SystemStep.Draw);
        RunSystems(SystemStep.BeforeGui);
        RunStep(StepFlags.Gui);
        RunSystems(SystemStep.AfterGui);
    }

    private void StartPending()
    {
        foreach (var c in Registry.Snapshot())
        {
            if (c.Started || !c.EnabledCalled || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            if ((FlagsOf(c) & StepFlags.Start) == 0) continue;
            try { c.Start(); }
            catch (Exception ex) { Lifecycle.Report(c, "Start", ex); }
        }
    }

    private void RunStep(StepFlags step)
    {
        foreach (var c in Registry.Snapshot())
        {
            if (!c.Started || c.IsDestroyed || !c.EnabledCalled) continue;
            if ((FlagsOf(c) & step) == 0) continue;
            if (!c.IsActiveAndEnabled) continue;
            // Called directly rather than through a guard taking a delegate: one delegate per component per step
            // was most of a frame's garbage.
            try
            {
                switch (step)
                {
                    case StepFlags.Fixed: c.FixedUpdate(); break;
                    case StepFlags.Update: c.Update(); break;
                    case StepFlags.Late: c.LateUpdate(); break;
                    case StepFlags.Gui: c.OnGui(); break;
                }
            }
            catch (Exception ex) { Lifecycle.Report(c, StepName(step), ex); }
        }
    }

    private static string StepName(StepFlags step) => step switch
    {
        StepFlags.Fixed => "FixedUpdate",
        StepFlags.Update => "Update",
        StepFlags.Late => "LateUpdate",
        _ => "OnGui",
    };

    private void RunSystems(SystemStep step)
    {
        foreach (var s in systemOrder)
        {
            try
            {
                switch (step)
                {
                    case SystemStep.FrameStart: s.OnFrameStart(); break;
                    case SystemStep.LateFrame: s.OnLateFrame(); break;
                    case SystemStep.Draw: s.OnDraw(DrawList); break;
                    case SystemStep.BeforeGui: s.BeforeGui(); break;
                    case SystemStep.AfterGui: s.AfterGui(); break;
                    case SystemStep.FrameEnd: s.OnFrameEnd(); break;
                    case SystemStep.Quit: s.OnQuit(); break;
                }
            }
            catch (Exception ex) { Log.Exception($"{s.GetType().Name} {SystemStepName(step)}", ex); }
            if (step == SystemStep.Draw) DrawList.Opacity = 1f;
        }
    }

    private static string SystemStepName(SystemStep step) => step switch
    {
        SystemStep.FrameStart => "frame start",
        SystemStep.LateFrame => "late frame",
        SystemStep.Draw => "draw",
        SystemStep.BeforeGui => "gui begin",
        SystemStep.AfterGui => "gui end",
        SystemStep.FrameEnd => "frame end",
        _ => "quit",
    };

    private static StepFlags FlagsOf(Component c) => StepCache.GetOrAdd(c.GetType(), t =>
    {
        var f = StepFlags.None;
        if (Overrides(t, nameof(Component.Update))) f |= StepFlags.Update;
        if (Overrides(t, nameof(Component.FixedUpdate))) f |= StepFlags.Fixed;
        if (Overrides(t, nameof(Component.LateUpdate))) f |= StepFlags.Late;
        if (Overrides(t, nameof(Component.OnGui))) f |= StepFlags.Gui;
        if (Overrides(t, nameof(Component.Start))) f |= StepFlags.Start;
        return f;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    // ---- destruction ----------------------------------------------------------------------------------

    internal void QueueDestroy(SceneObject obj)
    {
        destroyQueue.Add(obj);
        if (!inFrame) ProcessDestroys();
    }

    internal void QueueDestroy(Component c)
    {
        componentDestroyQueue.Add(c);
        if (!inFrame) ProcessDestroys();
    }

    private void ProcessDestroys()
    {
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) Lifecycle.DestroyComponentNow(c);
            var objs = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objs) Lifecycle.DestroyNow(o);
        }
    }

    // ---- app events -----------------------------------------------------------------------------------

    /// <summary>The app went to the background (true) or came back (false); every live component hears it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        TellPaused(paused);
    }

    // Apart from the check above, which the host makes every frame: the closures over the flag are made on entry.
    private void TellPaused(bool paused)
    {
        foreach (var c in Registry.Snapshot())
            if (c.IsActiveAndEnabled) Lifecycle.Guard(c, "OnAppPause", () => c.OnAppPause(paused));
    }

    /// <summary>The window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        if (!focused) Input.ReleaseAll();
        TellFocus(focused);
    }

    private void TellFocus(bool focused)
    {
        foreach (var c in Registry.Snapshot())
            if (c.IsActiveAndEnabled) Lifecycle.Guard(c, "OnAppFocus", () => c.OnAppFocus(focused));
    }

    /// <summary>Asks the host to end the process with <paramref name="exitCode"/> after this frame.</summary>
    public void RequestQuit(int exitCode = 0)
    {
        if (QuitRequested) { ExitCode = Math.Max(ExitCode, exitCode); return; }
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>
    /// Asks the host for a full, compacting collection of the managed heap after the frame now being made, at a moment
    /// the player cannot see a pause (the screen covered by a fade, say): what the screens left behind is freed and
    /// the heap gives its empty space back. A host that does not manage memory (the headless one) ignores it.
    /// </summary>
    public void RequestCompaction() => CompactionRequested = true;

    /// <summary>True once <see cref="RequestCompaction"/> was called; the host clears it when it has collected.</summary>
    public bool CompactionRequested { get; private set; }

    /// <summary>Whether a compaction was asked for since the last call; clears the request.</summary>
    public bool TakeCompactionRequest()
    {
        var requested = CompactionRequested;
        CompactionRequested = false;
        return requested;
    }

    /// <summary>Tells components and systems that the app quits; called once by the host before it exits.</summary>
    public void Shutdown()
    {
        if (IsDisposed) return;
        MakeCurrent();
        foreach (var c in Registry.Snapshot())
            if (c.IsActiveAndEnabled) Lifecycle.Guard(c, "OnAppQuit", c.OnAppQuit);
        RunSystems(SystemStep.Quit);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        DisposeServices();
        if (CurrentRuntime.Value == this) CurrentRuntime.Value = null;
    }

    // Newest first, as each may still use what was there before it, and the log sinks last of all, so what a service
    // reports while it shuts down (the analytics store's last words, say) still reaches the log file.
    private void DisposeServices()
    {
        var services = Services.All.OfType<IDisposable>().Reverse().ToList();
        foreach (var d in services.Where(s => s is not ILogSink).Concat(services.Where(s => s is ILogSink)))
        {
            try { d.Dispose(); } catch { }
        }
    }

}
