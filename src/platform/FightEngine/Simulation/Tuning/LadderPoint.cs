namespace KnockoutLeague.Fighting.Simulation;

/// <summary>A ladder position's difficulty: the computer opponent's input frequency and its life.</summary>
/// <param name="InputFrequency">The opponent's input frequency, to two decimals.</param>
/// <param name="LifePoints">The opponent's life at the start of each round.</param>
public readonly record struct LadderPoint(float InputFrequency, int LifePoints);
