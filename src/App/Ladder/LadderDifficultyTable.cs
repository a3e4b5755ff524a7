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
            // cleared by the careful player 0.146, by the clumsy newcomer 0.000
            new(0.40f, 554f), // target 0.970, careful 0.966, clumsy 0.290
            new(0.44f, 525f), // target 0.969, careful 0.972, clumsy 0.225
            new(0.49f, 525f), // target 0.965, careful 0.965, clumsy 0.144
            new(0.53f, 554f), // target 0.959, careful 0.952, clumsy 0.084
            new(0.57f, 554f), // target 0.950, careful 0.958, clumsy 0.062
            new(0.61f, 597f), // target 0.939, careful 0.935, clumsy 0.026
            new(0.66f, 612f), // target 0.925, careful 0.920, clumsy 0.016
            new(0.70f, 612f), // target 0.908, careful 0.910, clumsy 0.017
            new(0.74f, 612f), // target 0.889, careful 0.901, clumsy 0.015
            new(0.79f, 626f), // target 0.868, careful 0.877, clumsy 0.014
            new(0.83f, 640f), // target 0.844, careful 0.853, clumsy 0.010
            new(0.87f, 640f), // target 0.818, careful 0.829, clumsy 0.006
            new(0.91f, 669f), // target 0.789, careful 0.784, clumsy 0.003
            new(0.96f, 654f), // target 0.757, careful 0.765, clumsy 0.004
            new(1.00f, 661f), // target 0.723, careful 0.737, clumsy 0.003
        ],
        2 => [
            // cleared by the careful player 0.408, by the clumsy newcomer 0.000
            new(0.25f, 640f), // target 0.980, careful 0.978, clumsy 0.450
            new(0.32f, 612f), // target 0.978, careful 0.977, clumsy 0.435
            new(0.39f, 554f), // target 0.971, careful 0.973, clumsy 0.292
            new(0.47f, 554f), // target 0.959, careful 0.953, clumsy 0.122
            new(0.54f, 583f), // target 0.943, careful 0.946, clumsy 0.049
            new(0.61f, 612f), // target 0.923, careful 0.930, clumsy 0.022
            new(0.68f, 633f), // target 0.897, careful 0.906, clumsy 0.015
            new(0.76f, 640f), // target 0.868, careful 0.871, clumsy 0.012
            new(0.83f, 654f), // target 0.833, careful 0.831, clumsy 0.007
            new(0.90f, 654f), // target 0.794, careful 0.794, clumsy 0.004
        ],
        _ => [
            // cleared by the careful player 0.693, by the clumsy newcomer 0.001
            new(0.05f, 395f), // target 1.000, careful 1.000, clumsy 0.943
            new(0.16f, 612f), // target 0.988, careful 0.986, clumsy 0.589
            new(0.28f, 727f), // target 0.955, careful 0.959, clumsy 0.266
            new(0.39f, 698f), // target 0.900, careful 0.900, clumsy 0.112
            new(0.50f, 719f), // target 0.823, careful 0.823, clumsy 0.015
        ],
    };
}
