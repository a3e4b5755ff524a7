using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim.Strategies;

/// <summary>
/// A simple way to play that a new player might try, as player 1's controls in a headless fight.
/// <paramref name="Start"/> makes the controls for one fight (a strategy may keep state within a fight).
/// </summary>
/// <param name="Name">Short name for the table.</param>
/// <param name="Description">What the strategy does, in a line.</param>
/// <param name="Start">Makes one fight's controls: asked before every step for player 1's input.</param>
public sealed record PlayerStrategy(string Name, string Description, Func<Func<Match, FighterInput>> Start);
