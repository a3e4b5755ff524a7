using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// How the ladder fights scale over threads: the same seeded fights (the reference player against tournament 2's
/// middle position) on 1, 4, 8 and all cores, each run's fights per second and its speed-up over one thread. The
/// win rate is printed too: it must be the same on every row, or the threads changed what was simulated.
/// </summary>
public static class ThreadScaling
{
    // The computer standing in for the player, as in the measurements from before the eyes were delayed.
    private static readonly ReferencePlayer Player = ReferencePlayer.Computer(ReferenceMatches.PlayerFrequency);

    /// <summary>The thread counts measured, capped at the machine's cores.</summary>
    public static IReadOnlyList<int> Counts => new[] { 1, 4, 8, 15 }.Where(n => n <= Environment.ProcessorCount)
        .Append(Environment.ProcessorCount).Distinct().ToArray();

    /// <summary>Plays <paramref name="fights"/> fights at each thread count and writes one line per count.</summary>
    public static void Run(int fights, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var point = new LadderPoint(0.45f, 680);
        output.WriteLine(string.Format(inv, "{0} fights per run on {1} cores, load average before: {2}", fights, Environment.ProcessorCount, LoadAverage()));
        output.WriteLine("threads,seconds,fightsPerSecond,speedUp,winRate");
        // One short run first, so compiling does not fall into the single-thread row.
        new ReferenceMatches { Threads = Environment.ProcessorCount }.WinRate(Player, 2, 4, point, block: 77, Math.Min(fights, 500));
        double single = 0;
        foreach (int threads in Counts)
        {
            var matches = new ReferenceMatches { Threads = threads };
            var clock = Stopwatch.StartNew();
            double rate = matches.WinRate(Player, 2, 4, point, block: 77, fights);
            double seconds = clock.Elapsed.TotalSeconds;
            if (threads == 1) single = seconds;
            output.WriteLine(string.Format(inv, "{0},{1:0.00},{2:0},{3:0.0},{4:0.0000}", threads, seconds, fights / seconds,
                single > 0 ? single / seconds : double.NaN, rate));
        }
        output.WriteLine(string.Format(inv, "load average after: {0}", LoadAverage()));
    }

    // The machine's load, read where the system offers it, so a row measured on a busy machine says so.
    private static string LoadAverage()
    {
        try { return File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown"; }
        catch (IOException) { return "unknown"; }
    }
}
