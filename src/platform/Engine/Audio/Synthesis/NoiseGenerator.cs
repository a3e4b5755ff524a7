namespace KnockoutLeague.Engine;

/// <summary>
/// Deterministic noise: a xorshift generator (same seed, same samples on every machine) shaped to white, pink or
/// brown. Pink uses a three-pole approximation of the -3 dB/octave slope; brown is leaky integrated white.
/// </summary>
internal struct NoiseGenerator
{
    private uint state;
    private readonly NoiseColor color;
    private float b0, b1, b2, brown;

    public NoiseGenerator(NoiseColor color, int seed)
    {
        this.color = color;
        // Zero is the one state xorshift never leaves.
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
        b0 = b1 = b2 = brown = 0f;
    }

    /// <summary>White noise in -1…1.</summary>
    public float NextWhite()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>The next sample of the chosen colour, roughly in -1…1.</summary>
    public float Next()
    {
        var white = NextWhite();
        switch (color)
        {
            case NoiseColor.Pink:
                b0 = 0.99765f * b0 + white * 0.0990460f;
                b1 = 0.96300f * b1 + white * 0.2965164f;
                b2 = 0.57000f * b2 + white * 1.0526913f;
                return (b0 + b1 + b2 + white * 0.1848f) * 0.22f;
            case NoiseColor.Brown:
                brown = (brown + white * 0.02f) * 0.998f;
                return Math.Clamp(brown * 3.5f, -1f, 1f);
            default:
                return white;
        }
    }
}
