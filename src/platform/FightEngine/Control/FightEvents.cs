namespace KnockoutLeague.Fighting;

/// <summary>Raises the controller's events; the game's battle handlers hear the beginning and the end of a game first.</summary>
internal sealed class FightEvents
{
    private readonly FightSession state;

    /// <summary>A front over one runtime's session.</summary>
    public FightEvents(FightSession state) => this.state = state;

    /// <summary>Raises the screen step, guarded: a failing listener does not stop the screens.</summary>
    public void ScreenStep()
    {
        if (state.ScreenStep is { } step) FightGuard.Run(step, "screen step listener");
    }

    /// <summary>The round clock was set.</summary>
    public void Timer(float time) => state.Timer?.Invoke(time);
    /// <summary>The round clock ran out.</summary>
    public void TimeOver() => state.TimeOver?.Invoke();
    /// <summary>A round was announced.</summary>
    public void RoundBegins(int round) => state.RoundBegins?.Invoke(round);
    /// <summary>A round ended (no winner for a draw).</summary>
    public void RoundEnds(CharacterInfo? winner, int round) => state.RoundEnds?.Invoke(winner, round);
    /// <summary>An announcement was shown.</summary>
    public void Alert(string text, CharacterInfo? who) => state.NewAlert?.Invoke(text, who);
    /// <summary>A hit landed.</summary>
    public void Hit(CharacterInfo attacker, CharacterInfo victim, int damage, bool counter) => state.Hit?.Invoke(attacker, victim, damage, counter);
    /// <summary>The game was paused or resumed.</summary>
    public void Paused(bool paused) => state.GamePaused?.Invoke(paused);
    /// <summary>Shown labels are to read their translation again.</summary>
    public void LabelsChanged() => state.LabelsChanged?.Invoke();

    /// <summary>A game began: the battle handlers first, then the listeners.</summary>
    public void GameBegin(CharacterInfo p1, CharacterInfo p2, StageOptions stage)
    {
        FightGuard.Run(() => state.BattleHandlers.OnFightStart(p1, p2, stage), "fight start handler");
        state.RaiseGameBegin(p1, p2, stage);
    }

    /// <summary>A game ended: the battle handlers first, then the listeners.</summary>
    public void GameEnds(CharacterInfo winner, CharacterInfo loser)
    {
        FightGuard.Run(() => state.BattleHandlers.OnFightResult(winner, loser), "fight result handler");
        state.GameEnds?.Invoke(winner, loser);
    }
}
