using KnockoutLeague.Game;

namespace KnockoutLeague.App;

/// <summary>
/// The difficulty of every ladder position: the computer opponent's input frequency and life. Tuned by simulation
/// (bench/LadderSim --tune) so that the reference player (the computer at input frequency 0.5 standing in for the
/// player) wins each position at its target rate: tournament 1 from 0.95 down to 0.75, tournament 2 from 0.85 to
/// 0.5, tournament 3 from 0.75 to 0.3. Each entry notes its target and the rate achieved on 8000 fights the search
/// never used. Written by the tuner; run it again rather than editing the numbers by hand.
/// </summary>
public static class LadderDifficultyTable
{
    /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
    public static StageDifficulty[] For(int tournament) => tournament switch
    {
        3 => [
            new(0.39f, 680f), // target 0.750, achieved 0.749
            new(0.40f, 684f), // target 0.718, achieved 0.718
            new(0.41f, 689f), // target 0.686, achieved 0.682
            new(0.42f, 696f), // target 0.654, achieved 0.659
            new(0.43f, 697f), // target 0.621, achieved 0.623
            new(0.44f, 701f), // target 0.589, achieved 0.590
            new(0.45f, 706f), // target 0.557, achieved 0.558
            new(0.46f, 710f), // target 0.525, achieved 0.539
            new(0.48f, 714f), // target 0.493, achieved 0.485
            new(0.51f, 719f), // target 0.461, achieved 0.456
            new(0.59f, 723f), // target 0.429, achieved 0.427
            new(0.60f, 727f), // target 0.396, achieved 0.416
            new(0.66f, 731f), // target 0.364, achieved 0.361
            new(0.69f, 736f), // target 0.332, achieved 0.343
            new(0.76f, 732f), // target 0.300, achieved 0.312
        ],
        2 => [
            new(0.37f, 640f), // target 0.850, achieved 0.854
            new(0.39f, 647f), // target 0.811, achieved 0.801
            new(0.40f, 653f), // target 0.772, achieved 0.781
            new(0.41f, 660f), // target 0.733, achieved 0.739
            new(0.43f, 659f), // target 0.694, achieved 0.704
            new(0.44f, 673f), // target 0.656, achieved 0.656
            new(0.45f, 683f), // target 0.617, achieved 0.605
            new(0.46f, 690f), // target 0.578, achieved 0.573
            new(0.49f, 693f), // target 0.539, achieved 0.541
            new(0.51f, 700f), // target 0.500, achieved 0.500
        ],
        _ => [
            new(0.33f, 580f), // target 0.950, achieved 0.952
            new(0.37f, 595f), // target 0.900, achieved 0.904
            new(0.40f, 610f), // target 0.850, achieved 0.839
            new(0.42f, 617f), // target 0.800, achieved 0.792
            new(0.43f, 632f), // target 0.750, achieved 0.750
        ],
    };
}
