/*
 * Checks how a canvas turns its units into window pixels and what it draws. Tests set the window
 * size or element properties, step the host, then read either the computed rectangles or the
 * recorded draw commands. The Canvas, Root and Host they share come from the UiTestHost base
 * class.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class CanvasTests : UiTestHost
{
    /// <summary>
    /// The expected factors follow from a 1280 × 720 reference: matching height gives 1080 / 720 =
    /// 1.5, matching width gives 2560 / 1280 = 2. A window of 0 × 0 must give 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(2560, 1080, 1f, 1.5f)]   // ultra-wide, matched on height
    [InlineData(2560, 1080, 0f, 2f)]     // matched on width
    [InlineData(0, 0, 1f, 1f)]           // a minimised window keeps a sane scale
    public void The_scale_follows_the_window_by_the_match(int width, int height, float match, float scale)
    {
        Host.Runtime.ScreenWidth = width;
        Host.Runtime.ScreenHeight = height;
        Canvas.MatchWidthOrHeight = match;
        Host.Step();
        Assert.Equal(scale, Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Canvas_units_map_to_window_pixels_and_anchors_follow_the_canvas_size()
    {
        Host.Runtime.ScreenWidth = 2560;
        Host.Runtime.ScreenHeight = 1080;
        var corner = UiFactory.Image(Root, "Corner", Color.White);
        corner.Owner.Rect.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(100, 50));
        Host.Step();
        // The scale is 1.5, so the canvas is 2560 / 1.5 = 1706.67 units wide and 1080 / 1.5 = 720
        // high.
        Assert.Equal(new Vector2(1706.6666f, 720), Canvas.RootSize);
        // Everything is scaled by 1.5: the margin of 24 becomes 36 and the size 100 × 50 becomes
        // 150 × 75, measured back from the bottom right corner.
        Assert.Equal(new Rect(2560 - 36 - 150, 1080 - 36 - 75, 150, 75), Round(corner.Owner.Rect.WorldRect));
        Assert.Equal(Round(corner.Owner.Rect.WorldRect), Round(Host.Drawn.Single(c => c.Kind == DrawKind.Rect).Rect));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_group_alpha_multiplies_into_children()
    {
        var over = UiFactory.Canvas("Over", sortingOrder: 5);
        UiFactory.Image(over.Owner, "OverImage", Color.Red);
        var panel = UiFactory.Image(Root, "Panel", Color.White.WithAlpha(0.5f));
        panel.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        UiFactory.Image(panel.Owner, "Child", Color.Blue);
        Host.Step();
        var rects = Host.Drawn.Where(c => c.Kind == DrawKind.Rect).ToList();
        // The group also affects the object it sits on: the panel gets 0.5 × 0.5 = 0.25 and its
        // child 1 × 0.5 = 0.5. The other canvas has order 5, so it comes last and keeps 1.
        Assert.Equal(new[] { 0.25f, 0.5f, 1f }, rects.Select(c => c.Color.A));
        Assert.Equal(Color.Red, rects[^1].Color);
    }

    [Fact]
    public void Image_fill_amount_cuts_bars_from_their_origin_and_clamps_bad_values()
    {
        var bar = At(UiFactory.Image(Root, "Bar", Color.White), 0, 0, 200, 20);
        bar.FillAmount = 0.25f;
        Host.Step();
        Assert.Equal(new Rect(0, 0, 50, 20), Host.Drawn.Single(c => c.Kind == DrawKind.Rect).Rect);
        bar.FillOrigin = ImageFillOrigin.Right;
        bar.FillAmount = 7;
        // The setter clamps at once, without a frame: 7 becomes 1 and NaN becomes 0.
        Assert.Equal(1f, bar.FillAmount);
        bar.FillAmount = float.NaN;
        Assert.Equal(0f, bar.FillAmount);
        bar.FillAmount = 0.5f;
        Host.Step();
        // Half of 200 is 100, and with the right origin the remaining part starts at x = 100.
        Assert.Equal(new Rect(100, 0, 100, 20), Host.Drawn.Single(c => c.Kind == DrawKind.Rect).Rect);
        bar.FillMethod = ImageFillMethod.Radial360;
        Host.Step();
        Assert.Single(Host.Drawn, c => c.Kind == DrawKind.Polygon);
    }

    /// <summary>
    /// Scaling leaves small float errors, so rectangles are rounded to whole pixels before an exact
    /// comparison.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
