using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>The point at which leaving a fight from the pause overlay for the ladder is reported to analytics.</summary>
public static class FightLeaveHooks
{
    /// <summary>Reports "battleLeave" for the fight just left; called by the pause overlay after the switch was asked for.</summary>
    public static void ReportFightLeft(GameMode mode)
    {
        var place = BattlePlace.OfPlayModeOrTournament();
        var player1 = FightController.config.player1Character?.characterName ?? "";
        Analytics.Battle_Leave(place.Tournament, player1, place.Stage);
    }
}
