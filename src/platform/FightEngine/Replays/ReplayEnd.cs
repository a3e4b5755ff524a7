namespace KnockoutLeague.Fighting.Replays;

/// <summary>How a playback ended.</summary>
/// <param name="Replay">The replay played.</param>
/// <param name="Played">The result the playback reached, or null when it was left before the decision.</param>
/// <param name="Left">True when the viewer left before the end.</param>
public sealed record ReplayEnd(FightReplay Replay, ReplayResult? Played, bool Left)
{
    /// <summary>True when the playback reached the recorded result.</summary>
    public bool Matched => Played == Replay.Result;
}
