namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Throws, after the strikes of a step were resolved: an active grab that reaches a standing foe takes hold of it
/// (a guard does not help), the one held breaks free with a throw press in the first <see cref="EscapeWindow"/> steps
/// of the hold (or one made just before it, still in the buffer), and otherwise the throw lands after
/// <see cref="HoldSteps"/>: damage from the thrower's punch and kick, and a knock-down. Two grabs that meet break each
/// other. A fighter reeling, blocking a hit, on the floor or just risen cannot be grabbed.
/// </summary>
public static class ThrowResolver
{
    /// <summary>Steps after the grab in which a throw press breaks free.</summary>
    public const int EscapeWindow = 12;
    /// <summary>Steps from the grab to the landing of the throw.</summary>
    public const int HoldSteps = 26;
    /// <summary>Steps both fighters stagger apart after a broken throw.</summary>
    public const int BreakSteps = 14;
    /// <summary>Push speed that parts the two after a broken throw, units per step.</summary>
    public const float BreakPush = 5f;
    /// <summary>Steps after a broken throw in which neither can be grabbed again.</summary>
    public const int BrokenProtection = BreakSteps + 10;

    /// <summary>Runs this step's holds and grabs; returns the hit-freeze steps the match should pause for (0 when nothing landed).</summary>
    public static int Resolve(Fighter a, Fighter b, MoveSet moves, MatchRules rules, List<MatchEvent> events)
    {
        int freeze = Math.Max(Hold(a, b, moves, rules, events), Hold(b, a, moves, rules, events));
        bool aGrabs = Reaches(a, b), bGrabs = Reaches(b, a);
        if (aGrabs && bGrabs) Break(b, a, events);
        else if (aGrabs) Grab(a, b, events);
        else if (bGrabs) Grab(b, a, events);
        return freeze;
    }

    /// <summary>Lets go of any hold (the round ended under it): both stand free again.</summary>
    public static void Release(Fighter a, Fighter b)
    {
        if (a.Action is FighterAction.Throwing or FighterAction.Thrown) a.SetAction(FighterAction.Idle);
        if (b.Action is FighterAction.Throwing or FighterAction.Thrown) b.SetAction(FighterAction.Idle);
    }

    private static bool Reaches(Fighter thrower, Fighter victim) =>
        thrower.GrabBox is { } grab && victim.HurtBox is { } hurt && grab.Overlaps(hurt)
        && victim.ThrowProtection == 0
        && victim.Action is FighterAction.Idle or FighterAction.WalkForward or FighterAction.WalkBack or FighterAction.Block or FighterAction.Attack;

    private static void Grab(Fighter thrower, Fighter victim, List<MatchEvent> events)
    {
        thrower.MoveConnected = true;
        // Caught while starting a throw of its own, the victim pressed as the grab came: that breaks it at once.
        if (victim.Phase == MovePhase.Startup && victim.Move?.Kind == MoveKind.Throw)
        {
            Break(victim, thrower, events);
            return;
        }
        thrower.SetAction(FighterAction.Throwing);
        victim.SetAction(FighterAction.Thrown);
        thrower.PushVelocity = 0;
        victim.PushVelocity = 0;
        victim.ComboHits = 0;
        victim.ComboDamage = 0;
        events.Add(new MatchEvent(MatchEventKind.Grabbed, thrower.Side, Move: MoveKind.Throw));
    }

    private static int Hold(Fighter thrower, Fighter victim, MoveSet moves, MatchRules rules, List<MatchEvent> events)
    {
        if (thrower.Action != FighterAction.Throwing) return 0;
        if (victim.Action != FighterAction.Thrown)
        {
            thrower.SetAction(FighterAction.Idle);
            return 0;
        }
        if (victim.ActionStep <= EscapeWindow && victim.BufferedMove == MoveKind.Throw)
        {
            Break(victim, thrower, events);
            return 0;
        }
        return thrower.ActionStep >= HoldSteps ? Land(thrower, victim, moves[MoveKind.Throw], rules, events) : 0;
    }

    private static int Land(Fighter thrower, Fighter victim, MoveData move, MatchRules rules, List<MatchEvent> events)
    {
        int damage = HitResolver.Damage(move, thrower.Stats, counter: false, earlierComboHits: 0);
        victim.Life = Math.Max(0, victim.Life - damage);
        victim.ComboHits = 1;
        victim.ComboDamage = damage;
        victim.FlashSteps = HitResolver.FlashLength;
        thrower.HitsLanded++;
        thrower.SetAction(FighterAction.Idle);
        HitResolver.Push(thrower, victim, move.Knockback, FighterPhysics.NearWall(victim, rules));
        HitResolver.AddGauge(thrower, move.GaugeGain);
        HitResolver.AddGauge(victim, move.GaugeGain * 0.5f + 2f);
        events.Add(new MatchEvent(MatchEventKind.Hit, thrower.Side, damage, Move: MoveKind.Throw));
        if (victim.Life <= 0)
        {
            // The match turns this into a knock-out.
            victim.SetAction(FighterAction.HitStun);
            victim.StunLeft = move.HitFreeze;
        }
        else
        {
            victim.SetAction(FighterAction.KnockDown);
            victim.ThrownDown = true;
            victim.StunLeft = MoveStateMachine.KnockDownSteps;
            events.Add(new MatchEvent(MatchEventKind.KnockedDown, victim.Side, Move: MoveKind.Throw));
        }
        return move.HitFreeze;
    }

    private static void Break(Fighter escaper, Fighter other, List<MatchEvent> events)
    {
        float dir = other.X >= escaper.X ? 1f : -1f;
        Stagger(escaper, -dir * BreakPush);
        Stagger(other, dir * BreakPush);
        events.Add(new MatchEvent(MatchEventKind.ThrowEscaped, escaper.Side, Move: MoveKind.Throw));
    }

    private static void Stagger(Fighter f, float push)
    {
        f.SetAction(FighterAction.ThrowBreak);
        f.StunLeft = BreakSteps;
        f.ThrowProtection = BrokenProtection;
        f.PushVelocity = push;
        // The press that broke free is used up.
        f.BufferedMove = null;
        f.BufferSteps = 0;
    }
}
