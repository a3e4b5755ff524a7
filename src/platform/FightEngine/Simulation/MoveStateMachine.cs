namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Turns a fighter's controls into actions: buffers attack presses, starts moves, runs them through
/// start-up, active and recovery steps, and counts down stun and knock-downs.
/// </summary>
public static class MoveStateMachine
{
    /// <summary>Steps an attack press waits for the fighter to become free.</summary>
    public const int BufferWindow = 6;
    /// <summary>Steps a knocked-down fighter lies on the floor.</summary>
    public const int KnockDownSteps = 45;
    /// <summary>Steps of getting up after a knock-down.</summary>
    public const int GetUpSteps = 20;
    /// <summary>Steps after standing up in which no throw can grab the fighter.</summary>
    public const int RisenThrowProtection = 6;

    /// <summary>Advances one fighter by one fixed step of the fight; called before physics and hits.</summary>
    public static void Step(Fighter f, in FighterInput input, Fighter opponent, MoveSet moves, List<MatchEvent> events)
    {
        if (f.FlashSteps > 0) f.FlashSteps--;
        if (f.ThrowProtection > 0) f.ThrowProtection--;
        BufferPress(f, input);
        bool cancel = false;

        switch (f.Action)
        {
            case FighterAction.Attack:
                f.ActionStep++;
                if (CancelsIntoSuper(f))
                {
                    cancel = true;
                    break;
                }
                if (f.Move is null || f.ActionStep >= f.Move.TotalSteps)
                {
                    if (f.Move is not null && !f.MoveConnected)
                        events.Add(new MatchEvent(MatchEventKind.Whiffed, f.Side, Move: f.Move.Kind));
                    f.SetAction(FighterAction.Idle);
                    break;
                }
                return;
            case FighterAction.HitStun:
            case FighterAction.BlockStun:
            case FighterAction.ThrowBreak:
                if (--f.StunLeft > 0) { f.ActionStep++; return; }
                if (f.Action == FighterAction.HitStun) EndCombo(f, opponent, events);
                f.SetAction(FighterAction.Idle);
                break;
            case FighterAction.KnockDown:
                if (--f.StunLeft > 0) { f.ActionStep++; return; }
                f.SetAction(FighterAction.GetUp);
                f.StunLeft = GetUpSteps;
                return;
            case FighterAction.GetUp:
                if (--f.StunLeft > 0) { f.ActionStep++; return; }
                // Standing again, the fighter acts on this very step: a guard held through the get-up is up at once.
                f.SetAction(FighterAction.Idle);
                if (f.SafeGetUp) f.ThrowProtection = RisenThrowProtection;
                break;
            case FighterAction.KnockedOut:
            case FighterAction.Victory:
            case FighterAction.Throwing:
            case FighterAction.Thrown:
                // A hold runs until the throw lands or is broken (ThrowResolver).
                f.ActionStep++;
                return;
        }

        if (f.BufferedMove is { } kind)
        {
            MoveData move = moves[kind];
            if (kind == MoveKind.Super) f.Gauge = 0;
            f.BufferedMove = null;
            f.BufferSteps = 0;
            f.SetAction(FighterAction.Attack, move);
            events.Add(new MatchEvent(MatchEventKind.MoveStarted, f.Side, Flag: cancel, Move: kind));
            return;
        }

        FighterAction next = input.Block ? FighterAction.Block
            : input.Forward && !input.Back ? FighterAction.WalkForward
            : input.Back && !input.Forward ? FighterAction.WalkBack
            : FighterAction.Idle;
        if (next == f.Action) f.ActionStep++;
        else f.SetAction(next);
    }

    /// <summary>Keeps a press made during a hit freeze in the buffer, which does not run down while everything stands still.</summary>
    public static void BufferDuringFreeze(Fighter f, in FighterInput input)
    {
        if (Pressed(f, input) is { } kind)
        {
            f.BufferedMove = kind;
            f.BufferSteps = BufferWindow;
        }
    }

    /// <summary>Announces a finished combo of two hits or more; the victim keeps the count until the next combo starts.</summary>
    public static void EndCombo(Fighter victim, Fighter attacker, List<MatchEvent> events)
    {
        if (victim.ComboHits >= 2)
            events.Add(new MatchEvent(MatchEventKind.Combo, attacker.Side, victim.ComboHits));
    }

    /// <summary>
    /// True when the super is waiting in the buffer while a move that landed is still within its cancel window (its
    /// active steps and the first <see cref="MoveData.SuperCancel"/> steps of recovery).
    /// </summary>
    private static bool CancelsIntoSuper(Fighter f) =>
        f.BufferedMove == MoveKind.Super && f.MoveLanded && f.Move is { SuperCancel: > 0 } m
        && f.ActionStep < m.Startup + m.Active + m.SuperCancel;

    // A throw press stands apart (it also breaks a grab); of the strikes the strongest wins, and a super without a full
    // gauge is just ignored.
    private static MoveKind? Pressed(Fighter f, in FighterInput input) =>
        input.Throw ? MoveKind.Throw
        : input.Super && f.GaugeFull ? MoveKind.Super
        : input.Kick ? MoveKind.Kick
        : input.Punch ? MoveKind.Punch
        : null;

    private static void BufferPress(Fighter f, in FighterInput input)
    {
        MoveKind? pressed = Pressed(f, input);
        if (pressed is not null)
        {
            f.BufferedMove = pressed;
            f.BufferSteps = BufferWindow;
        }
        else if (f.BufferSteps > 0 && --f.BufferSteps == 0)
        {
            f.BufferedMove = null;
        }
    }
}
