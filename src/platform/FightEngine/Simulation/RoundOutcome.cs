namespace KnockoutLeague.Fighting.Simulation;

/// <summary>How one round ended.</summary>
/// <param name="Round">The round number, from 1.</param>
/// <param name="Winner">The side that won the round, or null for a draw.</param>
/// <param name="KnockOut">True when the round ended by knock-out, false at time over.</param>
/// <param name="LifeLeft1">Player 1's life at the end of the round.</param>
/// <param name="LifeLeft2">Player 2's life at the end of the round.</param>
public readonly record struct RoundOutcome(int Round, FighterSide? Winner, bool KnockOut, int LifeLeft1, int LifeLeft2);
