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
            new(0.39f, 680f), // target 0.750, achieved 0.750
            new(0.40f, 684f), // target 0.718, achieved 0.708
            new(0.41f, 689f), // target 0.686, achieved 0.678
            new(0.42f, 700f), // target 0.654, achieved 0.646
            new(0.43f, 704f), // target 0.621, achieved 0.608
            new(0.44f, 704f), // target 0.589, achieved 0.575
            new(0.45f, 713f), // target 0.557, achieved 0.548
            new(0.46f, 717f), // target 0.525, achieved 0.516
            new(0.49f, 706f), // target 0.493, achieved 0.503
            new(0.51f, 719f), // target 0.461, achieved 0.464
            new(0.59f, 723f), // target 0.429, achieved 0.436
            new(0.60f, 727f), // target 0.396, achieved 0.414
            new(0.66f, 731f), // target 0.364, achieved 0.358
            new(0.69f, 736f), // target 0.332, achieved 0.359
            new(0.74f, 740f), // target 0.300, achieved 0.316
        ],
        2 => [
            new(0.37f, 640f), // target 0.850, achieved 0.850
            new(0.39f, 639f), // target 0.811, achieved 0.811
            new(0.40f, 645f), // target 0.772, achieved 0.790
            new(0.41f, 667f), // target 0.733, achieved 0.726
            new(0.42f, 674f), // target 0.694, achieved 0.683
            new(0.44f, 669f), // target 0.656, achieved 0.674
            new(0.46f, 676f), // target 0.617, achieved 0.607
            new(0.46f, 694f), // target 0.578, achieved 0.559
            new(0.51f, 693f), // target 0.539, achieved 0.523
            new(0.53f, 696f), // target 0.500, achieved 0.504
        ],
        _ => [
            new(0.33f, 580f), // target 0.950, achieved 0.953
            new(0.37f, 595f), // target 0.900, achieved 0.900
            new(0.40f, 606f), // target 0.850, achieved 0.845
            new(0.41f, 625f), // target 0.800, achieved 0.811
            new(0.42f, 640f), // target 0.750, achieved 0.760
        ],
    };
}
