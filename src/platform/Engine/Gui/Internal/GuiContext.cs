using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The immediate-mode GUI of one runtime: the pass state (tints, matrix, theme), which control holds the pointer
/// or the keyboard, the layers (screen and windows) and the coordinate containers. It takes part in the frame as
/// a system: <see cref="BeforeGui"/> opens the pass, <see cref="AfterGui"/> closes it and appends the GUI's drawing
/// to the frame's draw list, after the UI, windows back to front.
/// </summary>
internal sealed class GuiContext : IFrameSystem
{
    /// <summary>Layer key of everything drawn outside windows.</summary>
    public const int MainLayerKey = int.MinValue;

    private readonly EngineRuntime runtime;
    private readonly GuiLayer mainLayer = new(MainLayerKey, isWindow: false);
    private readonly Dictionary<int, GuiLayer> windows = new();
    private readonly List<GuiContainer> containers = new();
    // One container per nesting depth, opened again whenever a container is begun at that depth.
    private readonly List<GuiContainer> containerPool = new();
    // The windows of a pass in drawing order, and keys to forget; kept so sorting and pruning allocate nothing.
    private readonly List<GuiLayer> windowOrder = new();
    private readonly List<int> staleKeys = new();
    // The layout groups of the passes: every group of a pass is done with when the pass ends, so the next one opens
    // them again from the first.
    private readonly List<GuiLayoutGroup> groupPool = new();
    private int groupsUsed;
    // The caption of a control given a plain text: filled for one call, which draws it and keeps nothing of it.
    private readonly GuiCaption textCaption = new();
    private readonly Stack<GuiLayer> layerStack = new();
    private readonly Dictionary<int, GuiLayoutMemory> layoutMemory = new();
    private readonly Dictionary<int, GuiScrollState> scrolls = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private GuiPassRecord recording = new();
    private GuiPassRecord lastPass = new();
    private List<Rect> previousSurfaces = new();
    private List<Rect> currentSurfaces = new();
    private GuiTheme theme = GuiTheme.CreateDefault();
    private bool hotSeen;
    private bool focusClaimed;
    private long focusCounter;
    private string? nextKey;

    public GuiContext(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Painter = new GuiPainter(this);
        Layer = mainLayer;
    }

    /// <summary>The current runtime's GUI, or null when no runtime runs.</summary>
    public static GuiContext? CurrentOrNull
    {
        get
        {
            var rt = EngineRuntime.CurrentOrNull;
            return rt == null ? null : Install(rt);
        }
    }

    /// <summary>Adds the GUI to a runtime (once) and returns it.</summary>
    public static GuiContext Install(EngineRuntime runtime)
    {
        var existing = runtime.Services.Get<GuiContext>();
        if (existing != null) return existing;
        var gui = new GuiContext(runtime);
        runtime.Services.Set(gui);
        runtime.AddSystem(gui);
        return gui;
    }

    // The GUI opens its pass after every other system has drawn, so it lands on top of the UI.
    public int Order => 1000;

    public GuiPainter Painter { get; }
    /// <summary>What the pass now running has drawn so far.</summary>
    public GuiPassRecord Recording => recording;
    /// <summary>What the last finished pass drew.</summary>
    public GuiPassRecord LastPass => lastPass;
    public GuiTextEditor Editor { get; } = new();
    public InputState Input => runtime.Input;
    public double Now => runtime.Clock.RealTimeExact;
    public int Frame { get; private set; }
    public bool InPass { get; private set; }

    public GuiTheme Theme
    {
        get => theme;
        set
        {
            if (value == null) { Report("Gui.Theme set to null; keeping the current theme"); return; }
            theme = value;
        }
    }

