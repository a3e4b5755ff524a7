using KnockoutLeague.Fighting.Netplay.Transport;

namespace KnockoutLeague.Game.Netplay;

/// <summary>This machine's addresses for a port, read once a port (reading the interfaces every frame costs).</summary>
internal static class LocalAddressCache
{
    [ThreadStatic] private static (int Port, IReadOnlyList<string> Shown)? last;

    public static IReadOnlyList<string> For(int port)
    {
        if (last is { } l && l.Port == port) return l.Shown;
        var shown = LocalAddresses.ForPlayers(port);
        last = (port, shown);
        return shown;
    }
}
