/*
 * Turns the command line into one of five runs and an exit code: 0 when the run is done, 1 when a
 * tuning left some position unconverged, 2 for bad usage or no table to write to. Main parses
 * everything before any fight starts, then hands over to Measure, Reaction, Tune or the runners of
 * the strategies and scaling tables. Measure and Tune both play fights through ReferenceMatches
 * and end in ClearingChances.Measure, the first on the shipped ladders, the second on the ones
 * just tuned. Tune settles where the table goes before it searches and writes table and plot only
 * after all measuring is done.
 */
using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game;
using KnockoutLeague.LadderSim.Strategies;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Plays ladder fights headless, with human-like reference players on player 1's side (<see cref="ReferencePlayer"/>).
/// Without options it measures the shipped difficulty table: per position the careful player's target and the careful
/// and clumsy players' win rates as CSV, then each tournament's chance of being cleared. With <c>--tune</c> it searches
/// every position's life until the careful player's win rate comes within the tolerance of <see cref="LadderCurve"/>,
/// writes the ladder's difficulty table and plots targets against rates. <c>--strategies</c> plays simple strategies
/// against the first and last opponent of each tournament (<see cref="StrategyTable"/>), <c>--scaling</c> measures the
/// speed-up over threads (<see cref="ThreadScaling"/>) and <c>--reaction</c> the computer's guard reaction and throw
/// escapes per difficulty.
/// </summary>
public static class Program
{
    private const string Usage = "usage: LadderSim [--fights K] [--attempts A] | --strategies [--fights K] [--attempts A] | --scaling [--fights K] | --reaction [--fights K] | --tune [--fights K] [--attempts A] [--tournaments 1..3] [--out FILE | --dry-run] [--plot FILE]";

    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        // Zero fights or attempts means the option was not given, since parsing accepts only
        // positive numbers; each run then puts in its own default, such as 6000 fights for scaling
        // and 300 for strategies.
        int fights = 0, attempts = 0, tournaments = 3;
        bool tune = false, dryRun = false, strategies = false, scaling = false, reaction = false;
        string? output = null, plot = null;
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < args.Length; i++)
        {
            // The argument after the option, or null at the end of the line, which makes every
            // option that needs a value fail.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // Each arm yields whether its option was accepted: a flag's assignment is itself true,
            // and ++i > 0 is true for any index while it steps over the value. With "--fights 500"
            // at index 0, i becomes 1 and the loop goes on at 2. NumberStyles.None takes digits
            // only, so signs and spaces are refused.
            bool ok = args[i] switch
            {
                "--tune" => tune = true,
                "--strategies" => strategies = true,
                "--scaling" => scaling = true,
                "--reaction" => reaction = true,
                "--dry-run" => dryRun = true,
                "--fights" => int.TryParse(value, NumberStyles.None, inv, out fights) && fights > 0 && ++i > 0,
                "--attempts" => int.TryParse(value, NumberStyles.None, inv, out attempts) && attempts > 0 && ++i > 0,
                "--tournaments" => int.TryParse(value, NumberStyles.None, inv, out tournaments) && tournaments is >= 1 and <= 3 && ++i > 0,
                "--out" => (output = value) is not null && ++i > 0,
                "--plot" => (plot = value) is not null && ++i > 0,
                _ => false,
            };
            // The step over the value comes last in its arm, so after a failure i still points at
            // the option and the message names it, not its value.
            if (!ok)
            {
                Console.Error.WriteLine($"bad option '{args[i]}'\n{Usage}");
                return 2;
            }
        }
        // No mode at all is fine and means measuring. Options that belong to another mode, such as
        // --plot without --tune, are accepted and have no effect.
        if (new[] { tune, strategies, scaling, reaction }.Count(m => m) > 1)
        {
            Console.Error.WriteLine($"--tune, --strategies, --scaling and --reaction are separate runs\n{Usage}");
            return 2;
        }
        if (scaling)
        {
            ThreadScaling.Run(fights > 0 ? fights : 6000, Console.Out);
            return 0;
        }
        if (reaction)
        {
            Reaction(fights > 0 ? fights : 1000);
            return 0;
        }
        if (strategies)
        {
            StrategyTable.Run(fights > 0 ? fights : 300, attempts > 0 ? attempts : 1000, Console.Out);
            return 0;
        }
        // Tune gets the raw fights, zero included, because its default comes from TuningSettings
        // and not from here.
        return tune ? Tune(fights, attempts > 0 ? attempts : 4000, tournaments, output, dryRun, plot) : Measure(fights > 0 ? fights : 2000, attempts > 0 ? attempts : 2000);
    }

    /// <summary>
    /// Prints one CSV row per shipped position, then the clearing chances, which need all three
    /// ladders and so wait in the dictionary until the loop is over.
    /// </summary>
    private static int Measure(int fights, int attempts)
    {
        var inv = CultureInfo.InvariantCulture;
        var matches = new ReferenceMatches();
        Console.WriteLine("tournament,position,inputFrequency,lifePoints,target,careful,clumsy");
        var ladders = new Dictionary<int, LadderPoint[]>();
        for (int t = 1; t <= 3; t++)
        {
            LadderPoint[] ladder = ClearingChances.Shipped(t);
            ladders[t] = ladder;
            double[]? targets = null;
            for (int p = 0; p < ladder.Length; p++)
            {
                // Both players fight the same block, and a fight's seed does not depend on the
                // player, so they meet opponents with the same drawn statistics.
                double careful = matches.WinRate(ReferencePlayer.Careful, t, p, ladder[p], TournamentAttempts.SeedBlock + 1, fights);
                double clumsy = matches.WinRate(ReferencePlayer.Clumsy, t, p, ladder[p], TournamentAttempts.SeedBlock + 1, fights);
                // Computed once per tournament, at its first position. It has to follow the
                // careful fights there, because tournament 1's curve is solved around the rate
                // just measured; the others get null.
                targets ??= LadderCurve.Targets(t, t == 1 ? careful : null);
                // A shipped ladder longer than the curve still prints its extra positions, with
                // NaN as their target.
                Console.WriteLine(string.Format(inv, "{0},{1},{2:0.00},{3},{4:0.000},{5:0.000},{6:0.000}", t, p + 1, ladder[p].InputFrequency, ladder[p].LifePoints,
                    p < targets.Length ? targets[p] : double.NaN, careful, clumsy));
            }
        }
        Console.WriteLine();
        ClearingChances.Measure(matches, ladders, attempts, Console.Out);
        return 0;
    }

    /// <summary>
    /// Prints one CSV row per input frequency. The guarded column is the number of delays returned
    /// divided by the trials, so 900 delays in 1000 trials give 0.900.
    /// </summary>
    private static void Reaction(int trials)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"the computer's guard against a kick it did not expect, {trials} trials per input frequency (steps of 20 ms after the kick starts),");
        Console.WriteLine("and the share of throws on it that it breaks");
        Console.WriteLine("inputFrequency,guarded,median,p10,p90,throwsBroken");
        foreach (float f in new[] { 0.05f, 0.2f, 0.4f, 0.6f, 0.8f, 1f })
        {
            int[] d = GuardReactionProbe.Delays(f, trials);
            // The percentiles are picked by index, which relies on the delays being in ascending
            // order: 900 of them give indexes 90 and 810. With no delays both print 0.
            Console.WriteLine(string.Format(inv, "{0:0.00},{1:0.000},{2:0.0},{3},{4},{5:0.000}", f, d.Length / (double)trials, GuardReactionProbe.Median(d),
                d.Length > 0 ? d[d.Length / 10] : 0, d.Length > 0 ? d[d.Length * 9 / 10] : 0, ThrowEscapeProbe.EscapeRate(f, trials)));
        }
    }

    private static int Tune(int fights, int attempts, int tournaments, string? output, bool dryRun, string? plot)
    {
        var settings = new TuningSettings { Fights = fights > 0 ? fights : new TuningSettings().Fights };
        // A dry run wins over --out, and --out wins over the search from the current folder. Null
        // from here on means that no table is written.
        string? table = dryRun ? null : output ?? TableWriter.Find(Environment.CurrentDirectory);
        // Checked before tuning, so that a missing target ends the run at once instead of after
        // the whole search.
        if (!dryRun && table is null)
        {
            Console.Error.WriteLine($"no {TableWriter.FileName} under src/App above {Environment.CurrentDirectory}; give --out FILE or --dry-run");
            return 2;
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "tuning {0} tournament(s), up to {1} fights a guess ({2} at a first look), tolerance {3}",
            tournaments, settings.Fights, settings.FirstLook, settings.Tolerance));
        IReadOnlyList<TunedLadder> ladders = LadderTuning.Run(settings, Console.Out, tournaments);
        Console.WriteLine();
        Dictionary<int, (double Careful, double Clumsy)> clear = ClearingChances.Measure(new ReferenceMatches(),
            ladders.ToDictionary(l => l.Tournament, l => l.Positions.Select(p => p.Point).ToArray()), attempts, Console.Out);
        if (table is not null)
        {
            // Source renders the complete file from the ladders it is given, so writing fewer than
            // three would drop the other tournaments from the game's table. The plot and the exit
            // code are unaffected.
            if (tournaments < 3) Console.Error.WriteLine("only a full tuning (three tournaments) writes the table; nothing written");
            else
            {
                File.WriteAllText(table, TableWriter.Source(ladders, settings.Fights, clear));
                Console.WriteLine($"table written to {Path.GetRelativePath(Environment.CurrentDirectory, table)}");
            }
        }
        if (plot is not null)
        {
            TuningPlot.Write(plot, ladders, settings.Tolerance, clear);
            Console.WriteLine($"plot written to {plot}");
        }
        // Unconverged positions do not hold back the table or the plot; a script learns of them
        // from exit code 1.
        return ladders.All(l => l.Positions.All(p => p.Converged)) ? 0 : 1;
    }
}
