using KnockoutLeague.Fighting;

/// <summary>
/// The point at which leaving a fight from the pause overlay is reported to analytics; the analytics catalogue
/// subscribes here. With no subscriber nothing is sent. The subscribers are the current runtime's.
/// </summary>
public static class FightLeaveHooks
{
    /// <summary>Raised when the player leaves a fight for the ladder or the menu: the engine mode of the fight.</summary>
    public static event Action<GameMode>? FightLeft { add => GameSession.Current.FightLeft += value; remove => GameSession.Current.FightLeft -= value; }

    /// <summary>Reports that a fight was left; called by the pause overlay after it left.</summary>
    public static void ReportFightLeft(GameMode mode) => GameSession.Current.FightLeft?.Invoke(mode);
}
