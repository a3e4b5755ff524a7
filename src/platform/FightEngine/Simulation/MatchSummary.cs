namespace KnockoutLeague.Fighting.Simulation;

/// <summary>The result of a match simulated to its end.</summary>
/// <param name="Winner">The side that won the match.</param>
/// <param name="RoundsWon1">Rounds won by player 1.</param>
/// <param name="RoundsWon2">Rounds won by player 2.</param>
/// <param name="Steps">Fixed steps the whole match took.</param>
/// <param name="Seconds">Simulated seconds of the whole match.</param>
/// <param name="Rounds">How each round ended.</param>
public sealed record MatchSummary(FighterSide Winner, int RoundsWon1, int RoundsWon2, long Steps, double Seconds, IReadOnlyList<RoundOutcome> Rounds);
