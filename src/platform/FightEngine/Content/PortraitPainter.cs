using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Paints a head-and-shoulders portrait of a fighter under a spotlight: shaded skin, the fighter's hair
/// variant and colour, brows, eyes, nose, mouth and ears, the neck and shoulders, and the gloves raised in
/// guard at the bottom corners. The face's proportions come from a seed of the name; edges are supersampled.
/// </summary>
public static class PortraitPainter
{
    private const float Cx = 0.5f, Cy = 0.43f;
    private static readonly Color Lash = Color.FromHex("#1A1209");
    private static readonly Color EyeWhite = Color.FromHex("#E9E2DA");
    private static readonly Color Iris = Color.FromHex("#3B2A1E");
    private static readonly Color SpotTop = Color.FromHex("#3A3F4F");

    /// <summary>A portrait of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static Texture Paint(CharacterInfo c, int size) => new(size, size, PaintPixels(c, size), c.characterName + " portrait " + size);

    /// <summary>
    /// The RGBA bytes of a portrait of <paramref name="size"/> × <paramref name="size"/> pixels. Reads only the record's
    /// name and colours; on a worker, hand it a record no other thread writes (<see cref="FighterLook"/>).
    /// </summary>
    public static byte[] PaintPixels(CharacterInfo c, int size, bool parallel = false)
    {
        PortraitFace face = PortraitFace.For(c.characterName);
        return Supersampler.PaintPixels(size, size, SamplesFor(size), (u, v) => At(c, face, u, v), parallel);
    }

    /// <summary>Samples per pixel along each axis: small portraits need more to keep the features from breaking up.</summary>
    public static int SamplesFor(int size) => size <= 128 ? 4 : 2;

    /// <summary>The portrait's colour at (u, v), both 0..1 with v down.</summary>
    public static Color At(CharacterInfo c, PortraitFace f, float u, float v)
    {
        float dx = u - Cx, dy = v - Cy, rx = f.HalfWidth, ry = f.HalfHeight;
        float chin = Cy + ry;
        Color skin = c.skinTone;

        Color col = Background(c, u, v);

        // Hair that sits behind the head.
        if (c.HairType == 4 && In(dx, dy + ry * 0.3f, rx * 1.5f, ry * 1.2f)) col = Hair(c, u, v, dx / (rx * 1.5f), (dy + ry * 0.3f) / (ry * 1.2f));
        if (c.HairType == 3 && Capsule(u, v, Cx + rx * 0.9f, Cy - ry * 0.5f, Cx + rx * 1.3f, Cy + ry * 0.7f, 0.045f)) col = Hair(c, u, v, 0.3f, 0.2f);

        // Shoulders and chest, with collarbones and a line between the pectorals.
        float sx = dx / 0.56f, sy = (v - 1.08f) / 0.36f;
        if (sx * sx + sy * sy < 1)
        {
            col = Lit(skin, sx, sy, 0.9f);
            for (int side = -1; side <= 1; side += 2)
                if (Capsule(u, v, Cx + side * 0.035f, 0.8f, Cx + side * 0.22f, 0.765f, 0.007f)) col = Color.Lerp(col, skin.Shade(0.6f), 0.45f);
            if (v > 0.86f && MathF.Abs(dx) < 0.006f) col = Color.Lerp(col, skin.Shade(0.6f), 0.35f);
        }

        // Neck, flaring into the shoulders, in the shadow of the jaw.
        float neck = f.Neck * (1 + 1.6f * MathF.Max(0, (v - 0.68f) / 0.1f));
        if (v > Cy && v < 0.92f && MathF.Abs(dx) < neck)
        {
            float round = 1 - MathF.Abs(dx) / neck;
            col = skin.Shade(0.68f + 0.22f * round - (dx > 0 ? 0.06f : 0));
            if (v < chin + 0.05f) col = col.Shade(0.82f);
        }

        // Ears, then the head.
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = dx - side * (rx * 0.97f), ey = dy - ry * 0.02f;
            if (In(ex, ey, 0.034f, 0.058f))
            {
                col = Lit(skin, ex / 0.034f, ey / 0.058f, 0.85f);
                if (In(ex + side * 0.006f, ey, 0.017f, 0.035f)) col = col.Shade(0.78f);
            }
        }
        float w = dy > 0 ? rx * (1 - (1 - f.Jaw) * (dy / ry) * (dy / ry)) : rx;
        if (In(dx, dy, w, ry))
        {
            col = Lit(skin, dx / rx, dy / ry, 1f);
            if (f.Beard) col = Color.Lerp(col, Color.Lerp(c.hairColor, skin.Shade(0.55f), 0.4f), 0.4f * Smooth(0.35f, 0.85f, dy / ry));
            col = Features(c, f, u, v, col);
        }

