namespace KnockoutLeague.Fighting.Replays;

/// <summary>A replay read back, or why it was refused.</summary>
/// <param name="Replay">The replay, or null when refused.</param>
/// <param name="Error">Why the replay was refused, or null.</param>
public readonly record struct ReplayReadResult(FightReplay? Replay, string? Error)
{
    /// <summary>A replay that was read.</summary>
    public static ReplayReadResult Ok(FightReplay replay) => new(replay, null);

    /// <summary>A refused replay.</summary>
    public static ReplayReadResult Refused(string why) => new(null, why);
}
