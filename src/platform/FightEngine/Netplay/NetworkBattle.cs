using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// Hands a rollback session to the next battle that begins: that battle plays the session's match (its fighters and
/// arena from the set-up), feeds the local side's controls into the session every fixed step and plays each step's
/// events once, as the session hands them out.
/// </summary>
public static class NetworkBattle
{
    private static readonly RuntimeLocal<RollbackSession?> PendingSession = new();

    /// <summary>The session the next battle plays, until it begins.</summary>
    public static RollbackSession? Pending
    {
        get => PendingSession.Value;
        set => PendingSession.Value = value;
    }

    /// <summary>The pending session, taken once by a beginning battle.</summary>
    internal static RollbackSession? TakePending()
    {
        RollbackSession? session = PendingSession.Value;
        PendingSession.Value = null;
        return session;
    }
}
