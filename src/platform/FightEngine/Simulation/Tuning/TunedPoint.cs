namespace KnockoutLeague.Fighting.Simulation;

/// <summary>A tuned ladder position.</summary>
/// <param name="Point">The difficulty found.</param>
/// <param name="Target">The reference player's target win rate.</param>
/// <param name="Achieved">The reference player's win rate at <paramref name="Point"/>, measured on fights the search never used.</param>
/// <param name="Fights">Fights played for this position, search and checks together.</param>
/// <param name="Attempts">Searches it took.</param>
/// <param name="Converged">True when <paramref name="Achieved"/> is within the tolerance of <paramref name="Target"/>.</param>
public sealed record TunedPoint(LadderPoint Point, double Target, double Achieved, long Fights, int Attempts, bool Converged);
