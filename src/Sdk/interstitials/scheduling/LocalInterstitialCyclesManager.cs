namespace DedoRor.InterstitialManager;

/// <summary>A cycles source with its lists set in the layout instead of read from the remote document.</summary>
public sealed class LocalInterstitialCyclesManager : AbstractInterstitialCyclesManager
{
    /// <summary>The cycles, one per session entry.</summary>
    public List<InterstitialCyclesData> interstitialCyclesData = [];

    /// <summary>The start interstitials, one per session entry.</summary>
    public List<StartInterstitialData> startInterstitialData = [];

    /// <inheritdoc />
    public override List<InterstitialCyclesData> GetInterstitialCycles() => interstitialCyclesData;

    /// <inheritdoc />
    public override List<StartInterstitialData> GetStartInterstitialDatas() => startInterstitialData;
}
