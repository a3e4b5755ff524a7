namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>Where a connection to the other player stands.</summary>
public enum ConnectionState
{
    /// <summary>Waiting for a player to join, or for the host to answer.</summary>
    Connecting,
    /// <summary>Connected and agreed on the match: the session can start.</summary>
    Ready,
    /// <summary>Refused, timed out or closed; <see cref="UdpTransport.Failure"/> says which.</summary>
    Failed,
}
