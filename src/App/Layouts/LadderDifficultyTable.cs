namespace KnockoutLeague.App;

/// <summary>
/// The difficulty of every ladder position: the computer opponent's input frequency and life rise from the first
/// to the last opponent of each tournament, and each tournament starts where the one before it left off. The
/// values were checked with headless computer-against-computer ladders (bench/LadderSim).
/// </summary>
public static class LadderDifficultyTable
{
    /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
    public static StageDifficulty[] For(int tournament)
    {
        var (count, fromFrequency, toFrequency, fromLife, toLife) = tournament switch
        {
            3 => (15, 0.40f, 0.58f, 680f, 880f),
            2 => (10, 0.28f, 0.50f, 600f, 780f),
            _ => (5, 0.15f, 0.42f, 500f, 660f),
        };
        var table = new StageDifficulty[count];
        for (var i = 0; i < count; i++)
        {
            var k = count == 1 ? 0 : i / (float)(count - 1);
            table[i] = new StageDifficulty(MathF.Round(fromFrequency + (toFrequency - fromFrequency) * k, 2), MathF.Round(fromLife + (toLife - fromLife) * k));
        }
        return table;
    }
}
