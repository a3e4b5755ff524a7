namespace KnockoutLeague.Fighting.Simulation;

/// <summary>One thing that happened in a fixed step; the meaning of the fields depends on <see cref="Kind"/>.</summary>
public readonly record struct MatchEvent(MatchEventKind Kind, FighterSide Side, int Value = 0, bool Flag = false, MoveKind Move = MoveKind.Punch);
