/*
 * Checks when a frame's opening layers hide the whole window, so that clearing it first can be
 * skipped. Each case builds a draw list and passes its commands to OpaqueCover.Covers with a
 * window of 100 by 60. The first test varies the geometry of opaque layers, the second varies what
 * may count as a cover at all.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Rendering;

public sealed class OpaqueCoverTests
{
    private static readonly Rect Window = new(0, 0, 100, 60);

    /// <summary>
    /// Each row gives a name, the layers as x, y, width, height, and the expected answer. In the
    /// overlapping pair the rows 0 to 40 and 35 to 60 join up; in the gap case only column 40 to 41
    /// stays open.
    /// </summary>
    public static TheoryData<string, float[][], bool> Frames => new()
    {
        { "one layer as large as the window", [[0, 0, 100, 60]], true },
        { "columns side by side", [[0, 0, 40, 60], [40, 0, 30, 60], [70, 0, 30, 60]], true },
        { "a hall above a floor, overlapping", [[0, 0, 100, 40], [0, 35, 100, 25]], true },
        { "a gap of a column between two", [[0, 0, 40, 60], [41, 0, 59, 60]], false },
        { "a strip only", [[0, 50, 100, 10]], false },
        { "a corner left open", [[0, 0, 100, 30], [0, 30, 60, 30]], false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_clear_is_left_out_only_where_the_opaque_layers_starting_the_frame_cover_every_pixel(string name, float[][] bounds, bool covered)
    {
        var frame = new DrawList();
        foreach (var b in bounds) frame.Layer(Opaque(new Rect(b[0], b[1], b[2], b[3])), Color.White);
        Assert.True(covered == new OpaqueCover().Covers(frame.Commands, Window), name);
    }

    [Fact]
    public void Only_untinted_opaque_layers_at_the_start_of_the_frame_count()
    {
        var whole = new Rect(0, 0, 100, 60);
        var cover = new OpaqueCover();
        var seeThrough = new CachedLayer("see-through");
        // The fill is solid white over the whole window, yet the layer is not marked Opaque: the
        // mark decides, not the pixels drawn.
        seeThrough.Redraw(whole, 1).FillRect(whole, Color.White);

        var faded = new DrawList();
        faded.Layer(Opaque(whole), Color.White.WithAlpha(0.5f));
        var behindAShape = new DrawList();
        behindAShape.FillRect(new Rect(0, 0, 1, 1), Color.White);
        behindAShape.Layer(Opaque(whole), Color.White);
        var notOpaque = new DrawList();
        notOpaque.Layer(seeThrough, Color.White);

        Assert.False(cover.Covers(faded.Commands, Window));
        Assert.False(cover.Covers(behindAShape.Commands, Window));
        Assert.False(cover.Covers(notOpaque.Commands, Window));
        Assert.False(cover.Covers(new DrawList().Commands, Window));
    }

    private static CachedLayer Opaque(Rect bounds)
    {
        var layer = new CachedLayer("opaque") { Opaque = true };
        layer.Redraw(bounds, 1).FillRect(bounds, Color.White);
        return layer;
    }
}
