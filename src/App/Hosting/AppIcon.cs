using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The game's icon, painted at any size: a red glove in a spotlight on the deepest background, in a rounded square
/// with the gold trophy ring. The window shows it, and the packages carry it in the desktop's icon sizes.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes the Linux package installs (the desktop's icon theme folders).</summary>
    public static readonly int[] DesktopSizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The size the window gets (window managers scale it).</summary>
    public const int WindowSize = 64;

    private static readonly Color Background = Hex(0x0E, 0x0F, 0x13);
    private static readonly Color Spot = Hex(0x24, 0x27, 0x33);
    private static readonly Color Glove = Hex(0xE0, 0x26, 0x2F);
    private static readonly Color GloveShade = Hex(0x9C, 0x16, 0x1D);
    private static readonly Color Cuff = Hex(0xF2, 0xF3, 0xF5);
    private static readonly Color Gold = Hex(0xF2, 0xB5, 0x1C);

    /// <summary>The icon as a <paramref name="size"/> × <paramref name="size"/> texture (straight alpha).</summary>
    public static Texture Paint(int size)
    {
        var rgba = new byte[size * size * 4];
        // Four by four samples a pixel smooth the edges at the small sizes.
        const int samples = 4;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (var sy = 0; sy < samples; sy++)
            for (var sx = 0; sx < samples; sx++)
            {
                var u = (x + (sx + 0.5f) / samples) / size;
                var v = (y + (sy + 0.5f) / samples) / size;
                var c = At(u, v);
                r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
            }
            var i = (y * size + x) * 4;
            if (a > 0) { rgba[i] = Byte(r / a); rgba[i + 1] = Byte(g / a); rgba[i + 2] = Byte(b / a); }
            rgba[i + 3] = Byte(a / (samples * samples));
        }
        return new Texture(size, size, rgba, "app-icon");
    }

    // The colour at (u, v), both 0..1 from the top left.
    private static Color At(float u, float v)
    {
        if (!InRoundedSquare(u, v, 0.02f, 0.2f)) return Color.Clear;
        var ring = Distance(u, v, 0.5f, 0.5f);
        if (ring is > 0.43f and < 0.47f) return Gold;
        // The cuff: a light band below the fist, with a red stripe.
        if (InRoundedRect(u, v, 0.38f, 0.64f, 0.68f, 0.8f, 0.03f))
            return v is > 0.7f and < 0.74f ? Glove : v > 0.76f ? Shade(Cuff, 0.8f) : Cuff;
        // The fist (a rounded top over the palm) and the thumb on its side, shaded away from the light at the top left.
        var fist = Distance(u, v, 0.54f, 0.4f) < 0.2f || InRoundedRect(u, v, 0.36f, 0.4f, 0.72f, 0.68f, 0.08f);
        var thumb = Distance(u, v, 0.33f, 0.5f);
        if (fist || thumb < 0.1f)
        {
            var light = Math.Clamp(1.15f - Distance(u, v, 0.42f, 0.28f) * 1.5f, 0.55f, 1f);
            // The seam around the thumb where it lies on the fist.
            if (fist && thumb is > 0.08f and < 0.1f) return GloveShade;
            return Shade(Glove, light);
        }
        var glow = Math.Clamp(1f - Distance(u, v, 0.5f, 0.42f) / 0.5f, 0f, 1f);
        return Mix(Background, Spot, glow);
    }

    private static bool InRoundedSquare(float u, float v, float inset, float radius) =>
        InRoundedRect(u, v, inset, inset, 1 - inset, 1 - inset, radius);

    private static bool InRoundedRect(float u, float v, float left, float top, float right, float bottom, float radius)
    {
        var cx = Math.Clamp(u, left + radius, right - radius);
        var cy = Math.Clamp(v, top + radius, bottom - radius);
        return u >= left && u <= right && v >= top && v <= bottom && Distance(u, v, cx, cy) <= radius;
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt((u - x) * (u - x) + (v - y) * (v - y));

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static Color Hex(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    private static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
