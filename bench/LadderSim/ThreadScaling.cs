using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// How the ladder fights scale over threads: the same seeded fights (the computer standing in for the player against
/// tournament 2's middle position) on 1, 4, 8 and all cores, in rounds that take the thread counts by turns so that a
/// change in the machine's load falls on all of them; per count the median time, fights per second and speed-up over
/// one thread. The win rate is printed too: it must be the same on every row, or the threads changed what was simulated.
/// </summary>
public static class ThreadScaling
{
    /// <summary>Rounds of alternating runs.</summary>
    public const int Rounds = 3;

    // The computer standing in for the player, as in the measurements from before the eyes were delayed.
    private static readonly ReferencePlayer Player = ReferencePlayer.Computer(ReferenceMatches.PlayerFrequency);

    /// <summary>The thread counts measured, capped at the machine's cores.</summary>
    public static IReadOnlyList<int> Counts => new[] { 1, 4, 8, 15 }.Where(n => n <= Environment.ProcessorCount)
        .Append(Environment.ProcessorCount).Distinct().ToArray();

    /// <summary>Plays <paramref name="fights"/> fights per run and writes one line per thread count.</summary>
    public static void Run(int fights, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var point = new LadderPoint(0.45f, 680);
        output.WriteLine(string.Format(inv, "{0} fights per run, {1} alternating rounds, on {2} cores; load average before: {3}", fights, Rounds,
            Environment.ProcessorCount, LoadAverage()));
        // One short run first, so compiling does not fall into the single-thread row.
        new ReferenceMatches().WinRate(Player, 2, 4, point, block: 77, Math.Min(fights, 500));
        var times = Counts.ToDictionary(n => n, _ => new List<double>());
        var rates = new Dictionary<int, double>();
        for (int round = 0; round < Rounds; round++)
            foreach (int threads in Counts)
            {
                var matches = new ReferenceMatches { Threads = threads };
                var clock = Stopwatch.StartNew();
                rates[threads] = matches.WinRate(Player, 2, 4, point, block: 77, fights);
                times[threads].Add(clock.Elapsed.TotalSeconds);
            }
        output.WriteLine("threads,medianSeconds,fightsPerSecond,speedUp,winRate");
        double single = Median(times[1]);
        foreach (int threads in Counts)
        {
            double seconds = Median(times[threads]);
            output.WriteLine(string.Format(inv, "{0},{1:0.00},{2:0},{3:0.0},{4:0.0000}", threads, seconds, fights / seconds, single / seconds, rates[threads]));
        }
        output.WriteLine(string.Format(inv, "load average after: {0}", LoadAverage()));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    // The machine's load, read where the system offers it, so a row measured on a busy machine says so.
    private static string LoadAverage()
    {
        try { return File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown"; }
        catch (IOException) { return "unknown"; }
    }
}
