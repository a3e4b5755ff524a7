namespace KnockoutLeague.Game.Netplay;

/// <summary>What a lobby message between the two players says.</summary>
public enum LobbyMessageKind : byte
{
    /// <summary>The host opens the lobby and names its id.</summary>
    Hello = 1,
    /// <summary>A player's fighter, readiness and (the host's) arena.</summary>
    Pick = 2,
    /// <summary>A player wants a rematch, or no longer does.</summary>
    Rematch = 3,
    /// <summary>A player went back to the fighter choice; the other follows.</summary>
    ChangeFighters = 4,
}
