using KnockoutLeague.Fighting;

/// <summary>
/// The fixed points at which the game's flow reports to analytics: a fight begins, a fight ends (in a tournament
/// before any progress is written). The analytics catalogue subscribes here; with no subscriber nothing is sent.
/// The subscribers are the current runtime's.
/// </summary>
public static class FlowAnalyticsHooks
{
    /// <summary>Raised by the fight start handler: engine mode, player 1, player 2, stage.</summary>
    public static event Action<GameMode, CharacterInfo, CharacterInfo, StageOptions>? FightStarted
    {
        add => GameSession.Current.FightStarted += value;
        remove => GameSession.Current.FightStarted -= value;
    }

    /// <summary>Raised by the fight result handler: engine mode, winner, loser, whether player 1 won.</summary>
    public static event Action<GameMode, CharacterInfo, CharacterInfo, bool>? FightEnded
    {
        add => GameSession.Current.FightEnded += value;
        remove => GameSession.Current.FightEnded -= value;
    }

    /// <summary>Reports the start of a fight; called once per game, when the engine begins it.</summary>
    public static void ReportFightStarted(GameMode mode, CharacterInfo player1, CharacterInfo player2, StageOptions stage) =>
        GameSession.Current.FightStarted?.Invoke(mode, player1, player2, stage);

    /// <summary>Reports the end of a fight; called once per game, before the result is recorded.</summary>
    public static void ReportFightEnded(GameMode mode, CharacterInfo winner, CharacterInfo loser, bool won) =>
        GameSession.Current.FightEnded?.Invoke(mode, winner, loser, won);
}
