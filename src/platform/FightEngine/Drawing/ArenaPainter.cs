using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Draws an arena: the dark hall with its back colour, spotlights, a crowd band of heads and
/// shoulders that bob, the floor, and the stage's fence (cage mesh, ring ropes or open floor).
/// The arena comes in three slices, back to front, that change at different rates: the hall with its crowd, the
/// swaying spotlights, and the floor with the fence, which only changes with the window size and the stage.
/// </summary>
public static class ArenaPainter
{
    private const int CrowdCount = 44;

    /// <summary>Adds the whole arena to the draw list; <paramref name="time"/> drives the crowd and lights.</summary>
    public static void Draw(DrawList list, ArenaView v, StageOptions stage, float time)
    {
        DrawHall(list, v, stage, time);
        DrawLights(list, v, stage, time);
        DrawFloor(list, v, stage);
    }

    /// <summary>The hall above the floor line: its back colour, the crowd at <paramref name="time"/> and the barrier wall.</summary>
    public static void DrawHall(DrawList list, ArenaView v, StageOptions stage, float time)
    {
        list.GradientRect(new Rect(0, 0, v.Width, v.FloorY), stage.backColor.Shade(1.6f), stage.backColor);
        DrawCrowd(list, v, stage, time);
    }

    /// <summary>The window region <see cref="DrawHall"/> paints: from the top edge down to the floor line.</summary>
    public static Rect HallBounds(ArenaView v) => new(0, 0, v.Width, v.FloorY);

    /// <summary>The floor, its pool of light and edge line, and the stage's fence; all still.</summary>
    public static void DrawFloor(DrawList list, ArenaView v, StageOptions stage)
    {
        list.GradientRect(new Rect(0, v.FloorY, v.Width, v.Height - v.FloorY), stage.floorColor, stage.floorColor.Shade(0.5f));
        // A soft pool of light on the floor under the fighters.
        list.Ellipse(new Rect(v.Width * 0.18f, v.FloorY - 10, v.Width * 0.64f, 40), stage.lightColor.WithAlpha(0.08f));
        list.Line(new Vector2(0, v.FloorY), new Vector2(v.Width, v.FloorY), 3, stage.accentColor.WithAlpha(0.8f));
        DrawFence(list, v, stage);
    }

    /// <summary>
    /// The window region <see cref="DrawFloor"/> paints: from a little above the fence's top rail (posts and the
    /// ring's corner posts stand 10 pixels above it) to the bottom edge.
    /// </summary>
    public static Rect FloorBounds(ArenaView v)
    {
        float top = Math.Min(FenceTop(v) - 12, v.FloorY - 12);
        return new Rect(0, top, v.Width, v.Height - top);
    }

    /// <summary>The swaying spotlights, drawn between the hall and the floor.</summary>
    public static void DrawLights(DrawList list, ArenaView v, StageOptions stage, float time)
    {
        for (int i = 0; i < 3; i++)
        {
            float sway = MathF.Sin(time * 0.4f + i * 2.1f) * 60;
            float top = v.Width * (0.25f + 0.25f * i);
            list.Polygon([
                new Vector2(top - 20, 0), new Vector2(top + 20, 0),
                new Vector2(top + 160 + sway, v.FloorY), new Vector2(top - 160 + sway, v.FloorY),
            ], stage.lightColor.WithAlpha(0.05f));
            list.Circle(new Vector2(top, 6), 10, stage.lightColor.WithAlpha(0.9f));
        }
    }

