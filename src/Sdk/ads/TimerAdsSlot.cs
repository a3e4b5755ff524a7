namespace KnockoutLeague.Sdk.Ads;

/// <summary>The live advertisement pause of one engine runtime.</summary>
internal sealed class TimerAdsSlot
{
    public TimerAds? Instance;
}
