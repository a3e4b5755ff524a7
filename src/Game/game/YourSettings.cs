/// <summary>The base values of one player fighter, set by <see cref="StartEnemy"/> when the scene starts.</summary>
public sealed class YourSettings
{
    /// <summary>Life at the start of every round.</summary>
    public int baseLifePoint = 800;

    /// <summary>Input frequency (used when the computer plays the fighter).</summary>
    public float baseInputFrequency = 0.3f;

    /// <summary>Punch multiplier.</summary>
    public float basePunch = 1f;

    /// <summary>Kick multiplier.</summary>
    public float baseKick = 1f;

    /// <summary>Super-power multiplier.</summary>
    public float baseSuperPower = 1f;
}
