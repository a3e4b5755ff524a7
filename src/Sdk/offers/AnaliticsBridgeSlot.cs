namespace DedoRor.OfferTemplates;

/// <summary>The offer analytics' logger and live bridge of one engine runtime.</summary>
internal sealed class AnaliticsBridgeSlot
{
    public IAnalyticsLogger analyticsLogger = new LumoAnalytics();
    public AnaliticsBridge? instance;
}
