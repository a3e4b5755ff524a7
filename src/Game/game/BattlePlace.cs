using System.Globalization;

namespace KnockoutLeague.Game;

/// <summary>
/// Where a fight stands, as the battle reports name it: in a tournament "Tournament = " and its number (from 1) with
/// the stage number the progress store keeps (from 0); otherwise the play mode's name and "Final".
/// </summary>
public readonly record struct BattlePlace(string Tournament, string Stage)
{
    /// <summary>Tournament <paramref name="tournament"/> at its stored stage.</summary>
    public static BattlePlace OfTournament(int tournament) =>
        new("Tournament = " + tournament.ToString(CultureInfo.InvariantCulture),
            GameStats.GetStageNumber(tournament).ToString(CultureInfo.InvariantCulture));

    /// <summary>The play mode's name ("Training", "Tournament" or "Single") and "Final".</summary>
    public static BattlePlace OfPlayMode() => new(GameStats.gameMode.ToString(), "Final");

    /// <summary>The current tournament in play mode tournament, else the play mode.</summary>
    public static BattlePlace OfPlayModeOrTournament() =>
        GameStats.gameMode == Mode.Tournament ? OfTournament(GameStats.GetTournamentNumber()) : OfPlayMode();
}
