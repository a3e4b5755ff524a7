using KnockoutLeague.Fighting.Replays;

namespace KnockoutLeague.Game.Replays;

/// <summary>One kept replay as the library lists it: its file name and either the replay or why it cannot be read.</summary>
/// <param name="Name">The file name in the library.</param>
/// <param name="Replay">The replay, or null when the file is damaged.</param>
/// <param name="Error">Why the file cannot be read, or null.</param>
public sealed record ReplayEntry(string Name, FightReplay? Replay, string? Error)
{
    /// <summary>True when the file cannot be played.</summary>
    public bool Damaged => Replay is null;
}
