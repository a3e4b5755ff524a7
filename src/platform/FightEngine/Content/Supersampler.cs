using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Builds textures from a colour function of continuous coordinates, averaging a grid of samples per
/// pixel so that curved edges come out smooth instead of stair-stepped.
/// </summary>
public static class Supersampler
{
    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> texture; <paramref name="at"/> gets u and v in
    /// 0..1 (v down) and <paramref name="samples"/> × <paramref name="samples"/> samples are averaged per pixel.
    /// </summary>
    public static Texture Paint(int width, int height, int samples, Func<float, float, Color> at, string name)
    {
        samples = Math.Max(1, samples);
        float n = samples * samples;
        return Texture.Generate(width, height, (x, y) =>
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int sy = 0; sy < samples; sy++)
                for (int sx = 0; sx < samples; sx++)
                {
                    Color c = at((x + (sx + 0.5f) / samples) / width, (y + (sy + 0.5f) / samples) / height);
                    r += c.R; g += c.G; b += c.B; a += c.A;
                }
            return new Color(r / n, g / n, b / n, a / n);
        }, name);
    }
}
