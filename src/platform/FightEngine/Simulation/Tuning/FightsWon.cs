namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The fights the reference player wins against an opponent at <paramref name="point"/>, over fights
/// <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> − 1 of a seed block: the same block
/// and numbers always give the same fights, so two points are compared on the very same fights.
/// </summary>
public delegate int FightsWon(LadderPoint point, int block, int first, int count);
