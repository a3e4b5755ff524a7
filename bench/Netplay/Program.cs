/*
 * Measures rollback netplay by playing the same numbered seeds under each standard network and
 * printing one Markdown table row per network. Main adds up the statistics of both peers over a
 * network's matches, and Percentile and Deepest read the depth columns from the summed histogram.
 * SaveAndRestore then times the state copy on its own, without a network. The exit code is 0 when
 * every match agreed, 1 when one did not and 2 for a bad command line.
 */
using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Fighting.Snapshots;

namespace KnockoutLeague.NetplayBench;

/// <summary>
/// Plays seeded network matches between two peers under each standard network and prints, per network, whether
/// every match agreed with its offline playback, the rollback depth (median and 99th percentile of the rollbacks),
/// the worst tick's restore and re-simulation, and the bytes a second each way; then the time of a save and a restore.
/// </summary>
public static class Program
{
    /// <summary>Entry point: <c>[--matches N]</c> (50 by default).</summary>
    public static int Main(string[] args)
    {
        int matches = 50;
        // A count that is zero, negative or not a number fails this test and falls through to the
        // usage message, since args is not empty.
        if (args.Length == 2 && args[0] == "--matches" && int.TryParse(args[1], out int n) && n > 0) matches = n;
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: Netplay [--matches N]");
            return 2;
        }
        // Must precede the table: the interpolated numbers below use the current culture, and a
        // decimal comma would change the output.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Console.WriteLine("| network | delay | matches agreeing | rollbacks a match | depth median | depth p99 | deepest | worst tick's re-simulation (ms) | bytes/s host→guest | bytes/s guest→host | dropped |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        bool allAgree = true;
        foreach (NetworkConditions network in NetworkConditions.Standard)
        {
            int delay = InputDelay.FromRoundTrip(network.RoundTripMs);
            // A histogram indexed by rollback depth, from 0 to StateRing inclusive, hence the
            // extra slot. It starts afresh for each network, like the sums below.
            var depths = new long[RollbackSession.StateRing + 1];
            int agree = 0;
            long rollbacks = 0, worstTicks = 0, dropped = 0;
            double hostBytes = 0, guestBytes = 0, seconds = 0;
            for (int seed = 1; seed <= matches; seed++)
            {
                // The seed goes to both the match setup and the network, so a disagreeing match
                // can be looked up by its number.
                DuelResult duel = NetplayDuel.Play(NetplayDuel.SetupFor(seed, delay, roundTime: 60), network, seed);
                if (duel.Agrees) agree++;
                foreach (RollbackSession s in new[] { duel.Host, duel.Guest })
                {
                    for (int d = 0; d < depths.Length; d++) depths[d] += s.Stats.DepthCounts[d];
                    rollbacks += s.Stats.Rollbacks;
                    worstTicks = Math.Max(worstTicks, s.Stats.WorstResimTicks);
                    dropped += s.Stats.Dropped;
                }
                hostBytes += duel.Host.Stats.BytesSent;
                guestBytes += duel.Guest.Stats.BytesSent;
                // A tick is 0.02 seconds of match time, so 3000 ticks count as 60 seconds; the
                // byte rates refer to this and not to the time the bench takes.
                seconds += duel.Ticks * 0.02;
            }
            allAgree &= agree == matches;
            // The worst value is in Stopwatch ticks, whose length depends on the machine, so the
            // frequency converts it to milliseconds.
            double worstMs = worstTicks * 1000.0 / Stopwatch.Frequency;
            // Both peers' rollbacks were summed, so dividing by twice the matches gives the mean
            // per peer: 3000 over 50 matches prints 30.
            Console.WriteLine($"| {network.Name} | {delay} | {agree}/{matches} | {rollbacks / (2.0 * matches):F0} | {Percentile(depths, 0.5)} | " +
                $"{Percentile(depths, 0.99)} | {Deepest(depths)} | {worstMs:F3} | {hostBytes / seconds:F0} | {guestBytes / seconds:F0} | {dropped} |");
        }
        (double save, double restore) = SaveAndRestore();
        Console.WriteLine();
        Console.WriteLine($"save {save * 1000:F0} ns, restore {restore * 1000:F0} ns, state {MatchState.Capacity} bytes at most");
        Console.WriteLine("(bytes/s count the input messages; UDP, IP and LiteNetLib headers add about 32 bytes a message, 50 messages a second)");
        return allAgree ? 0 : 1;
    }

    /// <summary>
    /// Nearest-rank percentile over a histogram: walks up the depths until the running count
    /// reaches the rank. For counts 0, 6, 3, 1 the total is 10; a share of 0.5 has rank 5 and gives
    /// depth 1, while 0.99 has rank 10 and gives depth 3. An empty histogram gives 0.
    /// </summary>
    private static int Percentile(long[] counts, double share)
    {
        long total = counts.Sum();
        if (total == 0) return 0;
        long rank = (long)Math.Ceiling(share * total), seen = 0;
        for (int d = 0; d < counts.Length; d++)
        {
            seen += counts[d];
            if (seen >= rank) return d;
        }
        return counts.Length - 1;
    }

    /// <summary>
    /// Searches from the deep end for a filled slot; 0 means that nothing deeper was counted, or
    /// nothing at all.
    /// </summary>
    private static int Deepest(long[] counts)
    {
        for (int d = counts.Length - 1; d > 0; d--) if (counts[d] > 0) return d;
        return 0;
    }

    // Microseconds of one save and one restore of a match in the middle of a fight.
    private static (double Save, double Restore) SaveAndRestore()
    {
        var match = new Match(new MatchRules(), FighterStats.Plain(700), FighterStats.Plain(700));
        match.Begin();
        var ai1 = new ComputerOpponent(0.9f, new SimRandom(1));
        var ai2 = new ComputerOpponent(0.9f, new SimRandom(2));
        // Both computer players have fixed seeds, so the timed state comes from the same sequence
        // of random numbers on each run.
        for (int i = 0; i < 1500; i++) match.Step(ai1.Think(match, FighterSide.Player1), ai2.Think(match, FighterSide.Player2));
        var state = new MatchState();
        const int Rounds = 200_000;
        // Keeps the fastest of five averages, because warm-up and other load on the machine can
        // only add time.
        double bestSave = double.MaxValue, bestRestore = double.MaxValue;
        for (int run = 0; run < 5; run++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < Rounds; i++) state.Save(match);
            long t1 = Stopwatch.GetTimestamp();
            // Restores what the loop above saved from this same match, so the saves have to run
            // first.
            for (int i = 0; i < Rounds; i++) state.Restore(match);
            long t2 = Stopwatch.GetTimestamp();
            // Seconds times 1e6, divided by the rounds: 0.1 s for 200,000 saves is 0.5
            // microseconds, which Main prints as 500 ns.
            bestSave = Math.Min(bestSave, (t1 - t0) * 1e6 / Stopwatch.Frequency / Rounds);
            bestRestore = Math.Min(bestRestore, (t2 - t1) * 1e6 / Stopwatch.Frequency / Rounds);
        }
        return (bestSave, bestRestore);
    }
}
