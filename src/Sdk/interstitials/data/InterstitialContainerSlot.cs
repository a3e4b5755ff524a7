namespace DedoRor.InterstitialManager;

/// <summary>The live interstitial registry of one engine runtime.</summary>
internal sealed class InterstitialContainerSlot
{
    public InterstitialContainer? Instance;
}
