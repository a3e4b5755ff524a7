namespace KnockoutLeague.Game.Netplay;

/// <summary>Where the network play stands for this machine.</summary>
public enum LobbyPhase
{
    /// <summary>No connection: the network menu.</summary>
    Idle,
    /// <summary>Listening for a player to join.</summary>
    Hosting,
    /// <summary>Connecting to a host.</summary>
    Joining,
    /// <summary>Connected: both pick their fighters.</summary>
    Picking,
    /// <summary>A match is agreed or being played.</summary>
    Fighting,
    /// <summary>The match is over: the result, and a rematch or a new pick to agree on.</summary>
    Result,
}
