using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game;

namespace KnockoutLeague.LadderSim.Strategies;

/// <summary>
/// Plays every scripted strategy (and the reference player for comparison) against the first and the last opponent
/// of each tournament with the shipped difficulty table, and prints player 1's win rates as a Markdown table. Each
/// fight's seed follows from the position and its number, so the table is the same on every run.
/// </summary>
public static class StrategyTable
{
    /// <summary>The seed block of the strategy fights, apart from the tuner's blocks.</summary>
    public const int SeedBlock = 9001;

    /// <summary>The positions (tournament, position from 0) the table plays against.</summary>
    public static IReadOnlyList<(int Tournament, int Position)> Pairings { get; } =
        [(1, 0), (1, 4), (2, 0), (2, 9), (3, 0), (3, 14)];

    /// <summary>Plays <paramref name="fights"/> fights per strategy and pairing and writes the table to <paramref name="output"/>.</summary>
    public static void Run(int fights, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var rules = new MatchRules { Rounds = 3, RoundTime = 60f };
        output.WriteLine($"player 1's win rate over {fights} seeded fights per cell (opponent: tournament/position, input frequency, life)");
        output.WriteLine();
        output.Write("| strategy |");
        foreach (var (t, p) in Pairings)
        {
            StageDifficulty d = LadderDifficultyTable.For(t)[p];
            output.Write(string.Format(inv, " T{0} #{1} ({2:0.00}, {3:0}) |", t, p + 1, d.inputFrequency, d.lifePoints));
        }
        output.WriteLine();
        output.WriteLine("|---|" + string.Concat(Pairings.Select(_ => "---:|")));
        var rows = PlayerStrategies.All.Select(s => (s.Name, Start: (Func<Func<Match, FighterInput>>?)s.Start)).Append(("reference (computer 0.5)", null));
        foreach (var (name, start) in rows)
        {
            output.Write($"| {name} |");
            foreach (var (t, p) in Pairings)
                output.Write(string.Format(inv, " {0:0.000} |", WinRate(rules, t, p, start, fights)));
            output.WriteLine();
        }
        output.WriteLine();
        foreach (PlayerStrategy s in PlayerStrategies.All) output.WriteLine($"- {s.Name}: {s.Description}");
    }

    /// <summary>Player 1's win rate with a strategy (null: the reference player) against a tournament's position.</summary>
    public static double WinRate(MatchRules rules, int tournament, int position, Func<Func<Match, FighterInput>>? start, int fights)
    {
        StageDifficulty d = LadderDifficultyTable.For(tournament)[position];
        int won = 0;
        Parallel.For(0, fights, () => 0, (k, _, local) =>
        {
            ulong seed = ReferenceMatches.Seed(tournament, position, SeedBlock, k);
            FighterStats opponent = ReferenceMatches.Opponent(seed, (int)d.lifePoints);
            MatchSummary summary = start is null
                ? HeadlessMatchRunner.Run(rules, ReferenceMatches.Player, ReferenceMatches.PlayerFrequency, opponent, d.inputFrequency, seed + 1)
                : HeadlessMatchRunner.Run(rules, ReferenceMatches.Player, start(), opponent, d.inputFrequency, seed + 1);
            return local + (summary.Winner == FighterSide.Player1 ? 1 : 0);
        }, local => Interlocked.Add(ref won, local));
        return won / (double)fights;
    }
}
