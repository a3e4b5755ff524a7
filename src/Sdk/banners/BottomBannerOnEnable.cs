namespace DedoRor.InterstitialManager;

/// <summary>What a <see cref="BottomBannerManager"/> does with the banner when its object becomes active.</summary>
public enum BottomBannerOnEnable
{
    /// <summary>Shows the banner.</summary>
    Show = 0,

    /// <summary>Hides the banner.</summary>
    Hide = 1,
}
