using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Game;

/// <summary>
/// Draws the front row of the crowd along the bottom of the arena, below the floor line and in front of the ring
/// apron: a dark band of heads and shoulders in the spectators' materials, each in the head and hair variant it was
/// given, moving in its pose. The band stays below the fighters' feet and darkens towards the window's edge, so the
/// gauges and on-screen buttons drawn over it keep their contrast. The band is kept in a cached layer, drawn again
/// <see cref="PoseRate"/> times a second (and when the window size changes), so a frame shows it with one command.
/// </summary>
public class CrowdPainter : Component, IWorldDrawable
{
    /// <summary>The dressed crowd.</summary>
    public Randomisator? crowd;

    /// <summary>How much the row is darkened, so it reads as silhouettes against the lit floor.</summary>
    public float shade = 0.2f;

    /// <summary>Over the fighters, under the battle screen's bars.</summary>
    public int DrawOrder => 150;

    /// <summary>Height of the band at the 720-line reference, from the bottom edge of the window.</summary>
    public const float BandHeight = 70f;

    /// <summary>How many times a second the band is drawn again with the spectators' current poses.</summary>
    public const float PoseRate = 20f;

    private readonly CachedLayer band = new("crowd band");

    /// <summary>The cached layer the band is drawn into (for diagnostics and tests).</summary>
    public CachedLayer Band => band;

    /// <inheritdoc />
    public void Draw(DrawList list)
    {
        if (crowd == null) return;
        var rt = EngineRuntime.Current;
        if (!rt.Quality.CacheLayers)
        {
            DrawBand(list, rt.ScreenWidth, rt.ScreenHeight);
            return;
        }
        // Everything lies below the floor line (0.87 of the height). The steps fall half-way between the arena
        // crowd's, so the two layers are not drawn again in the same frame.
        var bounds = new Rect(0, rt.ScreenHeight * 0.87f, rt.ScreenWidth, rt.ScreenHeight * 0.13f);
        long step = (long)MathF.Floor(Time.UnscaledTime * PoseRate + 0.5f);
        if (!band.IsCurrent(bounds, step)) DrawBand(band.Redraw(bounds, step), rt.ScreenWidth, rt.ScreenHeight);
        list.Layer(band, Color.White);
    }

    private void DrawBand(DrawList list, float w, float h)
    {
        float k = h / 720f;
        var people = crowd!.settings;
        // The apron's shadow behind the heads: the band fades in from the floor and is darkest at the bottom.
        list.GradientRect(new Rect(0, h - BandHeight * k, w, BandHeight * k), Ink.WithAlpha(0.35f), Ink.WithAlpha(0.9f));
        for (var pass = 0; pass < 2; pass++)
            for (var i = pass; i < people.Length; i += 2)
            {
                var s = people[i];
                var pose = s.Body?.Owner.Parent?.GetComponent<SpectatorPose>();
                // Two staggered rows so the band reads as a crowd rather than a fence; the back row first.
                var back = pass == 0;
                var x = (i + 0.5f) * w / people.Length + (pose?.sway ?? 0) * k;
                var y = h - (back ? 44 : 26) * k - (pose?.bob ?? 0) * k;
                var dim = shade * (back ? 0.75f : 1f);
                var skin = (s.Body?.MainColor ?? Color.White).Shade(dim);
                var cloth = (s.Cloth?.MainColor ?? Color.White).Shade(dim);
                var r = 11 * k;
                Arm(list, new Vector2(x - 14 * k, y + 20 * k), pose?.leftArm ?? 0, -1, k, skin, cloth);
                Arm(list, new Vector2(x + 14 * k, y + 20 * k), pose?.rightArm ?? 0, 1, k, skin, cloth);
                list.FillRoundedRect(new Rect(x - 19 * k, y + 14 * k, 38 * k, 60 * k), 12 * k, cloth);
                DrawHead(list, s, new Vector2(x, y), r, skin, dim);
            }
    }

    private static readonly Color Ink = Color.FromHex("#0E0F13");

    private static void Arm(DrawList list, Vector2 shoulder, float raise, int side, float k, Color skin, Color cloth)
    {
        if (raise <= 0.05f) return;
        var angle = (90 + side * (180 - 160 * raise)) * MathF.PI / 180f;
        var hand = shoulder + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * 34 * k;
        list.Capsule(shoulder, hand, 5 * k, cloth);
        list.Circle(hand, 5 * k, skin);
    }

    private static void DrawHead(DrawList list, SpectatorSettings s, Vector2 c, float r, Color skin, float dim)
    {
        var head = Array.FindIndex(s.Head, p => p != null && p.Enabled);
        switch (head)
        {
            case 1: list.Ellipse(new Rect(c.X - r * 0.85f, c.Y - r * 1.15f, r * 1.7f, r * 2.3f), skin); break;
            case 2: list.FillRoundedRect(new Rect(c.X - r, c.Y - r, r * 2, r * 2), r * 0.45f, skin); break;
            default: list.Circle(c, r, skin); break;
        }
        var hair = Array.FindIndex(s.Hair, p => p != null && p.Enabled);
        if (hair < 0) return;
        var hairColor = s.Hair[hair]!.MainColor.Shade(dim * 1.2f);
        switch (hair)
        {
            case 0: list.Ellipse(new Rect(c.X - r, c.Y - r * 1.15f, r * 2, r * 1.05f), hairColor); break;
            case 1: list.Circle(new Vector2(c.X, c.Y - r * 0.5f), r * 1.2f, hairColor); break;
            default: list.FillRoundedRect(new Rect(c.X - r * 1.05f, c.Y - r * 1.25f, r * 2.1f, r * 0.7f), r * 0.3f, hairColor); break;
        }
    }
}
