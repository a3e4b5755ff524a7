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

    /// <summary>The interstitials with their windows; the windows' templates come with <see cref="BuildTemplates"/>.</summary>
    public static InterstitialContent Build()
    {
        var content = new InterstitialContent();
        content.Ads.interstitialWindow = new InterstitialWindow { id = AdsWindowLayout.Id };
        content.TournamentTeaser.interstitialWindow = new InterstitialWindow { id = TournamentTeaserWindowLayout.Id };
        content.RateUs.interstitialWindow = new InterstitialWindow { id = RateUsWindowLayout.Id };
        return content;
    }

    /// <summary>Builds the windows' templates (deferred past the first frame: no window opens before the main menu).</summary>
    public void BuildTemplates()
    {
        Ads.interstitialWindow!.intestitialWindowPrefab ??= AdsWindowLayout.Build(Ads);
        TournamentTeaser.interstitialWindow!.intestitialWindowPrefab ??= TournamentTeaserWindowLayout.Build(TournamentTeaser.interstitialWindow, TournamentTeaser);
        RateUs.interstitialWindow!.intestitialWindowPrefab ??= RateUsWindowLayout.Build(RateUs.interstitialWindow, RateUs);
    }

    private static InterstitialData Make(string id) => new() { id = id };
}
