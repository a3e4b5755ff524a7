namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>
/// The latest round-trip samples of a connection (one a ping), and a high percentile of them: the delay a match
/// picks should hide the slow round trips too, not the average one.
/// </summary>
public sealed class RoundTripMeter
{
    /// <summary>Samples kept; older ones give way.</summary>
    public const int Capacity = 32;

    private readonly int[] samples = new int[Capacity];
    private readonly int[] sorted = new int[Capacity];
    private int next;

    /// <summary>Samples kept now.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a sample in milliseconds; a negative one (nothing measured) is ignored.</summary>
    public void Add(int ms)
    {
        if (ms < 0) return;
        samples[next] = ms;
        next = (next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
    }

    /// <summary>Forgets every sample (a new connection).</summary>
    public void Clear() => next = Count = 0;

    /// <summary>The latest sample, or 0 when none was taken.</summary>
    public int Latest => Count == 0 ? 0 : samples[(next + Capacity - 1) % Capacity];

    /// <summary>The sample at <paramref name="fraction"/> (0 to 1) of the sorted samples, nearest rank; 0 when none was taken.</summary>
    public int Percentile(double fraction)
    {
        if (Count == 0) return 0;
        Array.Copy(samples, sorted, Count);
        Array.Sort(sorted, 0, Count);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }
}
