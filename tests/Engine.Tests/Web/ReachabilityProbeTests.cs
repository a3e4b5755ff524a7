/*
 * Checks how a set of network interfaces is reduced to one reachability value, and what a headless
 * engine reports. The first test feeds fake interfaces straight into the probe, so the machine's
 * real network has no influence. The second goes through the engine's static Network front, which
 * needs a live host.
 */
using System.Net.NetworkInformation;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Web;

public sealed class ReachabilityProbeTests
{
    /// <summary>
    /// Loopback and tunnel interfaces don't count even when up, nor does Ethernet that is down.
    /// When both carrier and wireless are up, the local network wins.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.NotReachable, "Loopback:Up", "Ethernet:Down", "Tunnel:Up")]
    [InlineData(NetworkReachability.ViaCarrierData, "Loopback:Up", "Wwanpp:Up")]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, "Wwanpp:Up", "Wireless80211:Up")]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, "Ethernet:Up")]
    public void Interfaces_that_are_up_decide_the_reachability(NetworkReachability expected, params string[] nics)
    {
        // Each string is "type:status", and both halves must be exact enum member names or the
        // parse throws.
        var interfaces = nics.Select(n => n.Split(':')).Select(p =>
            new FakeInterface(Enum.Parse<NetworkInterfaceType>(p[0]), Enum.Parse<OperationalStatus>(p[1])));

        Assert.Equal(expected, ReachabilityProbe.FromInterfaces(interfaces));
    }

    [Fact]
    public void Headless_runs_report_a_local_network_until_a_test_overrides_it()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });

        Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, Network.InternetReachability);
        Network.Probe.Override = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Network.InternetReachability);
    }

    /// <summary>
    /// Overrides just type and status. The base class throws for members that aren't overridden, so
    /// a probe that read more, such as the name or speed, would fail here.
    /// </summary>
    private sealed class FakeInterface(NetworkInterfaceType type, OperationalStatus status) : NetworkInterface
    {
        public override NetworkInterfaceType NetworkInterfaceType => type;
        public override OperationalStatus OperationalStatus => status;
    }
}
