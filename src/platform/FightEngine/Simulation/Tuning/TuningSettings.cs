namespace KnockoutLeague.Fighting.Simulation;

/// <summary>How hard <see cref="DifficultyTuner"/> searches.</summary>
public sealed record TuningSettings
{
    /// <summary>
    /// Fights of a guess that comes close, and of the check on fights the search never saw; at 4000 the standard
    /// error of a win rate near 0.9 is 0.005.
    /// </summary>
    public int Fights { get; init; } = 4000;
    /// <summary>Fights of a first look at a guess; a guess this already shows to be far off is decided on them.</summary>
    public int FirstLook { get; init; } = 250;
    /// <summary>Standard errors by which a guess must miss the target to be decided before its full fights.</summary>
    public double Confidence { get; init; } = 2.5;
    /// <summary>How close a position's win rate, measured on fights the search never saw, must come to its target.</summary>
    public double Tolerance { get; init; } = 0.02;
    /// <summary>How close the search itself aims, on its own fights.</summary>
    public double SearchTolerance { get; init; } = 0.006;
    /// <summary>Searches per position before it is given up as not converged (each on new fights).</summary>
    public int MaxAttempts { get; init; } = 3;
    /// <summary>The lowest life searched.</summary>
    public int MinLife { get; init; } = 150;
    /// <summary>The highest life searched.</summary>
    public int MaxLife { get; init; } = 2000;
    /// <summary>The life steps below which the search stops halving.</summary>
    public int LifeResolution { get; init; } = 4;
}
