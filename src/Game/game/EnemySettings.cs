using KnockoutLeague.Game;

/// <summary>How <see cref="StartEnemy"/> gives a group of characters their displayed statistics.</summary>
public sealed class EnemySettings
{
    /// <summary>True: draw the statistics at random in the ranges; false: take each range's minimum.</summary>
    public bool randomValue = true;

    /// <summary>Range of the punch multiplier.</summary>
    public ValueRange randomPunch = new(0.7f, 1.3f);

    /// <summary>Range of the kick multiplier.</summary>
    public ValueRange randomKick = new(0.7f, 1.3f);

    /// <summary>Range of the super-power multiplier (unused with <see cref="limitedPower"/>).</summary>
    public ValueRange randomSuperPower = new(0.7f, 1.3f);

    /// <summary>True: super power = <see cref="limit"/> − punch − kick, so the three add up to the limit.</summary>
    public bool limitedPower;

    /// <summary>The sum of the three statistics with <see cref="limitedPower"/>.</summary>
    public float limit = 3f;
}
