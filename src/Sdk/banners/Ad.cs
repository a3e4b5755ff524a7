using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>Switches the game's banner advertising off and on as a whole.</summary>
public sealed class Ad : Component
{
    /// <summary>True switches advertising off through the facade, false on again.</summary>
    public bool IsDisabled
    {
        set
        {
            if (value) ZURodivi.Ad.Banner.DisableAd();
            else ZURodivi.Ad.Banner.EnableAd();
        }
    }
}
