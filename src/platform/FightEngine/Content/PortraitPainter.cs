using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Paints a head-and-shoulders portrait of a fighter into a square texture.</summary>
public static class PortraitPainter
{
    /// <summary>A portrait of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static Texture Paint(CharacterInfo c, int size)
    {
        float s = size;
        return Texture.Generate(size, size, (x, y) =>
        {
            float u = x / s, v = y / s;
            float hx = u - 0.5f, hy = v - 0.42f;
            bool head = hx * hx / 0.045f + hy * hy / 0.06f <= 1;
            bool hair = HairAt(c.HairType, hx, hy) && !(head && hy > -0.12f);
            bool shoulders = v > 0.72f && MathF.Abs(u - 0.5f) < 0.42f - (1 - v) * 0.3f;
            bool eye = head && MathF.Abs(hy + 0.02f) < 0.025f && MathF.Abs(MathF.Abs(hx) - 0.08f) < 0.02f;
            if (eye) return Color.FromHex("#1A1C23");
            if (hair) return c.hairColor;
            if (head) return c.skinTone.Shade(1.05f - v * 0.2f);
            if (shoulders) return v > 0.9f ? c.shortsColorR : c.skinTone.Shade(0.9f);
            return Color.Lerp(Palette.Raised, Palette.Background, v);
        }, c.characterName + " portrait " + size);
    }

    private static bool HairAt(int type, float hx, float hy) => type switch
    {
        1 => hy < -0.1f && hx * hx / 0.05f + hy * hy / 0.07f <= 1,
        2 => MathF.Abs(hx) < 0.05f && hy < -0.12f && hy > -0.36f,
        3 => (hy < -0.1f && hx * hx / 0.05f + hy * hy / 0.07f <= 1) || (hx > 0.18f && hx < 0.26f && hy > -0.1f && hy < 0.15f),
        4 => hx * hx + (hy + 0.08f) * (hy + 0.08f) < 0.09f,
        5 => (hy < -0.12f && hx * hx / 0.05f + hy * hy / 0.07f <= 1) || (hx * hx + (hy + 0.3f) * (hy + 0.3f) < 0.006f),
        _ => false,
    };
}
