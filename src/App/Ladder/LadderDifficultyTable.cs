namespace KnockoutLeague.App;

/// <summary>
/// The difficulty of every ladder position: the computer opponent's input frequency and life. Tuned by simulation
/// (bench/LadderSim --tune) so that the reference player (the computer at input frequency 0.5 standing in for the
/// player) wins each position at its target rate: tournament 1 from 0.95 down to 0.75, tournament 2 from 0.85 to
/// 0.5, tournament 3 from 0.75 to 0.3. Each entry notes its target and the rate achieved on 3000 fights the search
/// never used. Written by the tuner; run it again rather than editing the numbers by hand.
/// </summary>
public static class LadderDifficultyTable
{
    /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
    public static StageDifficulty[] For(int tournament) => tournament switch
    {
        3 => [
            new(0.36f, 680f), // target 0.750, achieved 0.745
            new(0.37f, 691f), // target 0.718, achieved 0.708
            new(0.39f, 689f), // target 0.686, achieved 0.692
            new(0.41f, 693f), // target 0.654, achieved 0.648
            new(0.41f, 700f), // target 0.621, achieved 0.651
            new(0.43f, 701f), // target 0.589, achieved 0.608
            new(0.45f, 706f), // target 0.557, achieved 0.558
            new(0.46f, 710f), // target 0.525, achieved 0.540
            new(0.48f, 710f), // target 0.493, achieved 0.511
            new(0.50f, 722f), // target 0.461, achieved 0.454
            new(0.51f, 723f), // target 0.429, achieved 0.412
            new(0.54f, 723f), // target 0.396, achieved 0.394
            new(0.56f, 731f), // target 0.364, achieved 0.350
            new(0.56f, 739f), // target 0.332, achieved 0.339
            new(0.59f, 747f), // target 0.300, achieved 0.295
        ],
        2 => [
            new(0.33f, 632f), // target 0.850, achieved 0.870
            new(0.36f, 647f), // target 0.811, achieved 0.808
            new(0.39f, 653f), // target 0.772, achieved 0.754
            new(0.40f, 667f), // target 0.733, achieved 0.731
            new(0.43f, 659f), // target 0.694, achieved 0.709
            new(0.44f, 673f), // target 0.656, achieved 0.651
            new(0.46f, 680f), // target 0.617, achieved 0.610
            new(0.48f, 687f), // target 0.578, achieved 0.568
            new(0.48f, 693f), // target 0.539, achieved 0.544
            new(0.51f, 707f), // target 0.500, achieved 0.478
        ],
        _ => [
            new(0.26f, 580f), // target 0.950, achieved 0.955
            new(0.36f, 579f), // target 0.900, achieved 0.900
            new(0.38f, 610f), // target 0.850, achieved 0.838
            new(0.42f, 617f), // target 0.800, achieved 0.798
            new(0.43f, 632f), // target 0.750, achieved 0.759
        ],
    };
}
