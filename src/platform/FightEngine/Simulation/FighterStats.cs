namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// What the simulation needs to know of a fighter: life at the start of a round and the three
/// damage multipliers of the character record.
/// </summary>
/// <param name="LifePoints">Life at the start of every round.</param>
/// <param name="Punch">Multiplier of punch damage (0.7 to 1.5 in the roster).</param>
/// <param name="Kick">Multiplier of kick damage.</param>
/// <param name="SuperPower">Multiplier of the super move's damage.</param>
public readonly record struct FighterStats(int LifePoints, float Punch, float Kick, float SuperPower)
{
    /// <summary>A plain fighter: the given life and all multipliers 1.</summary>
    public static FighterStats Plain(int lifePoints) => new(lifePoints, 1f, 1f, 1f);

    /// <summary>The same stats with out-of-range values replaced by safe ones (life at least 1, multipliers 0.1 to 5).</summary>
    public FighterStats Sanitized() => new(
        Math.Max(1, LifePoints),
        SafeMultiplier(Punch), SafeMultiplier(Kick), SafeMultiplier(SuperPower));

    private static float SafeMultiplier(float v) => float.IsFinite(v) ? Math.Clamp(v, 0.1f, 5f) : 1f;
}
