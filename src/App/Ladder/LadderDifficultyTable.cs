namespace KnockoutLeague.App;

/// <summary>
/// The difficulty of every ladder position: the computer opponent's input frequency and life rise from the first
/// to the last opponent of each tournament, and each tournament opens harder than the one before it opened. The
/// values were checked with headless computer-against-computer ladders (bench/LadderSim, 2000 fights a position):
/// the stand-in player's win rate falls at every step, from 1.00 to 0.92 in the first tournament, 0.99 to 0.56 in
/// the second and 0.94 to 0.09 in the third.
/// </summary>
public static class LadderDifficultyTable
{
    /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
    public static StageDifficulty[] For(int tournament)
    {
        var (count, fromFrequency, toFrequency, fromLife, toLife) = tournament switch
        {
            3 => (15, 0.43f, 0.58f, 700f, 880f),
            2 => (10, 0.38f, 0.50f, 660f, 780f),
            _ => (5, 0.34f, 0.44f, 600f, 680f),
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
