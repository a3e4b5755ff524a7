using System.Globalization;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>
/// The fixed points at which the game's flow reports to analytics: a fight begins, a fight ends (in a tournament
/// before any progress is written, so the stage reported is the one just fought).
/// </summary>
public static class FlowAnalyticsHooks
{
    /// <summary>Reports the start of a fight ("battleStart"); called once per game, when the engine begins it.</summary>
    public static void ReportFightStarted(GameMode mode, CharacterInfo player1, CharacterInfo player2, StageOptions stage)
    {
        var place = BattlePlace.OfPlayModeOrTournament();
        Analytics.Battle_Start(place.Tournament, player1.characterName, place.Stage);
    }

    /// <summary>
    /// Reports the end of a tournament, education or single fight ("battleEnd") from its result; called once per game,
    /// before the result is recorded. Other engine modes report nothing.
    /// </summary>
    public static void ReportFightEnded(GameMode mode, FightResult result, bool won)
    {
        BattlePlace place;
        switch (mode)
        {
            case GameMode.TournamentGame: place = BattlePlace.OfTournament(GameStats.GetTournamentNumber()); break;
            case GameMode.TrainingRoom or GameMode.SingleGame: place = BattlePlace.OfPlayMode(); break;
            default: return;
        }
        var (player1Rounds, player2Rounds) = won ? (result.WinnerRoundsWon, result.LoserRoundsWon) : (result.LoserRoundsWon, result.WinnerRoundsWon);
        var rounds = player1Rounds.ToString(CultureInfo.InvariantCulture) + player2Rounds.ToString(CultureInfo.InvariantCulture);
        var player1 = FightController.config.player1Character?.characterName ?? "";
        Analytics.Battle_End(place.Tournament, player1, place.Stage, won ? "win" : "lose", rounds);
    }
}
