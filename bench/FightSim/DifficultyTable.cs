using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.FightSim;

/// <summary>
/// The difficulty grid: input frequency 0.2 to 0.8 by 0.1 and life 500 to 800 by 100, each played
/// as player 2 (the ladder's side) against one fixed reference opponent over best-of-three fights.
/// </summary>
public sealed class DifficultyTable
{
    /// <summary>The reference opponent's input frequency.</summary>
    public const float ReferenceFrequency = 0.5f;
    /// <summary>The reference opponent's life.</summary>
    public const int ReferenceLife = 650;

    private readonly ulong seed;
    private readonly int fights;

    /// <summary>Creates a table for a seed and a number of fights per setting.</summary>
    public DifficultyTable(ulong seed, int fights)
    {
        this.seed = seed;
        this.fights = fights;
    }

    /// <summary>Simulated seconds of all fights played so far.</summary>
    public double SimulatedSeconds { get; private set; }

    /// <summary>Plays every setting and returns the rows in table order.</summary>
    public IReadOnlyList<DifficultyRow> Run()
    {
        var rules = new MatchRules { Rounds = 3 };
        FighterStats reference = FighterStats.Plain(ReferenceLife);
        var rows = new List<DifficultyRow>();
        for (int f = 2; f <= 8; f++)
        {
            float frequency = f / 10f;
            for (int life = 500; life <= 800; life += 100)
            {
                int wins = 0;
                for (int i = 0; i < fights; i++)
                {
                    // The same fight index gets the same seed in every setting, so settings differ only by their values.
                    ulong fightSeed = seed * 1_000_003UL + (ulong)i;
                    MatchSummary result = HeadlessMatchRunner.Run(rules, reference, ReferenceFrequency,
                        FighterStats.Plain(life), frequency, fightSeed);
                    if (result.Winner == FighterSide.Player2) wins++;
                    SimulatedSeconds += result.Seconds;
                }
                rows.Add(new DifficultyRow(frequency, life, wins / (double)fights));
            }
        }
        return rows;
    }
}
