namespace DedoRor.InterstitialManager;

/// <summary>One cycle of a session: its position in the remote document and its interstitials in order.</summary>
public sealed class InterstitialCyclesData
{
    /// <summary>The cycle's position in the remote document's "Cycles".</summary>
    public int NumberOfVersion;

    /// <summary>The cycle's elements in order.</summary>
    public List<InterstitialData> interstitialData = [];
}
