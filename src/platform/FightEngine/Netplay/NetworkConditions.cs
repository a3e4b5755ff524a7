namespace KnockoutLeague.Fighting.Netplay;

/// <summary>A bad network to put between two peers: delay, jitter, loss, doubled and reordered messages.</summary>
public sealed record NetworkConditions
{
    /// <summary>A perfect network.</summary>
    public static NetworkConditions Perfect { get; } = new();

    /// <summary>A name for reports.</summary>
    public string Name { get; init; } = "perfect";
    /// <summary>Added delay of each way, in milliseconds (half the round trip).</summary>
    public double LatencyMs { get; init; }
    /// <summary>Each message's delay varies by up to this much either way, in milliseconds.</summary>
    public double JitterMs { get; init; }
    /// <summary>Share of messages lost (0 to 1).</summary>
    public double Loss { get; init; }
    /// <summary>Share of messages delivered twice.</summary>
    public double Duplication { get; init; }
    /// <summary>Share of messages held back past later ones.</summary>
    public double Reordering { get; init; }

    /// <summary>The round trip the conditions add, in milliseconds.</summary>
    public double RoundTripMs => 2 * LatencyMs;
}
