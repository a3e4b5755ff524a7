namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The state of one fighter inside a match: position, life, gauge, current action and combo
/// bookkeeping. Plain data; <see cref="MoveStateMachine"/>, <see cref="FighterPhysics"/> and
/// <see cref="HitResolver"/> change it on each fixed step.
/// </summary>
public sealed class Fighter
{
    /// <summary>Half the width of the body and of the hurt box.</summary>
    public const float HalfWidth = 24f;
    /// <summary>
    /// Half the distance two fighters keep between their centres at the closest: the body plus the guard held in
    /// front of it, so that in a clinch they meet at the gloves and shoulders instead of standing inside each other.
    /// </summary>
    public const float PushHalfWidth = 36f;
    /// <summary>Height of the standing hurt box.</summary>
    public const float BodyHeight = 175f;

    /// <summary>Creates a fighter for a side with its stats and the gauge size.</summary>
    public Fighter(FighterSide side, FighterStats stats, float maxGauge)
    {
        Side = side;
        Stats = stats.Sanitized();
        MaxGauge = maxGauge > 0 && float.IsFinite(maxGauge) ? maxGauge : 100f;
        Life = Stats.LifePoints;
    }

    /// <summary>The side this fighter stands for.</summary>
    public FighterSide Side { get; }
    /// <summary>Life and damage multipliers.</summary>
    public FighterStats Stats { get; }
    /// <summary>Gauge points needed for the super move.</summary>
    public float MaxGauge { get; }

    /// <summary>Centre of the body on the arena floor.</summary>
    public float X { get; set; }
    /// <summary>Push speed from hits, in units per step; decays every step.</summary>
    public float PushVelocity { get; set; }
    /// <summary>+1 facing right, −1 facing left.</summary>
    public int Facing { get; set; } = 1;
    /// <summary>Life left in this round.</summary>
    public int Life { get; set; }
    /// <summary>Gauge points, 0 to <see cref="MaxGauge"/>; kept across rounds.</summary>
    public float Gauge { get; set; }
    /// <summary>Current action.</summary>
    public FighterAction Action { get; private set; } = FighterAction.Idle;
    /// <summary>Steps spent in the current action.</summary>
    public int ActionStep { get; set; }
    /// <summary>The move being performed while <see cref="Action"/> is <see cref="FighterAction.Attack"/>.</summary>
    public MoveData? Move { get; private set; }
    /// <summary>The current move has already connected (a move hits once).</summary>
    public bool MoveConnected { get; set; }
    /// <summary>The current move connected as a hit, not into a guard.</summary>
    public bool MoveLanded { get; set; }
    /// <summary>True while the fighter lies from a throw (the fall starts from the throw's lift, not from the guard).</summary>
    public bool ThrownDown { get; set; }
    /// <summary>Steps left in which no throw can grab this fighter (just risen, or just broken free).</summary>
    public int ThrowProtection { get; set; }
    /// <summary>
    /// True when a fighter getting up cannot be hit (the rules of this build): nothing reaches the body until it
    /// stands, and on its first free step it can already guard.
    /// </summary>
    public bool SafeGetUp { get; init; } = true;
    /// <summary>Steps of stun left in hit stun, block stun or a knock-down.</summary>
    public int StunLeft { get; set; }
    /// <summary>Hits taken in the running combo (the victim holds the count).</summary>
    public int ComboHits { get; set; }
    /// <summary>Damage taken in the running combo.</summary>
    public int ComboDamage { get; set; }
    /// <summary>Steps left of the white flash drawn after being hit.</summary>
    public int FlashSteps { get; set; }
    /// <summary>An attack pressed recently that has not come out yet.</summary>
    public MoveKind? BufferedMove { get; set; }
    /// <summary>Steps the buffered press stays valid.</summary>
    public int BufferSteps { get; set; }
    /// <summary>Rounds won in this match.</summary>
    public int RoundsWon { get; set; }
    /// <summary>Hits landed in this match.</summary>
    public int HitsLanded { get; set; }

    /// <summary>True while the fighter has life left.</summary>
    public bool IsAlive => Life > 0;
    /// <summary>True when the gauge is full.</summary>
    public bool GaugeFull => Gauge >= MaxGauge;
    /// <summary>The phase of the current move, or null when not attacking.</summary>
    public MovePhase? Phase => Action == FighterAction.Attack && Move is not null ? Move.PhaseAt(ActionStep) : null;
    /// <summary>True when the fighter can start a new action.</summary>
    public bool IsFree => Action is FighterAction.Idle or FighterAction.WalkForward or FighterAction.WalkBack or FighterAction.Block;

    /// <summary>The hurt box for the current pose; lying fighters (and, by <see cref="SafeGetUp"/>, rising ones) cannot be hit.</summary>
    public Box? HurtBox => Action is FighterAction.KnockDown or FighterAction.KnockedOut || (SafeGetUp && Action == FighterAction.GetUp)
        ? null
        : new Box(X - HalfWidth, 0, X + HalfWidth, BodyHeight);

    /// <summary>The hit box of the current strike while it is active and has not connected; a throw has none (see <see cref="GrabBox"/>).</summary>
    public Box? HitBox => Phase == MovePhase.Active && !MoveConnected && Move is { Kind: not MoveKind.Throw }
        ? Box.Relative(X, Facing, Move.ReachNear, Move.ReachFar, Move.HitBottom, Move.HitTop)
        : null;

    /// <summary>The reach of the current throw while it is active and has not grabbed.</summary>
    public Box? GrabBox => Phase == MovePhase.Active && !MoveConnected && Move is { Kind: MoveKind.Throw }
        ? Box.Relative(X, Facing, Move.ReachNear, Move.ReachFar, Move.HitBottom, Move.HitTop)
        : null;

    /// <summary>Switches to a new action, restarting its step count.</summary>
    public void SetAction(FighterAction action, MoveData? move = null)
    {
        Action = action;
        Move = action == FighterAction.Attack ? move : null;
        ActionStep = 0;
        MoveConnected = false;
        MoveLanded = false;
        ThrownDown = false;
    }

    /// <summary>Puts the fighter back in guard at a position for a new round; gauge and round wins stay.</summary>
    public void ResetForRound(float x, int facing)
    {
        X = x; Facing = facing; PushVelocity = 0;
        Life = Stats.LifePoints;
        StunLeft = 0; ComboHits = 0; ComboDamage = 0; FlashSteps = 0; ThrowProtection = 0;
        BufferedMove = null; BufferSteps = 0;
        SetAction(FighterAction.Idle);
    }

    /// <summary>Puts back an action and move exactly as a saved state held them (the step count is set apart).</summary>
    internal void RestoreAction(FighterAction action, MoveData? move)
    {
        Action = action;
        Move = move;
    }
}
