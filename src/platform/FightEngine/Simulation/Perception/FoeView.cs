namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// What one side saw of its foe in one step: the foe's action and move with its progress, the move it started in that
/// step, and whether it stood in guard. Plain data, kept in <see cref="DelayedSight"/>'s ring.
/// </summary>
public readonly struct FoeView
{
    /// <summary>A view of <paramref name="foe"/> as it stands, with the move it started in the step just played.</summary>
    public FoeView(Fighter foe, MoveKind? started)
    {
        Action = foe.Action;
        Move = foe.Move;
        ActionStep = foe.ActionStep;
        Started = started;
    }

    /// <summary>The foe's action.</summary>
    public FighterAction Action { get; }
    /// <summary>The move the foe performed, when attacking.</summary>
    public MoveData? Move { get; }
    /// <summary>Steps the foe had spent in its action.</summary>
    public int ActionStep { get; }
    /// <summary>The move the foe started in that step, or null.</summary>
    public MoveKind? Started { get; }

    /// <summary>The phase of the seen move, or null when the foe was not attacking.</summary>
    public MovePhase? Phase => Action == FighterAction.Attack && Move is not null ? Move.PhaseAt(ActionStep) : null;
    /// <summary>True when the foe could start a new action.</summary>
    public bool IsFree => Action is FighterAction.Idle or FighterAction.WalkForward or FighterAction.WalkBack or FighterAction.Block;
    /// <summary>True when the foe held a guard or stood in block stun.</summary>
    public bool Guarding => Action is FighterAction.Block or FighterAction.BlockStun;
    /// <summary>True when the foe lay on the floor or was getting up.</summary>
    public bool Down => Action is FighterAction.KnockDown or FighterAction.GetUp or FighterAction.KnockedOut;
}
