/*
 * Checks three parts of network play set-up: the stored list of recent addresses, the splitting of
 * typed addresses and the choice of input delay. xUnit builds a new instance of the class for each
 * test case, so each one gets its own GameTestBed and disposes it afterwards. The tests of the
 * list and the delay also write raw values under the preference keys, which shows that stored
 * values are checked when they are read.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Netplay;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.netplay;

/// <summary>What network play keeps in the preferences (the recent addresses, a forced input delay) and how it reads typed addresses.</summary>
public sealed class NetplaySettingsTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_recent_addresses_keep_the_last_five_newest_first_once_each_and_drop_junk_from_the_store()
    {
        // Seven addresses go in and the fifth is then repeated, so it moves to the front instead
        // of appearing twice: 5, 7, 6, 4, 3. Numbers 1 and 2 fall off the end, and the unreadable
        // text changes nothing.
        for (int i = 1; i <= 7; i++) RecentAddresses.Remember($"10.0.0.{i}:47810");
        RecentAddresses.Remember("10.0.0.5:47810");
        RecentAddresses.Remember("not an address");
        Assert.Equal(["10.0.0.5:47810", "10.0.0.7:47810", "10.0.0.6:47810", "10.0.0.4:47810", "10.0.0.3:47810"], RecentAddresses.All);

        // Written past Remember, so only the read can filter. Of the five lines two survive: the
        // markup, the blank line and the port above 65535 are dropped.
        Preferences.SetString(RecentAddresses.Key, "host.lan:1\n<script>:5\n\n10.0.0.9:99999\n[::1]:47810");
        Assert.Equal(["host.lan:1", "[::1]:47810"], RecentAddresses.All);
    }

    /// <summary>
    /// Port 0 means that no port was found. Brackets are stripped, the colons of a bare IPv6
    /// address do not count as a port separator, and a port that is not a number leaves the whole
    /// text as the address.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20:47810", "192.168.1.20", 47810)]
    [InlineData(" 192.168.1.20 ", "192.168.1.20", 0)]
    [InlineData("[::1]:5000", "::1", 5000)]
    [InlineData("::1", "::1", 0)]
    [InlineData("host.lan:port", "host.lan:port", 0)]
    public void A_typed_address_splits_into_address_and_port(string text, string address, int port) =>
        Assert.Equal((address, port), AddressText.Split(text));

    /// <summary>
    /// The last case ends in a colon with nothing after it: the text comes back unchanged, without
    /// the default port.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.2", "10.0.0.2:47810")]
    [InlineData("10.0.0.2:5000", "10.0.0.2:5000")]
    [InlineData("10.0.0.2:", "10.0.0.2:")]
    public void An_address_without_a_port_takes_the_default_one(string text, string expected) =>
        Assert.Equal(expected, AddressText.WithPort(text, 47810));

    [Fact]
    public void The_input_delay_comes_from_the_round_trip_unless_forced_and_the_setting_cycles_through_auto()
    {
        Assert.Equal(-1, NetplayDelayChoice.Forced);
        Assert.Equal(0, NetplayDelayChoice.For(0));
        Assert.Equal(2, NetplayDelayChoice.For(150));
        var seen = new List<int>();
        // Starting from -1 (auto), five cycles pass through 0 to 3 and return to -1.
        for (int i = 0; i < 5; i++)
        {
            NetplayDelayChoice.Cycle();
            seen.Add(NetplayDelayChoice.Forced);
        }
        Assert.Equal([0, 1, 2, 3, -1], seen);
        NetplayDelayChoice.Forced = 3;
        Assert.Equal(3, NetplayDelayChoice.For(0));
        // 9 lies outside the choices 0 to 3, so it reads back as auto even though it is stored.
        Preferences.SetInt(NetplayDelayChoice.Key, 9);
        Assert.Equal(-1, NetplayDelayChoice.Forced);
    }
}
