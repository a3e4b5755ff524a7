namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// One fixed step of a fighter's controls, relative to the way the fighter faces. Directions and
/// block are held; the attacks are presses made in this step.
/// </summary>
public struct FighterInput
{
    /// <summary>Walk towards the opponent.</summary>
    public bool Forward;
    /// <summary>Walk away from the opponent.</summary>
    public bool Back;
    /// <summary>Hold a guard.</summary>
    public bool Block;
    /// <summary>Punch pressed in this step.</summary>
    public bool Punch;
    /// <summary>Kick pressed in this step.</summary>
    public bool Kick;
    /// <summary>Super move pressed in this step (fires only with a full gauge).</summary>
    public bool Super;
    /// <summary>Throw pressed in this step: grabs a foe in reach, or breaks free of a fresh grab.</summary>
    public bool Throw;

    /// <summary>No control held or pressed.</summary>
    public static FighterInput None => default;
}
