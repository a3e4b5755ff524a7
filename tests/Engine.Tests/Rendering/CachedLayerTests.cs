/*
 * Checks how a cached layer decides that its drawing is still current, and how a renderer and a
 * draw list treat layers nested in each other. Redraw records a region and a key and hands back
 * the draw list to fill; IsCurrent compares later requests with both. The other tests put such
 * layers into a frame's list and look at what RecordingRenderer rendered, what Texts reads back,
 * and which bounds and opacity the layer command carries.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Rendering;

public sealed class CachedLayerTests
{
    /// <summary>
    /// Fractional on purpose: the top edge 10.4 and the bottom edge 60.6 fall inside pixels, so the
    /// rounding to whole pixels shows.
    /// </summary>
    private static readonly Rect Region = new(0, 10.4f, 100, 50.2f);

    [Theory]
    [InlineData(0f, 10.4f, 100f, 50.2f, 7L, true)]
    // Within the same whole pixels the region is the same.
    [InlineData(0.2f, 10.1f, 99.7f, 50.5f, 7L, true)]
    [InlineData(0f, 10.4f, 120f, 50.2f, 7L, false)]
    [InlineData(0f, 30f, 100f, 50.2f, 7L, false)]
    [InlineData(0f, 10.4f, 100f, 50.2f, 8L, false)]
    public void A_layer_stays_current_only_for_the_region_and_key_it_was_drawn_for(float x, float y, float w, float h, long key, bool current)
    {
        var layer = new CachedLayer("test");
        Assert.False(layer.IsCurrent(Region, 7));
        layer.Redraw(Region, 7);
        // The bounds grow outward to whole pixels: top 10.4 goes down to 10, bottom 10.4 + 50.2 =
        // 60.6 goes up to 61, which gives a height of 51.
        Assert.Equal(new Rect(0, 10, 100, 51), layer.Bounds);
        Assert.Equal(current, layer.IsCurrent(new Rect(x, y, w, h), key));
        layer.Invalidate();
        Assert.False(layer.IsCurrent(Region, 7));
    }

    [Fact]
    public void The_recorder_renders_a_layer_when_it_was_drawn_again_and_inner_layers_before_the_outer_one()
    {
        var renderer = new RecordingRenderer();
        var inner = new CachedLayer("inner");
        inner.Redraw(Region, 1).Circle(new Vector2(5, 20), 3, Color.White);
        var outer = new CachedLayer("outer");
        var content = outer.Redraw(Region, 1);
        content.FillRect(new Rect(0, 10, 100, 10), Color.Black);
        content.Layer(inner, Color.White);
        var frame = new DrawList();
        frame.Layer(outer, Color.White);
        frame.Line(Vector2.Zero, Vector2.One, 1, Color.White);

        renderer.Render(frame, Color.Black);
        Assert.Equal(["inner", "outer"], renderer.LastFrameLayerRenders.Select(l => l.Name));
        // One circle in the inner layer plus the rectangle and the nested layer in the outer one
        // make 3; the frame's own two commands are counted apart.
        Assert.Equal(3, renderer.LastFrameLayerCommands);
        Assert.Equal(2, renderer.LastFrame.Count);

        renderer.Render(frame, Color.Black);
        Assert.Empty(renderer.LastFrameLayerRenders);

        // Only the outer one was drawn again: the inner one is shown as its texture holds it.
        outer.Redraw(Region, 2).Layer(inner, Color.White);
        renderer.Render(frame, Color.Black);
        Assert.Equal(["outer"], renderer.LastFrameLayerRenders.Select(l => l.Name));
        // A running total over the three renders: 2, then 0, then 1.
        Assert.Equal(3, renderer.LayerRenders);
    }

    [Fact]
    public void The_picture_of_a_frame_reads_through_its_layers_and_a_layer_that_shows_itself_ends()
    {
        var layer = new CachedLayer("loop");
        var content = layer.Redraw(Region, 1);
        content.Text("crowd", Vector2.Zero, 16, Color.White);
        content.Layer(layer, Color.White);
        var frame = new DrawList();
        frame.Text("score", Vector2.Zero, 16, Color.White);
        frame.Layer(layer, Color.White);
        frame.Layer(new CachedLayer("never drawn"), Color.White);

        // The text and the looping layer count; the layer that was never drawn adds no command.
        Assert.Equal(2, frame.Count);
        Assert.Equal(["score", .. Enumerable.Repeat("crowd", CachedLayer.MaxNesting)], frame.Texts());
    }

    [Fact]
    public void A_layer_is_shown_at_its_bounds_with_the_lists_opacity_and_never_shared_by_a_copied_component()
    {
        var layer = new CachedLayer("faded");
        layer.Redraw(Region, 1).Circle(Vector2.Zero, 1, Color.White);
        var frame = new DrawList { Opacity = 0.5f };
        frame.Layer(layer, Color.White);
        // White has alpha 1, so the list's opacity of 0.5 comes through as 0.5.
        Assert.Equal((DrawKind.Layer, layer.Bounds, 0.5f), (frame.Commands[0].Kind, frame.Commands[0].Rect, frame.Commands[0].Color.A));

        using var host = new HeadlessHost();
        var template = new SceneObject("template").AddComponent<LayerOwner>();
        var copy = SceneObject.Instantiate(template.Owner).GetComponent<LayerOwner>()!;
        // Sharing one layer would let a redraw by either component replace the picture of the
        // other.
        Assert.NotSame(template.layer, copy.layer);
        Assert.Equal("owned", copy.layer.Name);
    }

    private sealed class LayerOwner : Component
    {
        public CachedLayer layer = new("owned");
    }
}
