namespace DedoRor.InterstitialManager;

/// <summary>The banner managers of one engine runtime whose objects are active, in the order they became active, and the state before the first.</summary>
internal sealed class BannerStack
{
    public readonly List<BottomBannerManager> Active = [];
    public bool currentActivity = true;
    public bool baseActivity = true;
}
