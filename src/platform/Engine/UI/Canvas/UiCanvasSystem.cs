using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The runtime's canvases: lays them out after the late step (layout groups, size fitters) and draws them in the
/// draw step, lowest sorting order first. Within a canvas, elements draw in tree order (a parent, then its
/// children, later siblings over earlier ones); groups multiply their alpha into their subtree, masks clip it,
/// and the event system's focus ring is drawn around the selected element.
/// </summary>
public sealed class UiCanvasSystem : IFrameSystem
{
    private readonly List<UiCanvas> canvases = new();
    // The canvases as a copy that is replaced, never changed, when one comes or goes: passes that walk it survive a
    // canvas added or removed on the way, and a frame copies nothing.
    private UiCanvas[] registered = Array.Empty<UiCanvas>();
    private readonly List<UiCanvas> sorted = new();
    private readonly List<UiCanvas> drawOrder = new();
    private UiDrawContext? context;
    private Rect? clip;

    internal UiCanvasSystem(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    /// <summary>UI drawing comes after the world and before the immediate-mode GUI.</summary>
    public int Order => 100;

    /// <summary>Colour of the keyboard/gamepad focus ring.</summary>
    public Color FocusRingColor { get; set; } = UiSkin.Info;
    /// <summary>Width of the focus ring in window pixels.</summary>
    public float FocusRingWidth { get; set; } = 2f;

    /// <summary>The canvas system of a runtime (installed with the runtime).</summary>
    public static UiCanvasSystem? Of(EngineRuntime? runtime) => runtime?.Services.Get<UiCanvasSystem>();

    internal void Register(UiCanvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        registered = canvases.ToArray();
    }

    internal void Unregister(UiCanvas canvas)
    {
        if (canvases.Remove(canvas)) registered = canvases.ToArray();
    }

    /// <summary>The enabled canvases from the bottom layer to the top one.</summary>
    public IReadOnlyList<UiCanvas> SortedCanvases()
    {
        sorted.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && !c.IsDestroyed) sorted.Add(c);
        sorted.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.EnableOrder.CompareTo(b.EnableOrder));
        return sorted;
    }

    /// <summary>Re-reads the window size into every root canvas.</summary>
    public void RefreshCanvases()
    {
        foreach (var c in registered)
            if (c.IsActiveAndEnabled) c.Refresh();
    }

    /// <summary>Runs the layout pass of every canvas; called after the late step and tweens.</summary>
    public void OnLateFrame()
    {
        RefreshCanvases();
        foreach (var c in registered)
            if (c.IsActiveAndEnabled && c.IsRootCanvas) UiLayoutPass.Run(c.Owner);
    }

    /// <summary>Lays out the canvases now (builders and tests that read positions before the next frame).</summary>
    public void LayoutNow() => OnLateFrame();

    public void OnDraw(DrawList list)
    {
        context ??= new UiDrawContext(list);
        var events = UiEventSystem.Of(Runtime);
        var focus = events != null && events.FocusVisible ? events.Selected?.Owner : null;
        // A list of its own: a drawing element that asks for the sorted canvases must not reorder this walk.
        drawOrder.Clear();
        drawOrder.AddRange(SortedCanvases());
        foreach (var canvas in drawOrder)
        {
            var root = canvas.Owner;
            var parentMatrix = Matrix3x2.Identity;
            var opacity = 1f;
            if (root.Parent is { } parent)
            {
                parentMatrix = parent.Transform.LocalToWorld;
                opacity = UiGroup.Evaluate(parent).alpha;
            }
            clip = null;
            DrawTree(root, parentMatrix, opacity, isLayerRoot: true, focus);
            list.Opacity = 1f;
        }
    }

    private void DrawTree(SceneObject obj, Matrix3x2 parentMatrix, float opacity, bool isLayerRoot, SceneObject? focus)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.Transform is not UiRect rect) return;
        UiGroup? group = null;
        UiMask? mask = null;
        IUiVisualScale? visual = null;
        foreach (var c in obj.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                // A nested canvas is a layer of its own, drawn in its sorting order.
                case UiCanvas when !isLayerRoot: return;
                case UiGroup g: group = g; break;
                case UiMask m: mask = m; break;
                case IUiVisualScale v: visual = v; break;
            }
        }
        if (group != null) opacity = group.IgnoreParentGroups ? group.Alpha : opacity * group.Alpha;
        if (opacity <= 0.002f) return;

        var local = rect.Rect;
        var origin = rect.LocalOrigin;
        var matrix = Matrix3x2.CreateScale(rect.LocalScale.X, rect.LocalScale.Y)
                     * Matrix3x2.CreateRotation(rect.LocalRotation * MathF.PI / 180f)
                     * Matrix3x2.CreateTranslation(origin.X, origin.Y)
                     * parentMatrix;
        if (visual != null && MathF.Abs(visual.VisualScale - 1f) > 0.0001f)
        {
            var centre = local.Center;
            matrix = Matrix3x2.CreateScale(visual.VisualScale, centre) * matrix;
        }

        var ctx = context!;
        var list = ctx.List;
        list.Opacity = opacity;
        ctx.Matrix = matrix;
        ctx.LocalRect = local;
        // Elements scrolled out of a viewport add no commands (their children may still reach into it).
        var visible = clip is not { } current || ctx.ToWorld(local, out _).Overlaps(current);
        foreach (var c in obj.Components)
        {
            if (!visible) break;
            if (c is not IUiDrawable d || !c.Enabled || c.IsDestroyed) continue;
            try { d.DrawUi(ctx); }
            catch (Exception ex) { Log.Exception($"{c.GetType().Name}.DrawUi on '{obj.Name}'", ex); }
            ctx.Matrix = matrix;
            ctx.LocalRect = local;
            list.Opacity = opacity;
        }

        if (obj.Transform.ChildCount > 0)
        {
            var outer = clip;
            if (mask != null)
            {
                var area = ctx.ToWorld(local, out _);
                clip = outer is { } o ? o.Intersect(area) : area;
                list.PushClip(area);
            }
            var children = obj.Transform.Children;
            for (var i = 0; i < children.Count; i++)
                DrawTree(children[i].Owner, matrix, opacity, isLayerRoot: false, focus);
            if (mask != null)
            {
                list.PopClip();
                clip = outer;
            }
        }

        if (obj == focus)
        {
            list.Opacity = 1f;
            ctx.Matrix = matrix;
            var ring = ctx.ToWorld(local, out _).Inflate(FocusRingWidth + 1f);
            var radius = obj.GetComponent<UiImage>()?.CornerRadius * ctx.Scale ?? 0f;
            list.OutlineRect(ring, FocusRingWidth, FocusRingColor, radius > 0 ? radius + FocusRingWidth + 1f : 0f);
        }
    }
}
