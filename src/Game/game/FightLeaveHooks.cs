using KnockoutLeague.Fighting;

/// <summary>
/// The point at which leaving a fight from the pause overlay is reported to analytics; the analytics catalogue
/// subscribes here. With no subscriber nothing is sent.
/// </summary>
public static class FightLeaveHooks
{
    /// <summary>Raised when the player leaves a fight for the ladder or the menu: the engine mode of the fight.</summary>
    public static event Action<GameMode>? FightLeft;

    /// <summary>Reports that a fight was left; called by the pause overlay after it left.</summary>
    public static void ReportFightLeft(GameMode mode) => FightLeft?.Invoke(mode);

    /// <summary>Drops every subscriber (a fresh process, for tests).</summary>
    public static void ResetStatics() => FightLeft = null;
}
