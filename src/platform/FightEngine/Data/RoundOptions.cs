namespace KnockoutLeague.Fighting;

/// <summary>The round settings of the configuration.</summary>
public sealed class RoundOptions
{
    /// <summary>Rounds of a match: 1 (one-round fight) or 3 (best of three).</summary>
    public int totalRounds = 3;
    /// <summary>Seconds on the round clock.</summary>
    public float timer = 60f;
}
