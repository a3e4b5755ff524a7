namespace KnockoutLeague.Engine;

/// <summary>
/// Halves RGBA pixel buffers with a 2×2 box filter, for the quality settings' texture-size limit: a renderer
/// uploads the halved copy and scales source rectangles to match.
/// </summary>
public static class TextureDownscaler
{
    /// <summary>
    /// Halves <paramref name="rgba"/> (<paramref name="width"/> × <paramref name="height"/>) up to <paramref name="halvings"/>
    /// times, never below 1 × 1; returns the buffer with its new size (the input itself when nothing changes).
    /// </summary>
    public static byte[] Downscale(byte[] rgba, int width, int height, int halvings, out int newWidth, out int newHeight)
    {
        newWidth = width;
        newHeight = height;
        var pixels = rgba;
        for (var n = 0; n < halvings && (newWidth > 1 || newHeight > 1); n++)
            pixels = Halve(pixels, newWidth, newHeight, out newWidth, out newHeight);
        return pixels;
    }

    private static byte[] Halve(byte[] src, int w, int h, out int nw, out int nh)
    {
        nw = Math.Max(1, w / 2);
        nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = Math.Min(y * 2 + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min(x * 2 + 1, w - 1);
                int a = (y0 * w + x0) * 4, b = (y0 * w + x1) * 4, c = (y1 * w + x0) * 4, d = (y1 * w + x1) * 4;
                var o = (y * nw + x) * 4;
                // Colour is averaged weighted by alpha so transparent texels do not darken the edges.
                int aa = src[a + 3], ab = src[b + 3], ac = src[c + 3], ad = src[d + 3];
                var alphaSum = aa + ab + ac + ad;
                for (var k = 0; k < 3; k++)
                {
                    dst[o + k] = alphaSum == 0
                        ? (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) / 4)
                        : (byte)((src[a + k] * aa + src[b + k] * ab + src[c + k] * ac + src[d + k] * ad + alphaSum / 2) / alphaSum);
                }
                dst[o + 3] = (byte)((alphaSum + 2) / 4);
            }
        }
        return dst;
    }
}
