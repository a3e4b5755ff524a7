namespace KnockoutLeague.Fighting.Netplay;

/// <summary>A bad network to put between two peers: delay, jitter, loss, doubled and reordered messages.</summary>
public sealed record NetworkConditions
{
    /// <summary>A perfect network.</summary>
    public static NetworkConditions Perfect { get; } = new();

    /// <summary>
    /// The networks a match is checked under: none; a 60 ms round trip; 150 ms with 20 ms jitter and 5% loss; 250 ms
    /// with 10% loss, reordering and a few doubled messages.
    /// </summary>
    public static IReadOnlyList<NetworkConditions> Standard { get; } =
    [
        Perfect,
        new() { Name = "60 ms", LatencyMs = 30 },
        new() { Name = "150 ms, 20 ms jitter, 5% loss", LatencyMs = 75, JitterMs = 20, Loss = 0.05 },
        new() { Name = "250 ms, 10% loss, reordering", LatencyMs = 125, Loss = 0.10, Reordering = 0.15, Duplication = 0.02 },
    ];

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
