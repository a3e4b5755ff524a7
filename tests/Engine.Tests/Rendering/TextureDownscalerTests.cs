/*
 * Checks the size and the colour weighting of repeated halving, on pixels of four bytes each.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Rendering;

public sealed class TextureDownscalerTests
{
    /// <summary>
    /// For example, 8x4 halved five times goes 4x2, 2x1, 1x1 and stays there; 3 becomes 1, so odd
    /// sides round down.
    /// </summary>
    [Theory]
    [InlineData(8, 4, 1, 4, 2)]
    [InlineData(8, 4, 2, 2, 1)]
    [InlineData(8, 4, 5, 1, 1)]
    [InlineData(3, 3, 1, 1, 1)]
    [InlineData(5, 2, 0, 5, 2)]
    public void Each_halving_halves_both_sides_but_never_below_one_pixel(int w, int h, int halvings, int ew, int eh)
    {
        var result = TextureDownscaler.Downscale(new byte[w * h * 4], w, h, halvings, out var nw, out var nh);
        Assert.Equal((ew, eh), (nw, nh));
        Assert.Equal(ew * eh * 4, result.Length);
    }

    [Fact]
    public void Transparent_texels_do_not_darken_the_colour_of_their_neighbours()
    {
        var t = new Texture(2, 2);
        t.SetPixel(0, 0, Color.Red);
        // the other three texels are transparent black
        var half = TextureDownscaler.Downscale(t.Pixels, 2, 2, 1, out _, out _);
        // Alpha is the mean, 255 / 4 rounded to 64, while red is weighted by alpha and stays 255.
        Assert.Equal(new byte[] { 255, 0, 0, 64 }, half);
    }
}
