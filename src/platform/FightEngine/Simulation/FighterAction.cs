namespace KnockoutLeague.Fighting.Simulation;

/// <summary>What a fighter is doing; the drawing picks its pose from this and the step within it.</summary>
public enum FighterAction
{
    /// <summary>Standing in guard, free to act.</summary>
    Idle,
    /// <summary>Walking towards the opponent.</summary>
    WalkForward,
    /// <summary>Walking away from the opponent.</summary>
    WalkBack,
    /// <summary>Holding a guard.</summary>
    Block,
    /// <summary>Performing a move (start-up, active and recovery steps).</summary>
    Attack,
    /// <summary>Reeling from a hit, unable to act.</summary>
    HitStun,
    /// <summary>Pushed back in guard by a blocked attack, unable to act.</summary>
    BlockStun,
    /// <summary>Falling and lying on the floor after a knock-down.</summary>
    KnockDown,
    /// <summary>Getting back up after a knock-down.</summary>
    GetUp,
    /// <summary>Knocked out: falls and stays down until the round ends.</summary>
    KnockedOut,
    /// <summary>Celebrating a won round.</summary>
    Victory,
    /// <summary>Holding a grabbed foe, until the throw lands or the foe breaks free.</summary>
    Throwing,
    /// <summary>Held in a foe's grab: a throw press in the first steps breaks free.</summary>
    Thrown,
    /// <summary>Pushed apart after a throw was broken (either side), unable to act for a moment.</summary>
    ThrowBreak,
}
