using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Scroll views: a clipped viewport over a larger content area, scrolled by the wheel, by dragging the content
/// (a press no control inside took) and by dragging the scroll bars' thumbs.
/// </summary>
internal sealed class GuiScrollViews
{
    private const float MinThumb = 16;
    private readonly GuiContext ctx;

    public GuiScrollViews(GuiContext ctx)
    {
        this.ctx = ctx;
    }

    /// <summary>
    /// Opens a scroll view over <paramref name="local"/> showing <paramref name="view"/> (content coordinates); with
    /// <paramref name="autoLayout"/> the content size is what automatic layout measured inside it last frame.
    /// Returns the scroll position, clamped to the content.
    /// </summary>
    public Vector2 Begin(Rect local, Vector2 scroll, Rect view, bool alwaysHorizontal, bool alwaysVertical, GuiStyle style, bool autoLayout)
    {
        var id = ctx.NextControlId();
        var state = ctx.ScrollState(id);
        var theme = ctx.Theme;
        var r = ctx.Absolute(local);
        if (!float.IsFinite(scroll.X) || !float.IsFinite(scroll.Y)) scroll = Vector2.Zero;

        var content = autoLayout ? state.ContentSize : view.Size;
        var barW = theme.VerticalScrollbar.FixedWidth > 0 ? theme.VerticalScrollbar.FixedWidth : 12;
        var barH = theme.HorizontalScrollbar.FixedHeight > 0 ? theme.HorizontalScrollbar.FixedHeight : 12;
        var needV = alwaysVertical || content.Y > r.Height + 0.5f;
        var needH = alwaysHorizontal || content.X > r.Width - (needV ? barW : 0) + 0.5f;
        if (needH && !needV) needV = content.Y > r.Height - barH + 0.5f;
        var viewport = new Rect(r.X, r.Y, Math.Max(0, r.Width - (needV ? barW : 0)), Math.Max(0, r.Height - (needH ? barH : 0)));
        if (autoLayout) content.X = Math.Max(content.X, viewport.Width);
        var max = new Vector2(Math.Max(0, content.X - viewport.Width), Math.Max(0, content.Y - viewport.Height));

        if (ctx.Enabled && ctx.Scroll != 0 && ctx.IsPointerOver(r))
        {
            // A wheel turned up (positive) shows earlier content; content that only scrolls sideways takes the wheel sideways.
            if (max.Y > 0) scroll.Y -= ctx.Scroll * theme.WheelStep;
            else scroll.X -= ctx.Scroll * theme.WheelStep;
        }
        if (ctx.HotControl == id)
        {
            ctx.SeeHot();
            if (ctx.PointerHeld)
            {
                scroll -= ctx.Pointer - state.LastPointer;
                state.LastPointer = ctx.Pointer;
            }
            else ctx.HotControl = 0;
        }

        if (style.Normal.HasBackground) ctx.Painter.Background(r, style.Normal, style);
        ctx.AddSurface(r);
        if (needV)
            scroll.Y = Bar(id, vertical: true, new Rect(viewport.Right, r.Y, barW, viewport.Height), scroll.Y, max.Y, viewport.Height, content.Y, state);
        if (needH)
            scroll.X = Bar(id, vertical: false, new Rect(r.X, viewport.Bottom, viewport.Width, barH), scroll.X, max.X, viewport.Width, content.X, state);
        scroll = Vector2.Clamp(scroll, Vector2.Zero, max);

        var origin = viewport.Position - scroll - (autoLayout ? Vector2.Zero : view.Position);
        var layoutArea = autoLayout
            ? new Rect(0, 0, content.X, Math.Max(content.Y, viewport.Height))
            : new Rect(view.X, view.Y, view.Width, view.Height);
        var container = ctx.PushContainer(GuiContainerKind.ScrollView, viewport, origin, layoutArea);
        container.Scroll = state;
        state.Viewport = viewport;
        state.AutoLayout = autoLayout;
        return scroll;
    }

    public void End()
    {
        var c = ctx.Container;
        if (c.Kind != GuiContainerKind.ScrollView || c.Scroll == null)
        {
            ctx.Report("Gui.EndScrollView without a matching BeginScrollView; ignored");
            return;
        }
        var state = c.Scroll;
        var measured = ctx.FinishLayout(c);
        if (state.AutoLayout) state.ContentSize = measured;
        ctx.PopContainer(GuiContainerKind.ScrollView, "Gui.EndScrollView");

        // A press inside the view that no control inside took drags the content.
        if (ctx.Enabled && ctx.PointerDown && ctx.HotControl == 0 && ctx.IsPointerOver(state.Viewport))
        {
            ctx.HotControl = state.Id;
            state.LastPointer = ctx.Pointer;
            ctx.SeeHot();
        }
    }

    /// <summary>Draws and drives one scroll bar; returns the scroll position along its axis.</summary>
    private float Bar(int viewId, bool vertical, Rect track, float value, float max, float viewLength, float contentLength, GuiScrollState state)
    {
        var theme = ctx.Theme;
        var barId = HashCode.Combine(viewId, vertical) | 1;
        var trackLength = vertical ? track.Height : track.Width;
        var trackStart = vertical ? track.Y : track.X;
        var thumbLength = contentLength > 0 ? Math.Clamp(trackLength * viewLength / contentLength, Math.Min(MinThumb, trackLength), trackLength) : trackLength;
        var range = trackLength - thumbLength;
        var thumbStart = trackStart + (max > 0 ? Math.Clamp(value / max, 0, 1) * range : 0);
        var pointer = vertical ? ctx.Pointer.Y : ctx.Pointer.X;

        if (ctx.Enabled && ctx.PointerDown && ctx.HotControl == 0 && ctx.IsPointerOver(track))
        {
            ctx.HotControl = barId;
            // Grabbing the thumb keeps the grab point; a press on the track centres the thumb there.
            var onThumb = pointer >= thumbStart && pointer < thumbStart + thumbLength;
            state.ThumbGrab = onThumb ? pointer - thumbStart : thumbLength / 2;
        }
        var dragging = ctx.HotControl == barId;
        if (dragging)
        {
            ctx.SeeHot();
            if (ctx.PointerHeld)
            {
                thumbStart = Math.Clamp(pointer - state.ThumbGrab, trackStart, trackStart + range);
                value = range > 0 ? (thumbStart - trackStart) / range * max : 0;
            }
            else ctx.HotControl = 0;
        }

        var trackStyle = vertical ? theme.VerticalScrollbar : theme.HorizontalScrollbar;
        var thumbStyle = vertical ? theme.VerticalThumb : theme.HorizontalThumb;
        ctx.Painter.Background(track, trackStyle.Normal, trackStyle);
        var thumb = vertical
            ? new Rect(track.X + 2, thumbStart, Math.Max(0, track.Width - 4), thumbLength)
            : new Rect(thumbStart, track.Y + 2, thumbLength, Math.Max(0, track.Height - 4));
        var hover = ctx.IsPointerOver(thumb) && ctx.HotControl == 0;
        ctx.Painter.Background(thumb, thumbStyle.LookFor(false, hover, dragging, false), thumbStyle);
        return value;
    }
}
