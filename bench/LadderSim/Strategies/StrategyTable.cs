using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game;

namespace KnockoutLeague.LadderSim.Strategies;

/// <summary>
/// Plays every scripted strategy, the human-like reference players and the computer standing in for the player
/// against the first and the last opponent of each tournament with the shipped difficulty table, and prints player 1's
/// win rates as a Markdown table; then each one's chance of clearing every tournament (one lost fight ends an
/// attempt). Each fight's seed follows from the position and its number, in blocks the tuner never plays, so the
/// tables are the same on every run.
/// </summary>
public static class StrategyTable
{
    /// <summary>The seed block of the strategy fights, apart from the tuner's blocks.</summary>
    public const int SeedBlock = 9001;

    /// <summary>The positions (tournament, position from 0) the table plays against.</summary>
    public static IReadOnlyList<(int Tournament, int Position)> Pairings { get; } =
        [(1, 0), (1, 4), (2, 0), (2, 9), (3, 0), (3, 14)];

    /// <summary>Every row of the tables: the scripted strategies, then the reference players.</summary>
    public static IReadOnlyList<ReferencePlayer> Players { get; } = PlayerStrategies.All
        .Select(s => new ReferencePlayer(s.Name, null, Script: s.Start))
        .Append(ReferencePlayer.Careful with { Name = "careful (human-like)" })
        .Append(ReferencePlayer.Clumsy with { Name = "clumsy (human-like)" })
        .Append(ReferencePlayer.Computer(ReferenceMatches.PlayerFrequency))
        .ToArray();

    /// <summary>Plays <paramref name="fights"/> fights per row and pairing and <paramref name="attempts"/> attempts per tournament, and writes the tables.</summary>
    public static void Run(int fights, int attempts, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var matches = new ReferenceMatches();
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
        foreach (ReferencePlayer player in Players)
        {
            output.Write($"| {player.Name} |");
            foreach (var (t, p) in Pairings)
            {
                StageDifficulty d = LadderDifficultyTable.For(t)[p];
                double rate = matches.WinRate(player, t, p, new LadderPoint(d.inputFrequency, (int)d.lifePoints), SeedBlock, fights);
                output.Write(string.Format(inv, " {0:0.000} |", rate));
            }
            output.WriteLine();
        }
        output.WriteLine();
        output.WriteLine($"chance of clearing each tournament over {attempts} attempts");
        output.WriteLine();
        output.WriteLine("| strategy | T1 | T2 | T3 |");
        output.WriteLine("|---|---:|---:|---:|");
        foreach (ReferencePlayer player in Players)
        {
            output.Write($"| {player.Name} |");
            for (int t = 1; t <= 3; t++)
                output.Write(string.Format(inv, " {0:0.000} |", TournamentAttempts.ClearChance(matches, player, t, ClearingChances.Shipped(t), attempts)));
            output.WriteLine();
        }
        output.WriteLine();
        foreach (PlayerStrategy s in PlayerStrategies.All) output.WriteLine($"- {s.Name}: {s.Description}");
        output.WriteLine($"- careful (human-like): sees a move about {HumanStyle.Careful.Reaction.MedianSteps:0} steps late, presses at most every {HumanStyle.Careful.PressGap} steps, guards in reach and what it saw coming, hits back in a recovery, meets a walk-in with the kick, throws a guard close in front");
        output.WriteLine($"- clumsy (human-like): sees a move about {HumanStyle.Clumsy.Reaction.MedianSteps:0} steps late, walks in and presses punch and kick as fast as it can, seldom guards, fires the super as soon as the gauge fills");
        output.WriteLine($"- {ReferencePlayer.Computer(ReferenceMatches.PlayerFrequency).Name}: the computer opponent standing in for the player");
    }
}
