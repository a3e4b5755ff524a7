namespace KnockoutLeague.Fighting;

/// <summary>
/// The sequence of fight seeds of a run: the first drawn from the runtime's seed, each next one from the one before,
/// so a run with the same <c>--seed</c> gives every fight the same seed again, and no two fights of a run share one.
/// </summary>
public static class FightSeeds
{
    /// <summary>The first fight's seed of a run whose random numbers start from <paramref name="runSeed"/>.</summary>
    public static ulong First(int runSeed) => Mix(0x4B4C_5345_4544_0000UL ^ (uint)runSeed);

    /// <summary>The seed of the fight after the one of <paramref name="seed"/>.</summary>
    public static ulong Next(ulong seed) => Mix(seed);

    // SplitMix64's step: a bijection of 64-bit values that scatters neighbours far apart.
    private static ulong Mix(ulong x)
    {
        ulong z = x + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
