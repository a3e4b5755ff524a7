namespace DedoRor.InterstitialManager;

/// <summary>A session's start interstitial: its position in the remote document's "StartInterstitial" and the interstitial.</summary>
public sealed class StartInterstitialData
{
    /// <summary>The entry's position in the remote document's "StartInterstitial".</summary>
    public int NumberOfVersion;

    /// <summary>The interstitial, or null.</summary>
    public InterstitialData? interstitialData;
}
