namespace KnockoutLeague.Fighting.Simulation;

/// <summary>The rules and timings of a match; everything in seconds is turned into fixed steps.</summary>
public sealed record MatchRules
{
    /// <summary>The first rules: time over by life points, no throw, no chip from kicks, a get-up that could be hit.</summary>
    public const int FirstRevision = 1;
    /// <summary>
    /// The rules of this build: time over by the share of life kept, the throw, kicks that chip a guard, an untouchable
    /// get-up, and the super that follows a landed punch.
    /// </summary>
    public const int CurrentRevision = 2;

    /// <summary>
    /// Which rules the match is played by (<see cref="FirstRevision"/> or <see cref="CurrentRevision"/>): a replay
    /// recorded under earlier rules plays by those, so it reaches the result it recorded.
    /// </summary>
    public int Revision { get; init; } = CurrentRevision;
    /// <summary>Rounds of the match: 1 for a one-round fight, 3 for best of three.</summary>
    public int Rounds { get; init; } = 3;
    /// <summary>Seconds on the round clock.</summary>
    public float RoundTime { get; init; } = 60f;
    /// <summary>Seconds of one fixed step.</summary>
    public float StepSeconds { get; init; } = 0.02f;
    /// <summary>Width of the arena floor in arena units (about centimetres).</summary>
    public float ArenaWidth { get; init; } = 700f;
    /// <summary>Distance between the fighters at the start of a round.</summary>
    public float StartDistance { get; init; } = 220f;
    /// <summary>Gauge points needed for the super move.</summary>
    public float MaxGauge { get; init; } = 100f;
    /// <summary>Seconds from the round announcement to "Fight!".</summary>
    public float IntroSeconds { get; init; } = 1.6f;
    /// <summary>Seconds from the end of a round to the next round or the end of the match.</summary>
    public float RoundOverSeconds { get; init; } = 3f;
    /// <summary>Seconds after the end of the deciding round at which the result is announced.</summary>
    public float ResultSeconds { get; init; } = 1.2f;
    /// <summary>Rounds played beyond <see cref="Rounds"/> when drawn rounds leave the match open.</summary>
    public int MaxExtraRounds { get; init; } = 3;

    /// <summary>Round wins that take the match (1 of 1, 2 of 3).</summary>
    public int WinsNeeded => SafeRounds / 2 + 1;
    /// <summary>The number of rounds, at least 1.</summary>
    public int SafeRounds => Math.Max(1, Rounds);
    /// <summary>Seconds on the round clock, or 60 when the setting is unusable.</summary>
    public float SafeRoundTime => RoundTime > 0 && float.IsFinite(RoundTime) ? RoundTime : 60f;

    /// <summary>Whole steps in a span of seconds (at least 1).</summary>
    public int Steps(float seconds) => Math.Max(1, (int)MathF.Round(seconds / StepSeconds));
}
