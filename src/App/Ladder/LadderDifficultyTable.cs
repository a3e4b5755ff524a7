using KnockoutLeague.Game;

namespace KnockoutLeague.App;

/// <summary>
/// The difficulty of every ladder position: the computer opponent's input frequency and life. Tuned by simulation
/// (bench/LadderSim --tune) for people: a careful human-like player clears tournament 1 in 7 of 10 attempts,
/// tournament 2 in 4 of 10 and tournament 3 in 1.5 of 10 (one lost fight ends a tournament), each tournament
/// opening gently and its last fight the hardest, and a clumsy newcomer beats tournament 1's first opponent at
/// least 9 times in 10. The input frequency climbs evenly along each tournament; the tuner sets the life. Each
/// entry notes the careful player's target and the careful and clumsy players' win rates on 4000 fights the
/// search never used. Written by the tuner; run it again rather than editing the numbers by hand.
/// </summary>
public static class LadderDifficultyTable
{
    /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
    public static StageDifficulty[] For(int tournament) => tournament switch
    {
        3 => [
            // cleared by the careful player 0.150, by the clumsy newcomer 0.000
            new(0.40f, 467f), // target 0.970, careful 0.965, clumsy 0.435
            new(0.44f, 467f), // target 0.969, careful 0.962, clumsy 0.304
            new(0.49f, 467f), // target 0.965, careful 0.969, clumsy 0.210
            new(0.53f, 496f), // target 0.959, careful 0.962, clumsy 0.123
            new(0.57f, 539f), // target 0.950, careful 0.946, clumsy 0.065
            new(0.61f, 554f), // target 0.939, careful 0.935, clumsy 0.037
            new(0.66f, 568f), // target 0.925, careful 0.918, clumsy 0.034
            new(0.70f, 568f), // target 0.908, careful 0.906, clumsy 0.026
            new(0.74f, 583f), // target 0.889, careful 0.893, clumsy 0.027
            new(0.79f, 590f), // target 0.868, careful 0.862, clumsy 0.017
            new(0.83f, 597f), // target 0.844, careful 0.840, clumsy 0.015
            new(0.87f, 597f), // target 0.818, careful 0.833, clumsy 0.014
            new(0.91f, 608f), // target 0.789, careful 0.798, clumsy 0.009
            new(0.96f, 612f), // target 0.757, careful 0.746, clumsy 0.006
            new(1.00f, 612f), // target 0.723, careful 0.734, clumsy 0.004
        ],
        2 => [
            // cleared by the careful player 0.414, by the clumsy newcomer 0.000
            new(0.25f, 496f), // target 0.980, careful 0.983, clumsy 0.694
            new(0.32f, 496f), // target 0.978, careful 0.979, clumsy 0.642
            new(0.39f, 438f), // target 0.971, careful 0.981, clumsy 0.545
            new(0.47f, 467f), // target 0.959, careful 0.968, clumsy 0.249
            new(0.54f, 525f), // target 0.943, careful 0.941, clumsy 0.079
            new(0.61f, 583f), // target 0.923, careful 0.917, clumsy 0.028
            new(0.68f, 583f), // target 0.897, careful 0.913, clumsy 0.027
            new(0.76f, 597f), // target 0.868, careful 0.867, clumsy 0.018
            new(0.83f, 604f), // target 0.833, careful 0.835, clumsy 0.011
            new(0.90f, 604f), // target 0.794, careful 0.808, clumsy 0.009
        ],
        _ => [
            // cleared by the careful player 0.711, by the clumsy newcomer 0.003
            new(0.05f, 381f), // target 0.999, careful 0.999, clumsy 0.949
            new(0.16f, 496f), // target 0.988, careful 0.989, clumsy 0.759
            new(0.28f, 583f), // target 0.955, careful 0.960, clumsy 0.501
            new(0.39f, 583f), // target 0.901, careful 0.903, clumsy 0.238
            new(0.50f, 640f), // target 0.824, careful 0.830, clumsy 0.031
        ],
    };
}
