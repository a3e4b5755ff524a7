namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// How late a fighter sees what its foe starts, in fixed steps of 20 ms. A person needs 10 to 15 steps to see a move
/// and begin to answer it; a fighter's delay has a median and a spread around it, skewed towards the slow side as a
/// person's is (now and then an answer comes much later). Draws come from the fight's own random stream.
/// </summary>
public readonly record struct ReactionDelay(float MedianSteps, float Spread)
{
    /// <summary>The least delay the computer has at any difficulty: its median never falls below this.</summary>
    public const float FastestMedian = 8f;
    /// <summary>The steps the computer needs at input frequency 0.</summary>
    public const float SlowestMedian = 13f;
    /// <summary>The shortest delay ever drawn: nobody answers what they saw in the same few steps.</summary>
    public const int Shortest = 4;
    /// <summary>The longest delay ever drawn, within the ring of steps a sight remembers.</summary>
    public const int Longest = DelayedSight.Remembered - 2;

    /// <summary>
    /// The computer's delay at an input frequency: 13 steps at the easy end falling to 8 at the hardest, with a
    /// spread of three steps either way.
    /// </summary>
    public static ReactionDelay ForComputer(float inputFrequency)
    {
        float f = Math.Clamp(float.IsFinite(inputFrequency) ? inputFrequency : 0f, 0f, 1f);
        return new ReactionDelay(Math.Max(FastestMedian, SlowestMedian - 5f * f), 3f);
    }

    /// <summary>
    /// One delay: the median plus a triangular spread, and in one draw of six a further slow stretch of up to twice the
    /// spread (a moment of inattention). The median of the draws stays near <see cref="MedianSteps"/>.
    /// </summary>
    public int Draw(SimRandom random)
    {
        float d = MedianSteps + (random.NextFloat() + random.NextFloat() - 1f) * Spread;
        if (random.NextFloat() < 1f / 6f) d += random.NextFloat() * 2f * Spread;
        return Math.Clamp((int)MathF.Round(d), Shortest, Longest);
    }
}
