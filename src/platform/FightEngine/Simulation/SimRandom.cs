namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The fight's own random source (xoshiro128**, seeded through SplitMix64), so a fight replays
/// exactly for a seed whatever else in the process draws random numbers.
/// </summary>
public sealed class SimRandom
{
    private uint s0, s1, s2, s3;

    /// <summary>Creates a generator whose whole sequence follows from <paramref name="seed"/>.</summary>
    public SimRandom(ulong seed)
    {
        ulong x = seed;
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        s0 = (uint)a; s1 = (uint)(a >> 32); s2 = (uint)b; s3 = (uint)(b >> 32);
        // An all-zero state would only ever produce zeros.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 0x9E3779B9u;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>An int in [<paramref name="min"/>, <paramref name="maxExclusive"/>); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)((ulong)NextUInt() * (ulong)(maxExclusive - min) >> 32);
    }

    /// <summary>A new generator seeded from this one, for a sub-system that needs its own stream.</summary>
    public SimRandom Fork() => new(((ulong)NextUInt() << 32) | NextUInt());

    private static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));

    /// <summary>Copies the generator's whole state out, so a saved match can take its dice with it.</summary>
    public void SaveState(Span<uint> into)
    {
        into[0] = s0; into[1] = s1; into[2] = s2; into[3] = s3;
    }

    /// <summary>Puts back a state taken by <see cref="SaveState"/>: the sequence goes on from there.</summary>
    public void RestoreState(ReadOnlySpan<uint> from)
    {
        s0 = from[0]; s1 = from[1]; s2 = from[2]; s3 = from[3];
        if ((s0 | s1 | s2 | s3) == 0) s0 = 0x9E3779B9u;
    }
}
