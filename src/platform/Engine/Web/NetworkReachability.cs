namespace KnockoutLeague.Engine;

/// <summary>How the device can reach the internet, as the operating system reports it.</summary>
public enum NetworkReachability
{
    /// <summary>No usable network interface is up.</summary>
    NotReachable = 0,
    /// <summary>Reachable over a mobile data (carrier) connection.</summary>
    ViaCarrierData = 1,
    /// <summary>Reachable over Wi-Fi or a cable.</summary>
    ViaLocalAreaNetwork = 2,
}
