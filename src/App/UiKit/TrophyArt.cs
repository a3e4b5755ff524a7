using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The three trophies of the result overlay, painted into textures when the overlay first shows one: a cup per
/// tournament with its own gem colour.
/// </summary>
public static class TrophyArt
{
    private static readonly Color Gold = Color.FromHex("#F2B51C");
    private static readonly Color Plinth = Color.FromHex("#242733");
    private static readonly Color[] Gems = [Color.FromHex("#E0262F"), Color.FromHex("#2FA6E8"), Color.FromHex("#3CC76A")];

    /// <summary>One trophy sprite per tournament, in tournament order.</summary>
    public static Sprite?[] Cups() => [Cup(0), Cup(1), Cup(2)];

    private static Sprite Cup(int index)
    {
        const int size = 128;
        var gem = Gems[index];
        var texture = Texture.GenerateOnDemand(size, size, (x, y) =>
        {
            float u = (x - size / 2f) / (size / 2f), v = y / (float)size;
            // Bowl: a half ellipse; handles: rings at the sides; stem and a stepped base.
            var bowl = v is > 0.1f and < 0.55f && u * u + MathF.Pow((v - 0.1f) / 0.45f, 2) < 0.36f;
            var rim = v is > 0.08f and < 0.14f && MathF.Abs(u) < 0.62f;
            var ring = MathF.Abs(MathF.Sqrt(MathF.Pow(MathF.Abs(u) - 0.62f, 2) + MathF.Pow(v - 0.28f, 2)) - 0.13f) < 0.035f && MathF.Abs(u) > 0.55f;
            var stem = v is >= 0.55f and < 0.75f && MathF.Abs(u) < 0.09f + (0.75f - v) * 0.2f;
            var foot = v is >= 0.75f and < 0.82f && MathF.Abs(u) < 0.34f;
            var plinth = v is >= 0.82f and < 0.94f && MathF.Abs(u) < 0.46f;
            var jewel = u * u + MathF.Pow(v - 0.3f, 2) < 0.012f;
            if (jewel) return gem;
            if (plinth) return Plinth;
            if (bowl || rim || ring || stem || foot)
            {
                // Light from the upper left.
                var light = 1.15f - 0.35f * (u + 1) / 2 - 0.2f * v;
                return Gold.Shade(light);
            }
            return Color.Clear;
        }, "trophy" + (index + 1));
        return new Sprite(texture, null, "trophy" + (index + 1));
    }
}
