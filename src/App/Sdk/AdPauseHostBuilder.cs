using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

namespace KnockoutLeague.App;

/// <summary>
/// The game's pause around interstitials: the advertisement pause (one for the whole run, kept across scene loads) and,
/// on the battle screen, the piece that pauses a running fight when an interstitial appears.
/// </summary>
public static class AdPauseHostBuilder
{
    /// <summary>Name of the advertisement pause's object.</summary>
    public const string HostName = "TimerAds";

    /// <summary>Adds both to the menu scene being built, for the fights of <paramref name="config"/>.</summary>
    public static void Build(FightConfig config)
    {
        if (TimerAds.instance is not { } live || !Component.IsAlive(live)) new SceneObject(HostName).AddComponent<TimerAds>();

        // Called before the menu scene defers its screen templates: reading the slot here builds nothing early.
        var gui = config.guiOptions;
        gui.battleGUI ??= DefaultScreens.Template<DefaultBattleScreen>("BattleScreen");
        if (gui.battleGUI.Owner.GetComponent<InterstitialFightPauser>() is null) gui.battleGUI.Owner.AddComponent<InterstitialFightPauser>();
    }
}
