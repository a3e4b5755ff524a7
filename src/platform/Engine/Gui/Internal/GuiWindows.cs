/*
 * Draws one window per Window call: it checks the input, fetches the layer for the id, applies a
 * running drag, then paints and runs the content callback between BeginLayer and EndLayer. A drag
 * spans several frames. DragRegion claims the hot control with the layer's DragId and stores the
 * grab offset, and later Window calls move the rectangle while the pointer is held. The new
 * position reaches the caller only as the return value, so the caller has to pass it in again next
 * frame.
 */
namespace KnockoutLeague.Engine;

/// <summary>
/// Windows: each is a layer of its own with a title strip it can be dragged by, content drawn by a callback in
/// window-local coordinates, and a place in the stack of windows (pressing one brings it to the front).
/// </summary>
internal sealed class GuiWindows
{
    private readonly GuiContext ctx;

    public GuiWindows(GuiContext ctx)
    {
        this.ctx = ctx;
    }

    public Rect Window(int id, Rect rect, GuiWindowDraw? draw, GuiCaption title, GuiStyle style)
    {
        if (ctx.Layer.IsWindow)
        {
            ctx.Report($"Gui.Window {id}: windows cannot be opened inside another window; ignored");
            return rect;
        }
        // One NaN or infinity among the four makes the sum non-finite, so a single test covers
        // them.
        if (!float.IsFinite(rect.X + rect.Y + rect.Width + rect.Height))
        {
            ctx.Report($"Gui.Window {id}: the rectangle {rect} is not finite; drawn at (0, 0, 200, 100) instead");
            rect = new Rect(0, 0, 200, 100);
        }
        var layer = ctx.WindowLayer(id);
        // Returning before the layer is touched keeps the rectangle and drag state set by the
        // first window with this id.
        if (layer.LastFrame == ctx.Frame)
        {
            ctx.Report($"Gui.Window {id}: two windows share this id in one pass; the second is ignored");
            return rect;
        }
        layer.LastFrame = ctx.Frame;
        layer.BeginFrame();
        layer.Depth = ctx.Depth;

        // A window at (100, 50) pressed at (110, 58) has grab (10, 8); with the pointer at (210,
        // 108) it moves to (200, 100). On the release frame the rectangle passed in is used
        // unchanged.
        if (ctx.HotControl == layer.DragId)
        {
            ctx.SeeHot();
            if (ctx.PointerHeld)
            {
                var p = ctx.Pointer - layer.DragGrab;
                rect = rect with { X = p.X, Y = p.Y };
            }
            else
            {
                ctx.HotControl = 0;
            }
        }
        if (ctx.PointerDown && ctx.PointerLayerKey == id) ctx.FocusWindow(id);
        layer.Rect = rect;
        layer.ScreenRect = ctx.Painter.ToScreen(rect);
        ctx.Recording.Add(new GuiDrawnWindow(id, layer.ScreenRect));

        ctx.BeginLayer(layer);
        try
        {
            ctx.AddSurface(rect);
            // The window under the pointer gets the front title look too, so two titles can show
            // it at once.
            var front = ctx.IsFrontWindow(id) || ctx.PointerLayerKey == id;
            ctx.Painter.Background(rect, style.Normal, style);
            var strip = TitleStrip(rect, style);
            if (title.Text.Length > 0 || title.Image != null)
            {
                var ts = ctx.Theme.WindowTitle;
                ctx.Painter.Background(strip, front && ts.OnNormal.HasBackground ? ts.OnNormal : ts.Normal, ts);
                ctx.Painter.Caption(strip, title, ts, (front ? ts.OnNormal : ts.Normal).TextColor);
            }

            var content = new Rect(0, 0, rect.Width, rect.Height);
            var container = ctx.PushContainer(GuiContainerKind.Window, rect, rect.Position, style.Padding.Shrink(content));
            try
            {
                draw?.Invoke(id);
            }
            catch (Exception ex)
            {
                ctx.Report($"Gui.Window {id}: its content threw {ex.GetType().Name}: {ex.Message}");
            }
            // Content that threw or left groups open may have containers above the window's own;
            // they must go first so that the next pop meets the window's container.
            ctx.PopContainersAbove(container, id);
            ctx.PopContainer(GuiContainerKind.Window, "window end");

            // After the content, so controls placed on the title strip get the press first.
            DragRegion(layer, strip);
        }
        finally
        {
            ctx.EndLayer();
        }
        return rect;
    }

    /// <summary>Inside a window's content: pressing <paramref name="local"/> (content coordinates) drags the window.</summary>
    public void DragWindow(Rect local)
    {
        if (!ctx.Layer.IsWindow)
        {
            ctx.Report("Gui.DragWindow called outside a window's content; ignored");
            return;
        }
        DragRegion(ctx.Layer, ctx.Absolute(local));
    }

    /// <summary>The whole window as drag region (content coordinates of the current window).</summary>
    public void DragWholeWindow()
    {
        if (!ctx.Layer.IsWindow)
        {
            ctx.Report("Gui.DragWindow called outside a window's content; ignored");
            return;
        }
        DragRegion(ctx.Layer, ctx.Layer.Rect);
    }

    /// <summary>
    /// The first claim wins: a control or an earlier region that took the press leaves HotControl
    /// non-zero. The grab is measured from the window's corner, not the region's, so layer.Rect
    /// must already be set.
    /// </summary>
    private void DragRegion(GuiLayer layer, Rect absolute)
    {
        if (!ctx.Enabled || !ctx.PointerDown || ctx.HotControl != 0 || !ctx.IsPointerOver(absolute)) return;
        ctx.HotControl = layer.DragId;
        layer.DragGrab = ctx.Pointer - layer.Rect.Position;
        ctx.SeeHot();
    }

    /// <summary>
    /// With no fixed title height and a top padding of 18 the strip is min(24, 18) = 18 high; a top
    /// padding of 0 leaves 24.
    /// </summary>
    private Rect TitleStrip(Rect rect, GuiStyle style)
    {
        var h = ctx.Theme.WindowTitle.FixedHeight > 0 ? ctx.Theme.WindowTitle.FixedHeight : 24;
        if (style.Padding.Top > 0) h = Math.Min(h, style.Padding.Top);
        return new Rect(rect.X + 1, rect.Y + 1, Math.Max(0, rect.Width - 2), h);
    }
}
