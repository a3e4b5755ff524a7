using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>This machine's IPv4 addresses: the ones a host gives the other player, and the networks a search asks on.</summary>
public static class LocalAddresses
{
    /// <summary>The IPv4 addresses of the up, non-loopback interfaces; none when they cannot be read.</summary>
    public static IReadOnlyList<UnicastIPAddressInformation> UpIPv4()
    {
        var list = new List<UnicastIPAddressInformation>();
        try
        {
            foreach (NetworkInterface nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (UnicastIPAddressInformation a in nic.GetIPProperties().UnicastAddresses)
                    if (a.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a.Address)) list.Add(a);
            }
        }
        catch (NetworkInformationException) { }
        return list;
    }

    /// <summary>The addresses a host shows, "ADDRESS:PORT" each; loopback only when the machine has nothing else.</summary>
    public static IReadOnlyList<string> ForPlayers(int port)
    {
        var shown = UpIPv4().Select(a => a.Address.ToString()).Distinct().Select(a => $"{a}:{port}").ToList();
        if (shown.Count == 0) shown.Add($"127.0.0.1:{port}");
        return shown;
    }
}
