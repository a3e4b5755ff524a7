namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The computer's tempo: it changes at random moments between slower and quicker spells, so the gaps between its
/// decisions cannot be learnt and timed. The mean tempo stays 1, so its strength on average is its input frequency's.
/// </summary>
public sealed class Rhythm
{
    /// <summary>The shortest spell, in steps.</summary>
    public const int ShortestSpell = 15;
    /// <summary>The longest spell, in steps.</summary>
    public const int LongestSpell = 75;

    private static readonly float[] Tempos = [0.35f, 0.7f, 1f, 1.3f, 1.65f];
    private readonly SimRandom random;
    private int stepsLeft;

    /// <summary>A rhythm drawing its spells from <paramref name="random"/>.</summary>
    public Rhythm(SimRandom random) => this.random = random;

    /// <summary>The tempo of the running spell, the factor on the decision rate.</summary>
    public float Tempo { get; private set; } = 1f;

    /// <summary>
    /// Advances one step and returns the tempo; <paramref name="variation"/> (0..1) is how far the tempo may stray
    /// from 1 (0 keeps an even rhythm and draws nothing).
    /// </summary>
    public float Step(float variation)
    {
        if (variation <= 0) return Tempo = 1f;
        if (--stepsLeft <= 0)
        {
            stepsLeft = random.Range(ShortestSpell, LongestSpell + 1);
            Tempo = 1f + (Tempos[random.Range(0, Tempos.Length)] - 1f) * Math.Min(1f, variation);
        }
        return Tempo;
    }
}
