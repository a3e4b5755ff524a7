using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>Where the interstitial manager takes its sessions' cycles and start interstitials from; it sits on the manager's object.</summary>
public abstract class AbstractInterstitialCyclesManager : Component
{
    /// <summary>The cycles, one per session entry.</summary>
    public abstract List<InterstitialCyclesData> GetInterstitialCycles();

    /// <summary>The start interstitials, one per session entry.</summary>
    public abstract List<StartInterstitialData> GetStartInterstitialDatas();
}
