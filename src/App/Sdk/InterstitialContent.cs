using DedoRor.InterstitialManager;

namespace KnockoutLeague.App;

/// <summary>
/// The interstitials the game knows, each with its window: the advertisement ("ads"), the tournament teaser
/// ("tournament_teaser") and the rate-us panel ("rate_us"). The remote document schedules them by these ids.
/// </summary>
public sealed class InterstitialContent
{
    /// <summary>The ads window's interstitial.</summary>
    public InterstitialData Ads { get; } = Make("ads");

    /// <summary>The tournament teaser's interstitial.</summary>
    public InterstitialData TournamentTeaser { get; } = Make("tournament_teaser");

    /// <summary>The rate-us panel's interstitial.</summary>
    public InterstitialData RateUs { get; } = Make("rate_us");

    /// <summary>All of them.</summary>
    public List<InterstitialData> All => [Ads, TournamentTeaser, RateUs];

    /// <summary>The interstitials with their windows' templates built.</summary>
    public static InterstitialContent Build()
    {
        var content = new InterstitialContent();
        content.Ads.interstitialWindow = new InterstitialWindow { id = AdsWindowLayout.Id };
        content.Ads.interstitialWindow.intestitialWindowPrefab = AdsWindowLayout.Build(content.Ads);
        var teaser = content.TournamentTeaser.interstitialWindow = new InterstitialWindow { id = TournamentTeaserWindowLayout.Id };
        teaser.intestitialWindowPrefab = TournamentTeaserWindowLayout.Build(teaser, content.TournamentTeaser);
        var rate = content.RateUs.interstitialWindow = new InterstitialWindow { id = RateUsWindowLayout.Id };
        rate.intestitialWindowPrefab = RateUsWindowLayout.Build(rate, content.RateUs);
        return content;
    }

    private static InterstitialData Make(string id) => new() { id = id };
}
