using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>How a simulated network match between two peers ended, on each side and offline.</summary>
/// <param name="Host">The host's session (player 1) at the end.</param>
/// <param name="Guest">The joining side's session (player 2) at the end.</param>
/// <param name="OfflineChecksum">The final checksum of the host's confirmed inputs played again on a fresh match.</param>
/// <param name="OfflineWinner">The winner of that offline playback.</param>
/// <param name="Ticks">Ticks the duel took.</param>
public sealed record DuelResult(RollbackSession Host, RollbackSession Guest, ulong OfflineChecksum, FighterSide? OfflineWinner, int Ticks)
{
    /// <summary>True when both sides finished with the same winner, rounds and checksum as the offline playback.</summary>
    public bool Agrees =>
        Host.Status == SessionStatus.Finished && Guest.Status == SessionStatus.Finished
        && Host.FinalChecksum == Guest.FinalChecksum && Host.FinalChecksum == OfflineChecksum
        && Host.Match.Winner == Guest.Match.Winner && Host.Match.Winner == OfflineWinner
        && Host.Match.Round == Guest.Match.Round;
}
