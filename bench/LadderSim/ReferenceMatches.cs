using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// A reference player against a ladder position: the player's fighter (plain statistics, the roster's life) meets an
/// opponent with the position's difficulty and statistics drawn as the game draws them, over best-of-three fights.
/// Fights run on all cores; each fight's seed follows from the position, the seed block and its number, so a block
/// always gives the same fights whichever thread plays them.
/// </summary>
public sealed class ReferenceMatches
{
    /// <summary>The input frequency of the computer standing in for the player in the speed measurements.</summary>
    public const float PlayerFrequency = 0.5f;
    /// <summary>The reference player's life: every player fighter of the shipped roster starts rounds with 700.</summary>
    public const int PlayerLife = 700;

    private readonly MatchRules rules;
    private long fought;

    /// <summary>Fights between reference players and the positions, under <paramref name="rules"/>.</summary>
    public ReferenceMatches(MatchRules? rules = null)
    {
        this.rules = rules ?? new MatchRules { Rounds = 3, RoundTime = 60f };
    }

    /// <summary>How many threads the fights run on; all cores by default.</summary>
    public int Threads { get; init; } = Environment.ProcessorCount;

    /// <summary>The rules of every fight.</summary>
    public MatchRules Rules => rules;

    /// <summary>Fights played so far.</summary>
    public long Fights => Interlocked.Read(ref fought);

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

    /// <summary>Fights <paramref name="first"/> .. <paramref name="first"/> + <paramref name="count"/> − 1 of a block that <paramref name="player"/> wins at a point.</summary>
    public int Wins(ReferencePlayer player, int tournament, int position, LadderPoint point, int block, int first, int count)
    {
        int won = 0;
        Parallel.For(first, first + count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, () => 0, (k, _, local) =>
        {
            ulong seed = Seed(tournament, position, block, k);
            return local + (player.Wins(rules, Player, Opponent(seed, point.LifePoints), point.InputFrequency, seed + 1) ? 1 : 0);
        }, local => Interlocked.Add(ref won, local));
        Interlocked.Add(ref fought, count);
        return won;
    }

    /// <summary>The win rate of <paramref name="player"/> over a block's first <paramref name="fights"/> fights at a point.</summary>
    public double WinRate(ReferencePlayer player, int tournament, int position, LadderPoint point, int block, int fights) =>
        Wins(player, tournament, position, point, block, 0, fights) / (double)fights;
}
