using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// The reference player against a ladder position: the player's fighter (plain statistics, the roster's life, the
/// computer standing in for the player at <see cref="PlayerFrequency"/>) meets an opponent with the position's
/// difficulty and statistics drawn as the game draws them, over best-of-three fights. Fights run on all cores; each
/// fight's seed follows from the position, the seed block and its number, so a block always gives the same fights.
/// </summary>
public sealed class ReferenceMatches
{
    /// <summary>The reference player's input frequency.</summary>
    public const float PlayerFrequency = 0.5f;
    /// <summary>The reference player's life: every player fighter of the shipped roster starts rounds with 700.</summary>
    public const int PlayerLife = 700;

    private readonly MatchRules rules;
    private readonly float playerFrequency;
    private long fought;
    private double seconds;

    /// <summary>Fights between the reference (at <paramref name="playerFrequency"/>) and the positions, under <paramref name="rules"/>.</summary>
    public ReferenceMatches(MatchRules? rules = null, float playerFrequency = PlayerFrequency)
    {
        this.rules = rules ?? new MatchRules { Rounds = 3, RoundTime = 60f };
        this.playerFrequency = playerFrequency;
    }

    /// <summary>How many threads the fights run on; all cores by default.</summary>
    public int Threads { get; init; } = Environment.ProcessorCount;

    /// <summary>Fights played so far.</summary>
    public long Fights => Interlocked.Read(ref fought);
    /// <summary>Simulated seconds of all fights so far.</summary>
    public double Seconds => seconds;

    /// <summary>The player's fighter: plain statistics and the roster's life.</summary>
    public static FighterStats Player => new(PlayerLife, 1f, 1f, 1f);

    /// <summary>The seed of fight <paramref name="k"/> of a seed block at a tournament's position.</summary>
    public static ulong Seed(int tournament, int position, int block, int k) =>
        ((ulong)tournament << 56) | ((ulong)position << 48) | ((ulong)(uint)block << 24) | (uint)k;

    /// <summary>An opponent's statistics for a fight's seed, drawn as the scene start draws them: punch, kick and super power 0.7..1.3.</summary>
    public static FighterStats Opponent(ulong seed, int lifePoints)
    {
        var random = new Random(unchecked((int)(seed ^ (seed >> 32))));
        return new FighterStats(lifePoints, 0.7f + 0.6f * random.NextSingle(), 0.7f + 0.6f * random.NextSingle(), 0.7f + 0.6f * random.NextSingle());
    }

    /// <summary>The reference player's win rate against an opponent at <paramref name="point"/> of a tournament's position.</summary>
    public double WinRate(int tournament, int position, LadderPoint point, int block, int fights)
    {
        int won = 0;
        long steps = 0;
        Parallel.For(0, fights, new ParallelOptions { MaxDegreeOfParallelism = Threads }, () => (Won: 0, Steps: 0L), (k, _, local) =>
        {
            ulong seed = Seed(tournament, position, block, k);
            MatchSummary summary = HeadlessMatchRunner.Run(rules, Player, playerFrequency,
                Opponent(seed, point.LifePoints), point.InputFrequency, seed + 1);
            return (local.Won + (summary.Winner == FighterSide.Player1 ? 1 : 0), local.Steps + summary.Steps);
        }, local =>
        {
            Interlocked.Add(ref won, local.Won);
            Interlocked.Add(ref steps, local.Steps);
        });
        Interlocked.Add(ref fought, fights);
        lock (this) seconds += steps * (double)rules.StepSeconds;
        return won / (double)fights;
    }
}
