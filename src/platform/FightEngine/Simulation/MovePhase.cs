namespace KnockoutLeague.Fighting.Simulation;

/// <summary>The three parts of a move: wind-up, the steps that can hit, and the recovery.</summary>
public enum MovePhase
{
    /// <summary>Wind-up; a hit taken now is a counter hit.</summary>
    Startup,
    /// <summary>The hit box is out.</summary>
    Active,
    /// <summary>Returning to guard; open to punishment.</summary>
    Recovery,
}
