using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>The careful and clumsy players' chances of clearing each tournament of a difficulty table, on seeds the tuner never used.</summary>
public static class ClearingChances
{
    /// <summary>The shipped table's ladder of a tournament as points.</summary>
    public static LadderPoint[] Shipped(int tournament) =>
        LadderDifficultyTable.For(tournament).Select(d => new LadderPoint(d.inputFrequency, (int)d.lifePoints)).ToArray();

    /// <summary>Measures both players on every tournament of <paramref name="ladders"/> and writes a Markdown table.</summary>
    public static Dictionary<int, (double Careful, double Clumsy)> Measure(ReferenceMatches matches, IReadOnlyDictionary<int, LadderPoint[]> ladders,
        int attempts, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var chances = new Dictionary<int, (double, double)>();
        output.WriteLine($"chance of clearing each tournament over {attempts} attempts (one lost fight ends an attempt), on seeds the tuner never used");
        output.WriteLine();
        output.WriteLine("| tournament | target (careful) | careful | clumsy |");
        output.WriteLine("|---|---:|---:|---:|");
        foreach (var (t, ladder) in ladders.OrderBy(l => l.Key))
        {
            double careful = TournamentAttempts.ClearChance(matches, ReferencePlayer.Careful, t, ladder, attempts);
            double clumsy = TournamentAttempts.ClearChance(matches, ReferencePlayer.Clumsy, t, ladder, attempts);
            chances[t] = (careful, clumsy);
            output.WriteLine(string.Format(inv, "| {0} | {1:0.00} | {2:0.000} | {3:0.000} |", t, LadderCurve.ClearTarget(t), careful, clumsy));
        }
        output.WriteLine();
        return chances;
    }
}
