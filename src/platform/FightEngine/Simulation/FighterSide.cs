namespace KnockoutLeague.Fighting.Simulation;

/// <summary>Which side of the fight a fighter stands on; player 1 starts on the left.</summary>
public enum FighterSide
{
    /// <summary>Player 1, the left side at the start of a round.</summary>
    Player1 = 0,
    /// <summary>Player 2, the right side at the start of a round.</summary>
    Player2 = 1,
}
