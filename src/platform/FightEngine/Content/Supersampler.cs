using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Builds images from a colour function of continuous coordinates, averaging a grid of samples per
/// pixel so that curved edges come out smooth instead of stair-stepped. The colour function must be
/// pure: pixel buffers may be painted on workers, rows in parallel.
/// </summary>
public static class Supersampler
{
    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> texture; <paramref name="at"/> gets u and v in
    /// 0..1 (v down) and <paramref name="samples"/> × <paramref name="samples"/> samples are averaged per pixel.
    /// </summary>
    public static Texture Paint(int width, int height, int samples, Func<float, float, Color> at, string name) =>
        new(width, height, PaintPixels(width, height, samples, at), name);

    /// <summary>
    /// The RGBA bytes of the same picture as <see cref="Paint"/>; with <paramref name="parallel"/> the rows are
    /// shared among the thread pool's workers (the result is the same).
    /// </summary>
    public static byte[] PaintPixels(int width, int height, int samples, Func<float, float, Color> at, bool parallel = false)
    {
        samples = Math.Max(1, samples);
        var pixels = new byte[width * height * 4];
        if (parallel) Parallel.For(0, height, y => Row(pixels, y, width, height, samples, at));
        else for (int y = 0; y < height; y++) Row(pixels, y, width, height, samples, at);
        return pixels;
    }

    private static void Row(byte[] pixels, int y, int width, int height, int samples, Func<float, float, Color> at)
    {
        float n = samples * samples;
        for (int x = 0; x < width; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < samples; sy++)
                for (int sx = 0; sx < samples; sx++)
                {
                    Color c = at((x + (sx + 0.5f) / samples) / width, (y + (sy + 0.5f) / samples) / height);
                    r += c.R; g += c.G; b += c.B; a += c.A;
                }
            var mean = new Color(r / n, g / n, b / n, a / n);
            int i = (y * width + x) * 4;
            pixels[i] = mean.R8;
            pixels[i + 1] = mean.G8;
            pixels[i + 2] = mean.B8;
            pixels[i + 3] = mean.A8;
        }
    }
}
