using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Paints simple country flags (stripes and a few marks) from a two-letter code; unknown codes get a neutral flag.</summary>
public static class FlagPainter
{
    /// <summary>
    /// Vertical bands are split along u, the others along v from the top. A single colour is a
    /// plain field for a mark.
    /// </summary>
    private static readonly Dictionary<string, (string[] Colors, bool Vertical)> Stripes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["RU"] = (["#FFFFFF", "#0039A6", "#D52B1E"], false), ["PL"] = (["#FFFFFF", "#DC143C"], false),
        ["UA"] = (["#0057B7", "#FFD700"], false), ["DE"] = (["#000000", "#DD0000", "#FFCE00"], false),
        ["AM"] = (["#D90012", "#0033A0", "#F2A800"], false), ["RS"] = (["#C6363C", "#0C4076", "#FFFFFF"], false),
        ["FR"] = (["#0055A4", "#FFFFFF", "#EF4135"], true), ["IE"] = (["#169B62", "#FFFFFF", "#FF883E"], true),
        ["MX"] = (["#006847", "#FFFFFF", "#CE1126"], true), ["AR"] = (["#74ACDF", "#FFFFFF", "#74ACDF"], false),
        ["IN"] = (["#FF9933", "#FFFFFF", "#138808"], false), ["GE"] = (["#FFFFFF"], false), ["GB"] = (["#012169"], false),
        ["JP"] = (["#FFFFFF"], false), ["KR"] = (["#FFFFFF"], false), ["BR"] = (["#009C3B"], false),
        ["US"] = (["#B22234", "#FFFFFF", "#B22234", "#FFFFFF", "#B22234", "#FFFFFF", "#B22234"], false),
        ["MA"] = (["#C1272D"], false), ["TR"] = (["#E30A17"], false), ["SE"] = (["#006AA7"], false),
    };

    /// <summary>A flag of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static Texture Paint(string code, int width, int height) => new(width, height, PaintPixels(code, width, height), code + " flag");

    /// <summary>The RGBA bytes of a flag of <paramref name="width"/> × <paramref name="height"/> pixels (safe on a worker).</summary>
    public static byte[] PaintPixels(string code, int width, int height, bool parallel = false)
    {
        (string[] colors, bool vertical) = Stripes.TryGetValue(code ?? "", out var f) ? f : (["#9AA0AE", "#242733"], false);
        // A loop: a query from the names to colours would be compiled at run time.
        var cs = new Color[colors.Length];
        for (int i = 0; i < cs.Length; i++) cs[i] = Color.FromHex(colors[i]);
        // Supersampled so the discs, diamonds and crosses keep clean edges at any size.
        return Supersampler.PaintPixels(width, height, 3, (u, v) =>
        {
            Color? mark = Mark(code ?? "", u, v);
            if (mark is { } m) return m;
            int i = (int)((vertical ? u : v) * cs.Length);
            return cs[Math.Clamp(i, 0, cs.Length - 1)];
        }, parallel);
    }

    /// <summary>
    /// Null means the band shows through.
    /// </summary>
    private static Color? Mark(string code, float u, float v)
    {
        // Scaling by 0.66, about 64/96, measures dy in flag widths, so discs come out round on a
        // 3:2 flag.
        float dx = u - 0.5f, dy = (v - 0.5f) * 0.66f;
        switch (code.ToUpperInvariant())
        {
            // The radius is the square root of 0.03, about 0.17 of the width.
            case "JP": return dx * dx + dy * dy < 0.03f ? Color.FromHex("#BC002D") : null;
            case "KR": return dx * dx + dy * dy < 0.03f ? (dy < 0 ? Color.FromHex("#C60C30") : Color.FromHex("#003478")) : null;
            // The disc's radius, about 0.14, stays inside the diamond, whose edges pass about 0.21
            // from the centre.
            case "BR": return MathF.Abs(dx) + MathF.Abs(dy) * 1.6f < 0.4f ? (dx * dx + dy * dy < 0.02f ? Color.FromHex("#002776") : Color.FromHex("#FFDF00")) : null;
            case "GE": case "GB": case "SE":
                bool cross = MathF.Abs(dx) < 0.07f || MathF.Abs(v - 0.5f) < 0.1f;
                return cross ? (code == "SE" ? Color.FromHex("#FECC00") : code == "GB" ? Color.White : Color.FromHex("#FF0000")) : null;
            case "US": return u < 0.4f && v < 0.54f ? Color.FromHex("#3C3B6E") : null;
            case "MA": case "TR": return dx * dx + dy * dy < 0.012f ? (code == "MA" ? Color.FromHex("#006233") : Color.White) : null;
            default: return null;
        }
    }
}