    private static void DrawCrowd(DrawList list, ArenaView v, StageOptions stage, float time)
    {
        // Three rows of heads and shoulders in the dark, the back rows smaller and dimmer, above a barrier
        // wall that reaches the floor: the crowd reads as a band behind the fighters, never beside them.
        float fighterHeight = 175 * v.Scale;
        float wallTop = v.FloorY - fighterHeight * 0.42f;
        for (int row = 0; row < 3; row++)
        {
            float k = 0.7f + 0.15f * row;
            float baseY = wallTop - fighterHeight * 0.36f + row * 24 * k;
            float dim = 0.1f + 0.05f * row; // dark: the crowd sits outside the spotlights
            int count = (int)(CrowdCount / k);
            for (int i = 0; i < count; i++)
            {
                uint h = Hash((uint)(i * 7 + row * 131 + stage.style * 977));
                float x = (i + 0.5f + (row % 2 == 1 ? 0.5f : 0) + ((h >> 20) % 5) * 0.06f) * v.Width / count;
                float cheer = MathF.Max(0, MathF.Sin(time * (2.5f + (h % 5) * 0.4f) + h % 11));
                float y = baseY - cheer * 5 * k;
                Color cloth = Palette.CrowdCloth[h % (uint)Palette.CrowdCloth.Length].Shade(dim);
                Color skin = Palette.SkinTones[(h >> 8) % (uint)Palette.SkinTones.Length].Shade(dim * 1.1f);
                list.FillRoundedRect(new Rect(x - 12 * k, y + 10 * k, 24 * k, 44 * k), 9 * k, cloth);
                list.Circle(new Vector2(x, y + 2 * k), 8 * k, skin);
                if (cheer > 0.8f && (h & 1) == 0) list.Capsule(new Vector2(x + 9 * k, y + 14 * k), new Vector2(x + 13 * k, y - 14 * k), 2.6f * k, skin);
            }
        }
        // The barrier wall with a lit rim.
        list.GradientRect(new Rect(0, wallTop, v.Width, v.FloorY - wallTop), stage.backColor.Shade(0.9f), stage.backColor.Shade(0.55f));
        list.Line(new Vector2(0, wallTop), new Vector2(v.Width, wallTop), 2, stage.accentColor.WithAlpha(0.45f));
    }

    private static float FenceTop(ArenaView v) => v.FloorY - 175 * v.Scale * 0.55f;

    private static void DrawFence(DrawList list, ArenaView v, StageOptions stage)
    {
        Color c = stage.accentColor;
        float top = FenceTop(v);
        switch (stage.style)
        {
            case 0: // cage: a mesh of thin diagonals between posts
                for (float x = -v.Width; x < v.Width * 2; x += 28)
                {
                    list.Line(new Vector2(x, top), new Vector2(x + (v.FloorY - top), v.FloorY), 1, c.WithAlpha(0.18f));
                    list.Line(new Vector2(x, v.FloorY), new Vector2(x + (v.FloorY - top), top), 1, c.WithAlpha(0.18f));
                }
                list.Line(new Vector2(0, top), new Vector2(v.Width, top), 4, c.WithAlpha(0.7f));
                for (int p = 0; p < 5; p++) list.FillRect(new Rect(p * v.Width / 4 - 5, top, 10, v.FloorY - top), c.Shade(0.6f));
                break;
            case 1: // ring: three ropes and corner posts
                for (int r = 0; r < 3; r++)
                {
                    float y = top + r * (v.FloorY - top) / 3.2f;
                    list.Line(new Vector2(0, y), new Vector2(v.Width, y), 5, (r == 1 ? Color.White : c).WithAlpha(0.8f));
                }
                list.FillRect(new Rect(16, top - 10, 14, v.FloorY - top + 10), c.Shade(0.8f));
                list.FillRect(new Rect(v.Width - 30, top - 10, 14, v.FloorY - top + 10), c.Shade(0.8f));
                break;
            default: // open floor with a painted centre circle
                list.Ellipse(new Rect(v.Width / 2 - 180, v.FloorY + 8, 360, 50), c.WithAlpha(0.25f));
                break;
        }
    }

    private static uint Hash(uint x)
    {
        x ^= x >> 16; x *= 0x7FEB352D; x ^= x >> 15; x *= 0x846CA68B; x ^= x >> 16;
        return x;
    }
}
