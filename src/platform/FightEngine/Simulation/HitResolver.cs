namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Checks the active hit boxes against the hurt boxes after the fighters moved, and applies what
/// connects: damage, guard, counter hits, combos, stun, knock-back, knock-downs and the gauge.
/// Both fighters are checked before either is changed, so two moves that meet trade.
/// </summary>
public static class HitResolver
{
    /// <summary>Damage factor of a counter hit (hitting a fighter during a move's start-up).</summary>
    public const float CounterFactor = 1.25f;
    /// <summary>Extra hit stun of a counter hit.</summary>
    public const int CounterExtraStun = 6;
    /// <summary>Each earlier hit of a combo takes this share off the next one's damage.</summary>
    public const float ComboDecay = 0.1f;
    /// <summary>The least share of damage a long combo still deals.</summary>
    public const float ComboFloor = 0.5f;
    /// <summary>Each earlier hit of a combo shortens the hit stun by this many steps, so no loop lasts for ever.</summary>
    public const int ComboStunDecay = 2;
    /// <summary>Steps a hit fighter is drawn flashing.</summary>
    public const int FlashLength = 6;

    /// <summary>Resolves this step's hits; returns the hit-freeze steps the match should pause for (0 when nothing connected).</summary>
    public static int Resolve(Fighter a, Fighter b, MatchRules rules, List<MatchEvent> events)
    {
        bool aHits = Connects(a, b), bHits = Connects(b, a);
        // Read both victims' states before either hit lands, so a trade counts as a trade.
        bool aCounter = aHits && b.Phase == MovePhase.Startup;
        bool bCounter = bHits && a.Phase == MovePhase.Startup;
        MoveData? aMove = a.Move, bMove = b.Move;
        int freeze = 0;
        if (aHits) freeze = Math.Max(freeze, Apply(a, aMove!, b, aCounter, rules, events));
        if (bHits) freeze = Math.Max(freeze, Apply(b, bMove!, a, bCounter, rules, events));
        return freeze;
    }

    /// <summary>The damage a move would deal to a victim, before guard.</summary>
    public static int Damage(MoveData move, FighterStats attacker, bool counter, int earlierComboHits)
    {
        float multiplier = move.Kind switch
        {
            MoveKind.Punch => attacker.Punch,
            MoveKind.Kick => attacker.Kick,
            // A throw is the whole body's work: arms and legs alike.
            MoveKind.Throw => (attacker.Punch + attacker.Kick) / 2f,
            _ => attacker.SuperPower,
        };
        float scale = Math.Max(ComboFloor, 1f - ComboDecay * earlierComboHits);
        return Math.Max(1, (int)MathF.Round(move.BaseDamage * multiplier * (counter ? CounterFactor : 1f) * scale));
    }

    private static bool Connects(Fighter attacker, Fighter victim) =>
        attacker.HitBox is { } hit && victim.HurtBox is { } hurt && hit.Overlaps(hurt);

    private static int Apply(Fighter attacker, MoveData move, Fighter victim, bool counter, MatchRules rules, List<MatchEvent> events)
    {
        // In a trade the attacker may already be reeling from the other hit; its move still lands.
        attacker.MoveConnected = true;
        bool guarded = victim.Action is FighterAction.Block or FighterAction.BlockStun;
        bool victimAtWall = FighterPhysics.NearWall(victim, rules);

        if (guarded)
        {
            int chip = move.ChipShare > 0 ? (int)MathF.Round(Damage(move, attacker.Stats, false, 0) * move.ChipShare) : 0;
            // Chip damage wears a guard down but never knocks anyone out.
            victim.Life = Math.Max(Math.Min(victim.Life, 1), victim.Life - chip);
            victim.SetAction(FighterAction.BlockStun);
            victim.StunLeft = move.BlockStun;
            Push(attacker, victim, move.Knockback * 0.7f, victimAtWall);
            AddGauge(attacker, move.GaugeGain / 3f);
            AddGauge(victim, move.GaugeGain / 4f);
            events.Add(new MatchEvent(MatchEventKind.Blocked, attacker.Side, chip, Move: move.Kind));
            return Math.Max(2, move.HitFreeze / 2);
        }

        attacker.MoveLanded = true;
        // A hit on a fighter who is no longer reeling starts a new combo.
        bool comboGoesOn = victim.Action is FighterAction.HitStun;
        if (!comboGoesOn) { victim.ComboHits = 0; victim.ComboDamage = 0; }
        int damage = Damage(move, attacker.Stats, counter, victim.ComboHits);
        victim.Life = Math.Max(0, victim.Life - damage);
        victim.ComboHits++;
        victim.ComboDamage += damage;
        victim.FlashSteps = FlashLength;
        attacker.HitsLanded++;
        Push(attacker, victim, move.Knockback, victimAtWall);
        AddGauge(attacker, move.GaugeGain);
        AddGauge(victim, move.GaugeGain * 0.5f + 2f);
        events.Add(new MatchEvent(MatchEventKind.Hit, attacker.Side, damage, counter, move.Kind));
        if (counter) events.Add(new MatchEvent(MatchEventKind.Counter, attacker.Side, damage, true, move.Kind));

        if (victim.Life <= 0)
        {
            // The match turns this into a knock-out; the combo ends here.
            victim.SetAction(FighterAction.HitStun);
            victim.StunLeft = move.HitStun;
            MoveStateMachine.EndCombo(victim, attacker, events);
        }
        else if (move.KnocksDown)
        {
            victim.SetAction(FighterAction.KnockDown);
            victim.StunLeft = MoveStateMachine.KnockDownSteps;
            events.Add(new MatchEvent(MatchEventKind.KnockedDown, victim.Side, Move: move.Kind));
            MoveStateMachine.EndCombo(victim, attacker, events);
        }
        else
        {
            victim.SetAction(FighterAction.HitStun);
            victim.StunLeft = Math.Max(4, move.HitStun + (counter ? CounterExtraStun : 0) - ComboStunDecay * (victim.ComboHits - 1));
        }
        return move.HitFreeze + (counter ? 2 : 0);
    }

    internal static void Push(Fighter attacker, Fighter victim, float speed, bool victimAtWall)
    {
        // Against a wall the victim cannot give way, so the attacker bounces back instead.
        if (victimAtWall) attacker.PushVelocity = -attacker.Facing * speed * 0.8f;
        else victim.PushVelocity = attacker.Facing * speed;
    }

    internal static void AddGauge(Fighter f, float points) => f.Gauge = Math.Min(f.MaxGauge, f.Gauge + points);
}
