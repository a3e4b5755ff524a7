using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>The tuned positions of one tournament, first opponent first.</summary>
/// <param name="Tournament">1..3.</param>
/// <param name="Positions">The tuned positions: the careful player's targets and rates (tournament 1's first: the newcomer's).</param>
/// <param name="Careful">The careful player's win rate at each position, on fights the search never used.</param>
/// <param name="Clumsy">The clumsy newcomer's win rate at each position, on the same fights.</param>
public sealed record TunedLadder(int Tournament, IReadOnlyList<TunedPoint> Positions, IReadOnlyList<double> Careful, IReadOnlyList<double> Clumsy)
{
    /// <summary>The careful player's targets per position.</summary>
    public IReadOnlyList<double> CarefulTargets { get; init; } = Positions.Select(p => p.Target).ToArray();
}
