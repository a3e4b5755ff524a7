using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Interstitials;

namespace KnockoutLeague.App;

/// <summary>Where the game's screens put the banner and the interstitial marks.</summary>
public static class InterstitialPlacements
{
    /// <summary>
    /// The banner shows (<paramref name="show"/>) or hides while <paramref name="screen"/> is up. A screen that does not
    /// ask shows no banner; hiding is for a window that opens over a screen that asked.
    /// </summary>
    public static void Banner(SceneObject screen, bool show) =>
        screen.AddComponent<BottomBannerManager>().bottomBannerOnEnable = show ? BottomBannerOnEnable.Show : BottomBannerOnEnable.Hide;

    /// <summary>Arriving on <paramref name="screen"/> asks for an interstitial for the key at <paramref name="placeIndex"/> (after a fight: the fight's result key).</summary>
    public static void Mark(SceneObject screen, int placeIndex)
    {
        var mark = screen.AddComponent<ScreenMark>();
        mark.placeIndex = placeIndex;
        mark.afterFightIndex = MarkKeys.FightResult;
    }
}
