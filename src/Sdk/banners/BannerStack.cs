namespace DedoRor.InterstitialManager;

/// <summary>The banner managers of one engine runtime whose objects are active, in the order they became active, and the wanted state.</summary>
internal sealed class BannerStack
{
    public readonly List<BottomBannerManager> Active = [];

    // The banner is opt-in: with no screen asking for it, it stays hidden.
    public bool currentActivity;
}