    public Color Color { get; set; } = Color.White;
    public Color BackgroundColor { get; set; } = Color.White;
    public Color ContentColor { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;
    public bool Changed { get; set; }
    public int Depth { get; set; }
    public string Tooltip { get; set; } = "";

    private Matrix3x2 matrix = Matrix3x2.Identity;
    private Matrix3x2 inverse = Matrix3x2.Identity;

    public Matrix3x2 Matrix
    {
        get => matrix;
        set
        {
            if (!Matrix3x2.Invert(value, out var inv))
            {
                Report("Gui.Matrix set to a matrix that cannot be inverted (zero scale); keeping the current one");
                return;
            }
            matrix = value;
            inverse = inv;
        }
    }

    public int HotControl { get; set; }
    public int KeyboardControl { get; set; }

    /// <summary>The layer the calls draw into (the main layer or the window being drawn).</summary>
    public GuiLayer Layer { get; private set; }
    public GuiContainer Container => containers[^1];
    /// <summary>Key of the layer that is topmost under the pointer (decided from last frame's windows).</summary>
    public int PointerLayerKey { get; private set; } = MainLayerKey;

    /// <summary>Screen size in GUI units (window pixels through the inverse matrix).</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var size = Vector2.Transform(new Vector2(runtime.ScreenWidth, runtime.ScreenHeight), inverse) - Vector2.Transform(Vector2.Zero, inverse);
            return new Vector2(Math.Abs(size.X), Math.Abs(size.Y));
        }
    }

    /// <summary>The pointer in absolute GUI units.</summary>
    public Vector2 Pointer => Vector2.Transform(Input.PointerPosition, inverse);
    public bool PointerDown => Input.PointerDown;
    /// <summary>Raw held state: a control releases when the button is up even while input is blocked.</summary>
    public bool PointerHeld => Input.PointerHeld;
    public float Scroll => Input.Enabled ? Input.ScrollDelta : 0;

    /// <summary>True when the pointer is over something the GUI drew last frame, or a GUI control holds it.</summary>
    public bool WantsPointer
    {
        get
        {
            if (HotControl != 0) return true;
            var p = Input.PointerPosition;
            foreach (var r in previousSurfaces)
                if (r.Contains(p)) return true;
            return false;
        }
    }

    // ---- the pass --------------------------------------------------------------------------------------

    public void BeforeGui()
    {
        Frame++;
        InPass = true;
        Color = Color.White;
        BackgroundColor = Color.White;
        ContentColor = Color.White;
        Enabled = true;
        Changed = false;
        Depth = 0;
        Tooltip = "";
        matrix = Matrix3x2.Identity;
        inverse = Matrix3x2.Identity;
        nextKey = null;
        hotSeen = false;
        focusClaimed = false;
        groupsUsed = 0;
        mainLayer.BeginFrame();
        Layer = mainLayer;
        layerStack.Clear();
        containers.Clear();
        var screen = new Rect(0, 0, runtime.ScreenWidth, runtime.ScreenHeight);
        containers.Add(OpenContainer(GuiContainerKind.Screen, Vector2.Zero, new Rect(-1e6f, -1e6f, 2e6f, 2e6f), screen, pushedClip: false));
        PointerLayerKey = TopWindowUnderPointer();
        currentSurfaces.Clear();
        recording.Clear();
    }

    public void AfterGui()
    {
        if (!InPass) return;
        while (layerStack.Count > 0) EndLayer();
        while (containers.Count > 1)
        {
            Report($"Gui: a {containers[^1].Kind} was begun but not ended in the GUI pass; closing it");
            FinishLayout(containers[^1]);
            PopContainerUnchecked();
        }
        FinishLayout(containers[0]);

        var list = runtime.DrawList;
        list.AddAll(mainLayer.Commands);
        SortWindows(Frame);
        for (var i = windowOrder.Count - 1; i >= 0; i--) list.AddAll(windowOrder[i].Commands);

        if (HotControl != 0 && (!hotSeen || !PointerHeld)) HotControl = 0;
        if (PointerDown && !focusClaimed) KeyboardControl = 0;
        if (KeyboardControl == 0) Editor.Release();
        PruneMemory();
        InPass = false;
        // Surfaces of this pass answer WantsPointer until the next pass begins.
        (previousSurfaces, currentSurfaces) = (currentSurfaces, previousSurfaces);
        currentSurfaces.Clear();
        (lastPass, recording) = (recording, lastPass);
    }

    /// <summary>True during the GUI pass; outside it the call is logged once and ignored.</summary>
    public bool Ready(string call)
    {
        if (InPass) return true;
        Report($"Gui: {call} called outside the GUI pass (use OnGui); ignored");
        return false;
    }

    /// <summary>Logs a message once per distinct text, so a bad call made every frame does not flood the log.</summary>
    public void Report(string message)
    {
        if (reported.Count < 512 && reported.Add(message)) Log.Warning(message);
    }

    /// <summary>A caption showing <paramref name="text"/> alone, for the one control call being made.</summary>
    public GuiCaption TextCaption(string? text)
    {
        textCaption.Text = text ?? "";
        textCaption.Image = null;
        textCaption.Tooltip = "";
        return textCaption;
    }

    // ---- ids and hit testing ------------------------------------------------------------------------------

    /// <summary>Names the next control, so its id does not depend on how many controls came before it.</summary>
    public void SetNextKey(string? key) => nextKey = key;

    public int NextControlId()
    {
        var id = nextKey != null
            ? HashCode.Combine(Layer.Key, nextKey)
            : HashCode.Combine(Layer.Key, Layer.ControlCounter++);
        nextKey = null;
        return id == 0 ? 1 : id;
    }

    public Rect Absolute(Rect local) => new(local.X + Container.Origin.X, local.Y + Container.Origin.Y, local.Width, local.Height);

    /// <summary>The pointer is over the rectangle, inside the current clip, and no window above covers it.</summary>
    public bool IsPointerOver(Rect absolute)
    {
        if (Layer.Key != PointerLayerKey) return false;
        var p = Pointer;
        return absolute.Contains(p) && Container.Clip.Contains(p);
    }

    public bool IsVisible(Rect absolute) => Container.Clip.Overlaps(absolute) || absolute.Width <= 0 || absolute.Height <= 0;

    /// <summary>Called by a control that holds the pointer, so the hold survives the pass.</summary>
    public void SeeHot() => hotSeen = true;

    public void ClaimFocus() => focusClaimed = true;

    /// <summary>Records a rectangle that blocks the pointer for the UI below.</summary>
    public void AddSurface(Rect absolute)
    {
        var r = absolute.Intersect(Container.Clip);
        if (r.Width > 0 && r.Height > 0) currentSurfaces.Add(Painter.ToScreen(r));
    }

    public void AddScreenSurface(Rect screen) => currentSurfaces.Add(screen);

    // ---- containers and layout ------------------------------------------------------------------------------

    public GuiContainer PushContainer(GuiContainerKind kind, Rect absoluteClip, Vector2 origin, Rect layoutArea)
    {
        var clip = absoluteClip.Intersect(Container.Clip);
        Painter.PushClip(clip);
        var c = OpenContainer(kind, origin, clip, layoutArea, pushedClip: true);
        containers.Add(c);
        return c;
    }

    // The pooled container of the next depth, opened for this use.
    private GuiContainer OpenContainer(GuiContainerKind kind, Vector2 origin, Rect clip, Rect layoutArea, bool pushedClip)
    {
        var depth = containers.Count;
        if (depth < containerPool.Count)
        {
            var c = containerPool[depth];
            c.Open(kind, origin, clip, layoutArea, pushedClip);
            return c;
        }
        var fresh = new GuiContainer(kind, origin, clip, layoutArea, pushedClip);
        containerPool.Add(fresh);
        return fresh;
    }

    /// <summary>Ends the innermost container if it is of <paramref name="kind"/>; a mismatch is logged and ignored.</summary>
    public GuiContainer? PopContainer(GuiContainerKind kind, string call)
    {
        if (containers.Count <= 1 || Container.Kind != kind)
        {
            Report($"Gui: {call} without a matching begin; ignored");
            return null;
        }
        FinishLayout(Container);
        return PopContainerUnchecked();
    }

    private GuiContainer PopContainerUnchecked()
    {
        var c = containers[^1];
        containers.RemoveAt(containers.Count - 1);
        if (c.PushedClip) Painter.PopClip();
        return c;
    }

    /// <summary>Closes every container opened above <paramref name="keep"/> (the content of window <paramref name="windowId"/> forgot its end calls).</summary>
    public void PopContainersAbove(GuiContainer keep, int windowId)
    {
        while (containers.Count > 1 && containers[^1] != keep)
        {
            Report($"Gui: a {containers[^1].Kind} was begun but not ended in window {windowId}; closing it");
            FinishLayout(containers[^1]);
            PopContainerUnchecked();
        }
    }

    /// <summary>The open layout group of the current container, making its root group on first use.</summary>
    public GuiLayoutGroup LayoutGroup()
    {
        var c = Container;
        if (c.Group != null) return c.Group;
        c.RootKey = NextGroupKey();
        var root = NewLayoutGroup(vertical: true, c.LayoutArea, GuiInsets.None, Memory(c.RootKey), null);
        c.Root = root;
        c.Group = root;
        return root;
    }

    /// <summary>Ends the container's layout: unclosed groups are closed (and logged); returns the root's natural size.</summary>
    public Vector2 FinishLayout(GuiContainer c)
    {
        if (c.Root == null) return Vector2.Zero;
        while (c.Group != null && c.Group != c.Root)
        {
            Report("Gui: a layout group was begun but not ended; closing it");
            var g = c.Group;
            g.Parent!.Resize(g.IndexInParent, g.Finish(Frame));
            c.Group = g.Parent;
        }
        var natural = c.Root.Finish(Frame);
        c.Root = null;
        c.Group = null;
        return natural;
    }

    /// <summary>A layout group for this pass, taken from the ones earlier passes made.</summary>
    public GuiLayoutGroup NewLayoutGroup(bool vertical, Rect rect, GuiInsets padding, GuiLayoutMemory memory, GuiLayoutGroup? parent)
    {
        if (groupsUsed < groupPool.Count)
        {
            var kept = groupPool[groupsUsed++];
            kept.Open(vertical, rect, padding, 0, memory, parent);
            return kept;
        }
        var group = new GuiLayoutGroup(vertical, rect, padding, 0, memory, parent);
        groupPool.Add(group);
        groupsUsed++;
        return group;
    }

    public int NextGroupKey() => HashCode.Combine(Layer.Key, Layer.GroupCounter++, 0x6C61);

    public GuiLayoutMemory Memory(int key)
    {
        if (!layoutMemory.TryGetValue(key, out var m)) layoutMemory[key] = m = new GuiLayoutMemory { Frame = Frame };
        m.Frame = Frame;
        return m;
    }

    public GuiScrollState ScrollState(int id)
    {
        if (!scrolls.TryGetValue(id, out var s)) scrolls[id] = s = new GuiScrollState { Id = id };
        s.Frame = Frame;
        return s;
    }

    private void PruneMemory()
    {
        // Layouts and scroll views not drawn for a while are forgotten, so changing menus do not pile up state.
        if (Frame % 120 != 0) return;
        staleKeys.Clear();
        foreach (var (key, memory) in layoutMemory)
            if (Frame - memory.Frame > 120) staleKeys.Add(key);
        foreach (var key in staleKeys) layoutMemory.Remove(key);
        staleKeys.Clear();
        foreach (var (key, scroll) in scrolls)
            if (Frame - scroll.Frame > 120) staleKeys.Add(key);
        foreach (var key in staleKeys) scrolls.Remove(key);
        staleKeys.Clear();
        foreach (var (key, window) in windows)
            if (Frame - window.LastFrame > 120) staleKeys.Add(key);
        foreach (var key in staleKeys) windows.Remove(key);
        staleKeys.Clear();
    }

    // ---- windows --------------------------------------------------------------------------------------------

    /// <summary>The layer of window <paramref name="id"/>; a new window opens on top of the others.</summary>
    public GuiLayer WindowLayer(int id)
    {
        if (!windows.TryGetValue(id, out var w)) windows[id] = w = new GuiLayer(id, isWindow: true) { FocusOrder = ++focusCounter };
        return w;
    }

    public void BeginLayer(GuiLayer layer)
    {
        layerStack.Push(Layer);
        Layer = layer;
    }

    public void EndLayer()
    {
        if (layerStack.Count > 0) Layer = layerStack.Pop();
    }

    public void FocusWindow(int id)
    {
        if (windows.TryGetValue(id, out var w)) w.FocusOrder = ++focusCounter;
    }

    public void SendWindowToBack(int id)
    {
        if (!windows.TryGetValue(id, out var w)) return;
        w.FocusOrder = windows.Values.Min(x => x.FocusOrder) - 1;
    }

    /// <summary>True when window <paramref name="id"/> is drawn above every other window seen last frame.</summary>
    public bool IsFrontWindow(int id)
    {
        GuiLayer? front = null;
        foreach (var w in windows.Values)
            if (w.LastFrame >= Frame - 1 && (front == null || NearerFirst(w, front) < 0)) front = w;
        return front != null && front.Key == id;
    }

    // Fills windowOrder with the windows drawn since sinceFrame, front to back.
    private void SortWindows(int sinceFrame)
    {
        windowOrder.Clear();
        foreach (var w in windows.Values)
            if (w.LastFrame >= sinceFrame) windowOrder.Add(w);
        if (windowOrder.Count > 1) windowOrder.Sort(NearerFirstOrder);
    }

    private static readonly Comparison<GuiLayer> NearerFirstOrder = NearerFirst;

    // A smaller depth is nearer the viewer; among equal depths the most recently focused window is on top.
    private static int NearerFirst(GuiLayer a, GuiLayer b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : b.FocusOrder.CompareTo(a.FocusOrder);

    private int TopWindowUnderPointer()
    {
        var p = Input.PointerPosition;
        SortWindows(Frame - 1);
        foreach (var w in windowOrder)
            if (w.ScreenRect.Contains(p)) return w.Key;
        return MainLayerKey;
    }
}
