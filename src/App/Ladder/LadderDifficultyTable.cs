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
            // cleared by the careful player 0.155, by the clumsy newcomer 0.000
            new(0.40f, 554f), // target 0.970, careful 0.970, clumsy 0.278
            new(0.44f, 496f), // target 0.969, careful 0.973, clumsy 0.307
            new(0.49f, 554f), // target 0.965, careful 0.957, clumsy 0.150
            new(0.53f, 539f), // target 0.959, careful 0.967, clumsy 0.168
            new(0.57f, 554f), // target 0.950, careful 0.955, clumsy 0.152
            new(0.61f, 568f), // target 0.939, careful 0.949, clumsy 0.125
            new(0.66f, 583f), // target 0.925, careful 0.930, clumsy 0.099
            new(0.70f, 604f), // target 0.908, careful 0.904, clumsy 0.078
            new(0.74f, 612f), // target 0.889, careful 0.879, clumsy 0.070
            new(0.79f, 612f), // target 0.868, careful 0.879, clumsy 0.065
            new(0.83f, 626f), // target 0.844, careful 0.852, clumsy 0.054
            new(0.87f, 626f), // target 0.818, careful 0.830, clumsy 0.045
            new(0.91f, 640f), // target 0.789, careful 0.794, clumsy 0.031
            new(0.96f, 643f), // target 0.757, careful 0.771, clumsy 0.033
            new(1.00f, 647f), // target 0.723, careful 0.719, clumsy 0.030
        ],
        2 => [
            // cleared by the careful player 0.409, by the clumsy newcomer 0.000
            new(0.25f, 640f), // target 0.980, careful 0.978, clumsy 0.450
            new(0.32f, 640f), // target 0.978, careful 0.976, clumsy 0.386
            new(0.39f, 554f), // target 0.971, careful 0.972, clumsy 0.320
            new(0.47f, 525f), // target 0.959, careful 0.964, clumsy 0.215
            new(0.54f, 583f), // target 0.943, careful 0.940, clumsy 0.111
            new(0.61f, 597f), // target 0.923, careful 0.925, clumsy 0.097
            new(0.68f, 619f), // target 0.897, careful 0.903, clumsy 0.066
            new(0.76f, 619f), // target 0.868, careful 0.884, clumsy 0.064
            new(0.83f, 640f), // target 0.833, careful 0.826, clumsy 0.046
            new(0.90f, 633f), // target 0.794, careful 0.801, clumsy 0.040
        ],
        _ => [
            // cleared by the careful player 0.694, by the clumsy newcomer 0.001
            new(0.05f, 395f), // target 1.000, careful 1.000, clumsy 0.943
            new(0.16f, 612f), // target 0.988, careful 0.986, clumsy 0.589
            new(0.28f, 727f), // target 0.955, careful 0.959, clumsy 0.266
            new(0.39f, 698f), // target 0.900, careful 0.901, clumsy 0.113
            new(0.50f, 719f), // target 0.823, careful 0.815, clumsy 0.029
        ],
    };
}
