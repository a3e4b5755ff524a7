using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>A fault the tour found: where it stopped, at which window shape, and what the audit said.</summary>
public readonly record struct TourFinding(string Stop, string Shape, LayoutFinding Fault)
{
    /// <summary>
    /// One line per fault and stop, with the shapes it shows at and the first shape's measurements, so a fault seen
    /// at four shapes reads once.
    /// </summary>
    public static IEnumerable<string> Summarise(IEnumerable<TourFinding> findings) =>
        findings.GroupBy(f => (f.Stop, f.Fault.Kind, f.Fault.Subject))
            .Select(g => $"{g.Key.Stop}: {g.Key.Kind}: {g.Key.Subject} at {string.Join(", ", g.Select(f => f.Shape).Distinct())}: {g.First().Fault.Detail}");
}
