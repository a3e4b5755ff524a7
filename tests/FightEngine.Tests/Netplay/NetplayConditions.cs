/*
 * Lists four simulated networks, from a perfect one to one that loses, reorders and duplicates
 * packets.
 */
using KnockoutLeague.Fighting.Netplay;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

/// <summary>The networks the rollback session is checked under.</summary>
internal static class NetplayConditions
{
    /// <summary>
    /// LatencyMs counts one way, half the round trip in the name: 30 for "60 ms".
    /// </summary>
    public static readonly NetworkConditions[] All =
    [
        NetworkConditions.Perfect,
        new() { Name = "60 ms", LatencyMs = 30 },
        new() { Name = "150 ms, 20 ms jitter, 5% loss", LatencyMs = 75, JitterMs = 20, Loss = 0.05 },
        new() { Name = "250 ms, 10% loss, reordering", LatencyMs = 125, Loss = 0.10, Reordering = 0.15, Duplication = 0.02 },
    ];
}
