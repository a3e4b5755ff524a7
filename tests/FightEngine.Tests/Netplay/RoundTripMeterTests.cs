/*
 * Checks how measured round trips become a percentile, which in turn sets the input delay, and
 * that old samples give way to new ones.
 */
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Netplay.Transport;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

public class RoundTripMeterTests
{
    /// <summary>
    /// With ten samples, 0.9 picks the ninth in ascending order: still 10 with one slow sample, but
    /// 200 with two. No samples at all give 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0.9, 0)]
    [InlineData(new[] { 40 }, 0.9, 40)]
    // One slow round trip in ten sets the 90th percentile's delay, not the average's.
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 200 }, 0.9, 10)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10, 200, 200 }, 0.9, 200)]
    [InlineData(new[] { 30, -1, 50 }, 1.0, 50)]
    public void The_percentile_is_the_nearest_rank_of_the_kept_samples(int[] samples, double fraction, int expected)
    {
        var meter = new RoundTripMeter();
        foreach (int s in samples) meter.Add(s);
        Assert.Equal(expected, meter.Percentile(fraction));
    }

    [Fact]
    public void Only_the_latest_samples_are_kept_and_a_new_connection_forgets_them()
    {
        var meter = new RoundTripMeter();
        for (int i = 0; i < RoundTripMeter.Capacity; i++) meter.Add(500);
        // A second full load pushes out every 500, so even the largest kept sample, Percentile(1),
        // is 20.
        for (int i = 0; i < RoundTripMeter.Capacity; i++) meter.Add(20);
        Assert.Equal(20, meter.Percentile(1));
        Assert.Equal(20, meter.Latest);
        Assert.Equal(1, InputDelay.FromRoundTrip(meter.Percentile(0.9)));
        meter.Clear();
        Assert.Equal((0, 0), (meter.Count, meter.Latest));
    }
}
