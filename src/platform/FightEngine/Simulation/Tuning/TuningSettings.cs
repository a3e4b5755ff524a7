namespace KnockoutLeague.Fighting.Simulation;

/// <summary>How hard <see cref="DifficultyTuner"/> searches.</summary>
public sealed record TuningSettings
{
    /// <summary>
    /// Fights per measured point; at 8000 the standard error of a win rate is at most 0.006, so a position tuned
    /// within the tolerance stays within it on fights of other seeds (at 3000 one of thirty did not).
    /// </summary>
    public int Fights { get; init; } = 8000;
    /// <summary>How close a position's win rate, measured on fights the search never saw, must come to its target.</summary>
    public double Tolerance { get; init; } = 0.03;
    /// <summary>How close the search itself aims, on its own fights.</summary>
    public double SearchTolerance { get; init; } = 0.008;
    /// <summary>Searches per position before it is given up as not converged (each on new fights).</summary>
    public int MaxAttempts { get; init; } = 4;
    /// <summary>The lowest input frequency searched.</summary>
    public float MinFrequency { get; init; } = 0.02f;
    /// <summary>The highest input frequency searched.</summary>
    public float MaxFrequency { get; init; } = 1f;
    /// <summary>The lowest life searched.</summary>
    public int MinLife { get; init; } = 250;
    /// <summary>The highest life searched.</summary>
    public int MaxLife { get; init; } = 2000;
}
