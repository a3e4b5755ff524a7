namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The moves every fighter shares, tuned at 50 steps per second: a punch that combos into itself,
/// a kick with more reach and damage but a longer recovery, and a lunging super that knocks down.
/// </summary>
public sealed class MoveSet
{
    private readonly MoveData[] moves;

    /// <summary>Creates a set from one move of each kind.</summary>
    public MoveSet(MoveData punch, MoveData kick, MoveData super)
    {
        moves = [punch, kick, super];
    }

    /// <summary>The frame data of a move.</summary>
    public MoveData this[MoveKind kind] => moves[(int)kind];

    /// <summary>The default frame data used by every fighter of the roster.</summary>
    public static MoveSet Default { get; } = new(
        new MoveData
        {
            Kind = MoveKind.Punch, Startup = 5, Active = 3, Recovery = 9, BaseDamage = 32,
            ReachNear = 20, ReachFar = 82, HitBottom = 115, HitTop = 160,
            HitStun = 20, BlockStun = 10, Knockback = 4.5f, HitFreeze = 4, GaugeGain = 9,
        },
        new MoveData
        {
            Kind = MoveKind.Kick, Startup = 9, Active = 4, Recovery = 14, BaseDamage = 48,
            ReachNear = 20, ReachFar = 102, HitBottom = 60, HitTop = 120,
            HitStun = 24, BlockStun = 13, Knockback = 6.5f, HitFreeze = 5, GaugeGain = 13,
        },
        new MoveData
        {
            Kind = MoveKind.Super, Startup = 12, Active = 6, Recovery = 22, BaseDamage = 120,
            ReachNear = 10, ReachFar = 100, HitBottom = 70, HitTop = 165,
            HitStun = 30, BlockStun = 18, Knockback = 10f, HitFreeze = 8, GaugeGain = 0,
            ChipShare = 0.2f, KnocksDown = true, Lunge = 3.5f,
        });
}
