using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>What one advertisement shows: the advertiser, a headline, a line of copy, a badge, a call to action and its colours.</summary>
internal sealed record AdCreative(string Brand, string Headline, string Copy, string Badge, string Call, Color Background, Color Accent)
{
    /// <summary>The test network's advertisers, shown in turn.</summary>
    public static readonly IReadOnlyList<AdCreative> All =
    [
        new("KNOCKOUT GEAR", "PRO FIGHT GLOVES", "Hand-stitched leather. Built for the cage.", "-20%", "SHOP NOW", Color.FromHex("#1F2A44"), Color.FromHex("#F2B51C")),
        new("IRON DEN GYM", "FIRST MONTH FREE", "Train where the champions train.", "NEW", "JOIN TODAY", Color.FromHex("#3A1518"), Color.FromHex("#E0262F")),
        new("FIGHT NIGHT PASS", "EVERY CARD. LIVE.", "Stream every main event of the season.", "HD", "WATCH LIVE", Color.FromHex("#10303A"), Color.FromHex("#2FA6E8")),
    ];

    /// <summary>The creative for the <paramref name="index"/>-th advertisement.</summary>
    public static AdCreative At(int index) => All[(int)((uint)index % (uint)All.Count)];
}
