using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.LadderSim.Strategies;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Plays computer-against-computer ladder fights headless: at every position of every tournament the reference player
/// (<see cref="ReferenceMatches"/>) meets an opponent with that position's difficulty. Without options it prints the
/// reference player's win rate per position of the shipped table as CSV. With <c>--tune</c> it searches every
/// position's input frequency and life until the win rate comes within the tolerance of <see cref="LadderCurve"/>,
/// writes the ladder's difficulty table and plots target against achieved. With <c>--strategies</c> it plays simple
/// scripted strategies (one button mashed, two by turns, guard and punch back) against the first and last opponent of
/// each tournament (<see cref="StrategyTable"/>).
/// </summary>
public static class Program
{
    private const string Usage = "usage: LadderSim [--fights K] [--player F] | --strategies [--fights K] | --scaling [--fights K] | --tune [--fights K] [--tournaments 1..3] [--out FILE | --dry-run] [--plot FILE]";

    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        int fights = 0, tournaments = 3;
        float player = ReferenceMatches.PlayerFrequency;
        bool tune = false, dryRun = false, strategies = false, scaling = false;
        string? output = null, plot = null;
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--tune" => tune = true,
                "--strategies" => strategies = true,
                "--scaling" => scaling = true,
                "--dry-run" => dryRun = true,
                "--fights" => int.TryParse(value, NumberStyles.None, inv, out fights) && fights > 0 && ++i > 0,
                "--tournaments" => int.TryParse(value, NumberStyles.None, inv, out tournaments) && tournaments is >= 1 and <= 3 && ++i > 0,
                "--player" => float.TryParse(value, NumberStyles.Float, inv, out player) && player is >= 0 and <= 1 && ++i > 0,
                "--out" => (output = value) is not null && ++i > 0,
                "--plot" => (plot = value) is not null && ++i > 0,
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"bad option '{args[i]}'\n{Usage}");
                return 2;
            }
        }
        if (scaling)
        {
            ThreadScaling.Run(fights > 0 ? fights : 3000, Console.Out);
            return 0;
        }
        if (strategies && tune)
        {
            Console.Error.WriteLine($"--strategies and --tune are separate runs\n{Usage}");
            return 2;
        }
        if (strategies)
        {
            StrategyTable.Run(fights > 0 ? fights : 300, Console.Out);
            return 0;
        }
        return tune ? Tune(fights, tournaments, output, dryRun, plot) : Measure(fights > 0 ? fights : 2000, player);
    }

    private static int Measure(int fights, float player)
    {
        var inv = CultureInfo.InvariantCulture;
        var matches = new ReferenceMatches(playerFrequency: player);
        Console.WriteLine("tournament,position,inputFrequency,lifePoints,target,winRate");
        for (int t = 1; t <= 3; t++)
        {
            StageDifficulty[] table = LadderDifficultyTable.For(t);
            for (int p = 0; p < table.Length; p++)
            {
                var point = new LadderPoint(table[p].inputFrequency, (int)table[p].lifePoints);
                double rate = matches.WinRate(t, p, point, block: 1000, fights);
                Console.WriteLine(string.Format(inv, "{0},{1},{2:0.00},{3},{4:0.000},{5:0.000}", t, p + 1, point.InputFrequency, point.LifePoints,
                    p < LadderCurve.Positions(t) ? LadderCurve.Target(t, p) : double.NaN, rate));
            }
        }
        return 0;
    }

    private static int Tune(int fights, int tournaments, string? output, bool dryRun, string? plot)
    {
        var settings = new TuningSettings { Fights = fights > 0 ? fights : new TuningSettings().Fights };
        string? table = dryRun ? null : output ?? TableWriter.Find(Environment.CurrentDirectory);
        if (!dryRun && table is null)
        {
            Console.Error.WriteLine($"no {TableWriter.FileName} under src/App above {Environment.CurrentDirectory}; give --out FILE or --dry-run");
            return 2;
        }
        Console.WriteLine($"tuning {tournaments} tournament(s), {settings.Fights} fights a point, tolerance {settings.Tolerance.ToString(CultureInfo.InvariantCulture)}");
        IReadOnlyList<TunedLadder> ladders = LadderTuning.Run(settings, Console.Out, tournaments);
        if (table is not null)
        {
            if (tournaments < 3) Console.Error.WriteLine("only a full tuning (three tournaments) writes the table; nothing written");
            else
            {
                File.WriteAllText(table, TableWriter.Source(ladders, settings.Fights));
                Console.WriteLine($"table written to {Path.GetRelativePath(Environment.CurrentDirectory, table)}");
            }
        }
        if (plot is not null)
        {
            TuningPlot.Write(plot, ladders, settings.Tolerance);
            Console.WriteLine($"plot written to {plot}");
        }
        return ladders.All(l => l.Positions.All(p => p.Converged)) ? 0 : 1;
    }
}
