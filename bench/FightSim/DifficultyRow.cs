namespace KnockoutLeague.FightSim;

/// <summary>One difficulty setting and how often it beat the reference opponent.</summary>
public readonly record struct DifficultyRow(float InputFrequency, int LifePoints, double WinRate);
