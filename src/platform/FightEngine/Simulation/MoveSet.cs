namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The moves every fighter shares, tuned at 50 steps per second: a punch that combos into itself and, when it lands,
/// into the super; a kick with more reach and damage but a longer recovery; a lunging super that knocks down; and a
/// close-range throw that goes through a guard.
/// </summary>
public sealed class MoveSet
{
    /// <summary>The number of moves (one per <see cref="MoveKind"/>).</summary>
    public const int Count = 4;

    private readonly MoveData[] moves;

    /// <summary>Creates a set from one move of each kind.</summary>
    public MoveSet(MoveData punch, MoveData kick, MoveData super, MoveData grab)
    {
        moves = [punch, kick, super, grab];
    }

    /// <summary>The frame data of a move.</summary>
    public MoveData this[MoveKind kind] => moves[(int)kind];

    /// <summary>The moves of a revision of the rules (<see cref="MatchRules.Revision"/>).</summary>
    public static MoveSet For(int revision) => revision <= MatchRules.FirstRevision ? FirstRevision : Default;

    /// <summary>The default frame data used by every fighter of the roster.</summary>
    public static MoveSet Default { get; } = new(
        Punch with { SuperCancel = 4 },
        // A kick in a guard still wears it a little.
        Kick with { ChipShare = 0.1f },
        // Blocked, the super leaves its user 3 steps behind at worst: neither a punch nor a throw gets in first.
        Super with { Recovery = 15 },
        Throw);

    /// <summary>The moves of the first rules, which recorded replays of that time play by.</summary>
    public static MoveSet FirstRevision { get; } = new(Punch, Kick, Super, Throw);

    private static MoveData Punch => new()
    {
        Kind = MoveKind.Punch, Startup = 5, Active = 3, Recovery = 9, BaseDamage = 32,
        ReachNear = 20, ReachFar = 82, HitBottom = 115, HitTop = 160,
        HitStun = 20, BlockStun = 10, Knockback = 4.5f, HitFreeze = 4, GaugeGain = 9,
    };

    private static MoveData Kick => new()
    {
        Kind = MoveKind.Kick, Startup = 9, Active = 4, Recovery = 14, BaseDamage = 48,
        ReachNear = 20, ReachFar = 102, HitBottom = 60, HitTop = 120,
        HitStun = 24, BlockStun = 13, Knockback = 6.5f, HitFreeze = 5, GaugeGain = 13,
    };

    private static MoveData Super => new()
    {
        Kind = MoveKind.Super, Startup = 12, Active = 6, Recovery = 22, BaseDamage = 120,
        ReachNear = 10, ReachFar = 100, HitBottom = 70, HitTop = 165,
        HitStun = 30, BlockStun = 18, Knockback = 10f, HitFreeze = 8, GaugeGain = 0,
        ChipShare = 0.2f, KnocksDown = true, Lunge = 3.5f,
    };

    // The grab reaches only a body close in front; missed, it leaves the thrower open for long. Its stun and block
    // values go unused: a grab is never blocked, and its landing knocks down.
    private static MoveData Throw => new()
    {
        Kind = MoveKind.Throw, Startup = 4, Active = 2, Recovery = 22, BaseDamage = 60,
        ReachNear = 0, ReachFar = 66, HitBottom = 60, HitTop = 160,
        HitStun = 0, BlockStun = 0, Knockback = 6f, HitFreeze = 6, GaugeGain = 10,
        KnocksDown = true,
    };
}
