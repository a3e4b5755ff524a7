namespace DedoRor.OfferTemplates;

/// <summary>The live offer analytics of one engine runtime.</summary>
internal sealed class OfferAnalyticsSlot
{
    public OfferAnalytics? instance;
}
