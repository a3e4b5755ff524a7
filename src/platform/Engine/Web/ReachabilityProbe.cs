using System.Net.NetworkInformation;

namespace KnockoutLeague.Engine;

/// <summary>
/// Answers <see cref="Network.InternetReachability"/> from the operating system's network interfaces, unless a
/// test or the headless host has fixed the answer with <see cref="Override"/>. Nothing is cached: every query asks
/// the system again, which is cheap.
/// </summary>
public sealed class ReachabilityProbe
{
    /// <summary>A fixed answer (tests, headless runs); null asks the operating system.</summary>
    public NetworkReachability? Override { get; set; }

    /// <summary>The current reachability; called whenever game code asks.</summary>
    public NetworkReachability Query()
    {
        if (Override is { } fixedAnswer) return fixedAnswer;
        try
        {
            return FromInterfaces(NetworkInterface.GetAllNetworkInterfaces());
        }
        catch (Exception ex)
        {
            // Some sandboxes forbid the query; saying "reachable" lets the real request decide.
            Log.Warning($"network interfaces could not be read ({ex.Message}); assuming a local network");
            return NetworkReachability.ViaLocalAreaNetwork;
        }
    }

    /// <summary>Classifies a set of interfaces: any LAN-like interface that is up wins over carrier data.</summary>
    public static NetworkReachability FromInterfaces(IEnumerable<NetworkInterface> interfaces)
    {
        var carrier = false;
        foreach (var nic in interfaces)
        {
            NetworkInterfaceType type;
            OperationalStatus status;
            try
            {
                type = nic.NetworkInterfaceType;
                status = nic.OperationalStatus;
            }
            catch (Exception)
            {
                continue;
            }
            if (status != OperationalStatus.Up) continue;
            switch (type)
            {
                case NetworkInterfaceType.Loopback:
                case NetworkInterfaceType.Tunnel:
                    continue;
                case NetworkInterfaceType.Ppp:
                case NetworkInterfaceType.Wwanpp:
                case NetworkInterfaceType.Wwanpp2:
                    carrier = true;
                    continue;
                default:
                    return NetworkReachability.ViaLocalAreaNetwork;
            }
        }
        return carrier ? NetworkReachability.ViaCarrierData : NetworkReachability.NotReachable;
    }
}
