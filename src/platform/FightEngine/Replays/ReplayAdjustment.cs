namespace KnockoutLeague.Fighting.Replays;

/// <summary>A value the game set in the match before step <paramref name="Step"/> (a held clock, a life kept up).</summary>
/// <param name="Step">The match step before which the value was set.</param>
/// <param name="Kind">Which value.</param>
/// <param name="Value">The value set (life as a whole number, the clock flag as 0 or 1, the clock and the gauge as the exact single-precision value).</param>
public readonly record struct ReplayAdjustment(int Step, AdjustmentKind Kind, double Value);
