using System.Globalization;
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Plays computer-against-computer ladder fights headless: at every position of every tournament the player's
/// fighter (base values, the computer standing in for the player at a fixed input frequency) meets an opponent
/// with that position's difficulty and statistics drawn as the game draws them. Prints the player's win rate per
/// position as CSV: <c>tournament,position,inputFrequency,lifePoints,winRate,meanSeconds</c>.
/// </summary>
public static class Program
{
    /// <summary>Entry point: <c>[--fights K] [--player F]</c> (defaults 400 fights, player frequency 0.5).</summary>
    public static int Main(string[] args)
    {
        var fights = 400;
        var player = 0.5f;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--fights") fights = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--player") player = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        var inv = CultureInfo.InvariantCulture;
        var rules = new MatchRules { Rounds = 3, RoundTime = 60f };
        Console.WriteLine("tournament,position,inputFrequency,lifePoints,winRate,meanSeconds");
        for (var t = 1; t <= 3; t++)
        {
            var table = LadderDifficultyTable.For(t);
            for (var p = 0; p < table.Length; p++)
            {
                var random = new Random(1000 * t + p);
                int won = 0;
                double seconds = 0;
                for (var k = 0; k < fights; k++)
                {
                    // Opponent statistics as the scene start draws them: punch and kick 0.7..1.3, super power 0.7..1.3.
                    var punch = 0.7f + 0.6f * random.NextSingle();
                    var kick = 0.7f + 0.6f * random.NextSingle();
                    var super = 0.7f + 0.6f * random.NextSingle();
                    var summary = HeadlessMatchRunner.Run(rules, new FighterStats(800, 1f, 1f, 1f), player,
                        new FighterStats((int)table[p].lifePoints, punch, kick, super), table[p].inputFrequency, (ulong)(t * 1_000_000 + p * 10_000 + k + 1));
                    if (summary.Winner == FighterSide.Player1) won++;
                    seconds += summary.Seconds;
                }
                Console.WriteLine(string.Format(inv, "{0},{1},{2:0.00},{3},{4:0.000},{5:0}", t, p + 1, table[p].inputFrequency, (int)table[p].lifePoints, won / (double)fights, seconds / fights));
            }
        }
        return 0;
    }
}
