namespace KnockoutLeague.Fighting.Simulation;

/// <summary>What the computer opponent means to do until its next decision.</summary>
public enum AiIntent
{
    /// <summary>Stand in guard.</summary>
    Wait,
    /// <summary>Walk in.</summary>
    Approach,
    /// <summary>Back off.</summary>
    Retreat,
    /// <summary>Hold the guard while the opponent's attack is coming.</summary>
    Guard,
}
