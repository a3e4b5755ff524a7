using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Whole tournaments as a player plays them: every attempt meets the positions in order and ends at the first lost
/// fight, so the share of attempts that get through is the chance of clearing the tournament. Attempts run on all
/// cores; each fight's seed follows from its position, the attempt's number and a seed block of its own, apart from
/// every block the tuner plays.
/// </summary>
public static class TournamentAttempts
{
    /// <summary>The seed block of the attempts: the tuner's blocks are small numbers.</summary>
    public const int SeedBlock = 7001;

    /// <summary>The share of <paramref name="attempts"/> attempts in which <paramref name="player"/> clears a ladder of points.</summary>
    public static double ClearChance(ReferenceMatches matches, ReferencePlayer player, int tournament, IReadOnlyList<LadderPoint> ladder, int attempts)
    {
        int cleared = 0;
        Parallel.For(0, attempts, new ParallelOptions { MaxDegreeOfParallelism = matches.Threads }, () => 0, (a, _, local) =>
        {
            for (int p = 0; p < ladder.Count; p++)
            {
                ulong seed = ReferenceMatches.Seed(tournament, p, SeedBlock, a);
                if (!player.Wins(matches.Rules, ReferenceMatches.Player, ReferenceMatches.Opponent(seed, ladder[p].LifePoints), ladder[p].InputFrequency, seed + 1))
                    return local;
            }
            return local + 1;
        }, local => Interlocked.Add(ref cleared, local));
        return cleared / (double)attempts;
    }
}
