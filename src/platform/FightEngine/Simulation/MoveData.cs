namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Frame data of one move, in fixed steps and arena units. The hit box spans
/// <see cref="ReachNear"/> to <see cref="ReachFar"/> in front of the fighter's centre.
/// </summary>
public sealed record MoveData
{
    /// <summary>Which move this is.</summary>
    public required MoveKind Kind { get; init; }
    /// <summary>Wind-up steps before the hit box comes out.</summary>
    public required int Startup { get; init; }
    /// <summary>Steps during which the hit box is out.</summary>
    public required int Active { get; init; }
    /// <summary>Steps back to guard after the hit box is gone.</summary>
    public required int Recovery { get; init; }
    /// <summary>Damage before the fighter's multiplier.</summary>
    public required int BaseDamage { get; init; }
    /// <summary>Near edge of the hit box, in front of the centre.</summary>
    public required float ReachNear { get; init; }
    /// <summary>Far edge of the hit box, in front of the centre.</summary>
    public required float ReachFar { get; init; }
    /// <summary>Bottom of the hit box above the floor.</summary>
    public required float HitBottom { get; init; }
    /// <summary>Top of the hit box above the floor.</summary>
    public required float HitTop { get; init; }
    /// <summary>Steps the victim reels after a clean hit.</summary>
    public required int HitStun { get; init; }
    /// <summary>Steps the defender stays in guard after blocking.</summary>
    public required int BlockStun { get; init; }
    /// <summary>Initial push speed (units per step) given to the victim.</summary>
    public required float Knockback { get; init; }
    /// <summary>Both fighters freeze for this many steps when the move connects.</summary>
    public required int HitFreeze { get; init; }
    /// <summary>Gauge points the attacker gains on a hit (a third of it when blocked).</summary>
    public required float GaugeGain { get; init; }
    /// <summary>Share of the damage that goes through a guard.</summary>
    public float ChipShare { get; init; }
    /// <summary>A clean hit knocks the victim down.</summary>
    public bool KnocksDown { get; init; }
    /// <summary>Forward travel per step during start-up and active steps.</summary>
    public float Lunge { get; init; }

    /// <summary>
    /// Steps of recovery during which a move that landed (not blocked) can be cut short by the super move, so the two
    /// make a combo; 0 for a move that cannot.
    /// </summary>
    public int SuperCancel { get; init; }

    /// <summary>Total length of the move in steps.</summary>
    public int TotalSteps => Startup + Active + Recovery;

    /// <summary>The phase of the move at a step counted from its start (0-based).</summary>
    public MovePhase PhaseAt(int step) =>
        step < Startup ? MovePhase.Startup : step < Startup + Active ? MovePhase.Active : MovePhase.Recovery;
}
