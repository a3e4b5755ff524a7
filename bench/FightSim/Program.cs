/*
 * Turns the command line into one of two runs. With the replay option set, everything is handed to
 * ReplaySizes and the difficulty grid is not played; otherwise DifficultyTable plays the grid and
 * its rows feed both the CSV and the optional chart. Results go to standard output, while usage,
 * errors and plot messages go to standard error.
 */
using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.FightSim;

/// <summary>
/// Plays computer-against-computer fights headless and prints the win rate of every difficulty
/// setting against one reference opponent, as CSV, then the simulation speed.
/// </summary>
public static class Program
{
    /// <summary>Entry point: <c>--seed N --fights K [--plot FILE] [--replays]</c>.</summary>
    public static int Main(string[] args)
    {
        if (!SimOptions.TryParse(args, out SimOptions options, out string? error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("usage: FightSim --seed N --fights K [--plot FILE.png] [--replays]");
            return 2;
        }
        if (options.Replays)
        {
            ReplaySizes.Run(options.Seed, options.Fights, Console.Out);
            return 0;
        }

        var table = new DifficultyTable(options.Seed, options.Fights);
        var clock = Stopwatch.StartNew();
        IReadOnlyList<DifficultyRow> rows = table.Run();
        clock.Stop();

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("inputFrequency,lifePoints,winRate");
        // The invariant culture keeps a point as the decimal sign, so a comma only separates
        // columns, as in 0.5,600,0.437.
        foreach (DifficultyRow row in rows)
            Console.WriteLine(string.Format(inv, "{0:0.0},{1},{2:0.000}", row.InputFrequency, row.LifePoints, row.WinRate));

        if (options.PlotPath is { } path)
        {
            try
            {
                DifficultyPlot.Write(path, rows, options.Fights);
                Console.Error.WriteLine($"plot written to {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file error costs only the chart: the speed line still follows and the exit
                // code stays 0.
                Console.Error.WriteLine($"could not write the plot {path}: {e.Message}");
            }
        }
        // SimulatedSeconds grows during Run, so it is read afterwards; 1200 simulated seconds in 4
        // real ones give 300.
        double speed = table.SimulatedSeconds / Math.Max(1e-9, clock.Elapsed.TotalSeconds);
        Console.WriteLine(string.Format(inv, "fight-seconds per second: {0:0}", speed));
        return 0;
    }
}