        // Hair over the head.
        if (FrontHair(c.HairType, f, dx, dy)) col = Hair(c, u, v, dx / rx, dy / ry);
        else if (c.HairType == 2 && In(dx, dy, rx, ry) && dy < -ry * 0.35f) col = Color.Lerp(col, c.hairColor, 0.3f);

        // Gloves raised in guard at the bottom corners, with a dark rim to part them from the body.
        for (int side = -1; side <= 1; side += 2)
        {
            float gx = u - (Cx + side * 0.4f), gy = v - 1.02f, r = 0.17f;
            float d = MathF.Sqrt(gx * gx + gy * gy);
            if (d < r + 0.008f) col = d < r ? Glove(c, gx / r, gy / r) : Color.Lerp(col, Palette.Background, 0.7f);
        }
        return col;
    }

    private static Color Background(CharacterInfo c, float u, float v)
    {
        float dx = u - 0.5f, dy = v - 0.3f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        Color col = Color.Lerp(SpotTop, Palette.Background, Smooth(0.05f, 0.72f, d));
        // A faint wash of the fighter's colours from below, like a lit ring apron.
        return Color.Lerp(col, c.shortsColorR.Shade(0.45f), 0.22f * MathF.Max(0, v - 0.55f) / 0.45f);
    }

    private static Color Features(CharacterInfo c, PortraitFace f, float u, float v, Color col)
    {
        float dx = u - Cx, ry = f.HalfHeight;
        Color skin = c.skinTone;
        float eyeY = Cy + ry * 0.06f, browY = Cy - ry * 0.14f;
        float tip = Cy + ry * (0.06f + f.NoseLength), mouth = tip + (Cy + ry - tip) * 0.42f;

        for (int side = -1; side <= 1; side += 2)
        {
            float ex = u - (Cx + side * f.EyeSpacing), ey = v - eyeY;
            // The eye sits in a shaded socket under the brow.
            if (In(ex, ey + 0.008f, 0.05f, 0.03f)) col = Color.Lerp(col, skin.Shade(0.7f), 0.35f);
            if (In(ex, ey, 0.03f, 0.0145f))
            {
                col = EyeWhite;
                float ix = ex, iy = ey + 0.002f;
                if (ix * ix + iy * iy < 0.0122f * 0.0122f) col = Iris;
                if (ix * ix + iy * iy < 0.006f * 0.006f) col = Color.Black;
                if ((ix + 0.004f) * (ix + 0.004f) + (iy + 0.004f) * (iy + 0.004f) < 0.0028f * 0.0028f) col = Color.White;
                if (ey < -0.0145f * 0.45f) col = Lash;
            }
            float inner = Cx + side * 0.028f, outer = Cx + side * (f.EyeSpacing + 0.045f);
            if (Capsule(u, v, inner, browY + f.BrowTilt * 0.03f, outer, browY - 0.004f - f.BrowTilt * 0.008f, 0.0105f))
                col = Color.Lerp(c.hairColor, Lash, 0.45f);
        }

        // Nose: a shaded side of the bridge, a lit tip and two nostrils.
        if (Capsule(u, v, Cx + 0.02f, eyeY + 0.01f, Cx + 0.026f, tip - 0.01f, 0.009f)) col = Color.Lerp(col, skin.Shade(0.7f), 0.45f);
        if (In(dx, v - tip, 0.036f, 0.019f)) col = Color.Lerp(col, Lit(skin, dx / 0.036f, (v - tip) / 0.019f - 0.4f, 0.98f), 0.6f);
        for (int side = -1; side <= 1; side += 2)
            if (In(dx - side * 0.017f, v - tip - 0.01f, 0.009f, 0.005f)) col = Color.Lerp(col, skin.Shade(0.35f), 0.7f);

        // Mouth: a dark line between the lips, the lower lip catching a little light.
        if (In(dx, v - mouth + 0.007f, f.MouthWidth * 0.9f, 0.008f)) col = Color.Lerp(col, skin.Shade(0.72f), 0.6f);
        if (In(dx, v - mouth - 0.01f, f.MouthWidth * 0.75f, 0.009f)) col = Color.Lerp(col, skin.Shade(1.12f), 0.5f);
        if (Capsule(u, v, Cx - f.MouthWidth, mouth, Cx + f.MouthWidth, mouth, 0.0045f)) col = skin.Shade(0.42f);
        return col;
    }

    private static bool FrontHair(int type, PortraitFace f, float dx, float dy)
    {
        float rx = f.HalfWidth, ry = f.HalfHeight;
        bool skull = In(dx, dy, rx * 1.06f, ry * 1.05f);
        float k = dx / rx;
        switch (type)
        {
            case 1:
            case 3:
            case 5:
            {
                // A hairline that dips at the temples, and short sideburns in front of the ears.
                float line = -ry * 0.5f + ry * 0.22f * k * k;
                bool cap = skull && (dy < line || (MathF.Abs(k) > 0.86f && dy < ry * 0.05f));
                bool knot = type == 5 && In(dx, dy + ry * 1.12f, 0.07f, 0.06f);
                return cap || knot;
            }
            case 2:
                // A crest from the forehead over the crown, tallest at the back.
                return In(dx, dy + ry * 0.78f, 0.042f, ry * 0.6f) && dy < -ry * 0.35f;
            case 4:
                return In(dx, dy + ry * 0.3f, rx * 1.5f, ry * 1.2f) && dy < -ry * 0.56f + ry * 0.3f * k * k;
            default:
                return false;
        }
    }

    private static Color Hair(CharacterInfo c, float u, float v, float qx, float qy)
    {
        // Sphere shading plus fine strands, so the hair has volume and texture.
        float strands = 0.96f + 0.04f * MathF.Sin(u * 400 + MathF.Sin(v * 47) * 3) * MathF.Sin(v * 310 + u * 23);
        Color lit = Lit(c.hairColor, Math.Clamp(qx, -1, 1), Math.Clamp(qy, -1, 1), strands);
        // Very dark hair still needs a sheen to read against the dark background.
        return Color.Lerp(lit, Color.White, 0.06f * MathF.Max(0, -qy - qx * 0.5f));
    }

    private static Color Glove(CharacterInfo c, float qx, float qy)
    {
        Color g = Lit(c.glovesColorR, qx, qy, 1f);
        // A seam round the knuckles in the glove's second colour.
        float d = MathF.Sqrt(qx * qx + qy * qy);
        return MathF.Abs(d - 0.7f) < 0.025f && qy < -0.25f ? Color.Lerp(g, c.glovesColorG, 0.55f) : g;
    }

    /// <summary>Lights a colour as a sphere at the normalised point (qx, qy), the light from the upper left.</summary>
    private static Color Lit(Color c, float qx, float qy, float k)
    {
        float z = MathF.Sqrt(MathF.Max(0, 1 - qx * qx - qy * qy));
        float light = MathF.Max(0, -0.45f * qx - 0.55f * qy + 0.7f * z) / 1.0f;
        float rim = 0.12f * MathF.Pow(1 - z, 3) * MathF.Max(0, qx);
        return c.Shade((0.58f + 0.5f * light) * k + rim);
    }

    private static bool In(float x, float y, float rx, float ry) => x * x / (rx * rx) + y * y / (ry * ry) < 1;

    private static bool Capsule(float u, float v, float ax, float ay, float bx, float by, float r)
    {
        float px = u - ax, py = v - ay, qx = bx - ax, qy = by - ay;
        float t = Math.Clamp((px * qx + py * qy) / (qx * qx + qy * qy + 1e-9f), 0, 1);
        float ex = px - qx * t, ey = py - qy * t;
        return ex * ex + ey * ey < r * r;
    }

    private static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
