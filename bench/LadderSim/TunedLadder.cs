using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>The tuned positions of one tournament, first opponent first.</summary>
/// <param name="Tournament">1..3.</param>
/// <param name="Positions">The tuned positions.</param>
public sealed record TunedLadder(int Tournament, IReadOnlyList<TunedPoint> Positions);
