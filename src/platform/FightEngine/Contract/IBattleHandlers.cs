namespace KnockoutLeague.Fighting;

/// <summary>
/// The game's behaviour on the battle screen. The engine calls <see cref="OnFightStart"/> when a
/// game begins (after both players' life and round data are set and the stage music started),
/// <see cref="OnFightResult"/> when a game ends, <see cref="OnPause"/> when the game is paused or
/// resumed, <see cref="OnKnockOut"/> at the moment a fighter is knocked out, and
/// <see cref="OnBattleScreenFixedStep"/> on every screen step while the battle screen is shown.
/// </summary>
public interface IBattleHandlers
{
    /// <summary>A game began.</summary>
    void OnFightStart(CharacterInfo player1, CharacterInfo player2, StageOptions stage);
    /// <summary>A game ended.</summary>
    void OnFightResult(CharacterInfo winner, CharacterInfo loser);
    /// <summary>The game was paused (true) or resumed (false).</summary>
    void OnPause(bool paused);
    /// <summary>A fighter was knocked out (the round clock was just halted).</summary>
    void OnKnockOut(CharacterInfo loser);
    /// <summary>The battle screen was shown.</summary>
    void OnBattleScreenShown();
    /// <summary>A screen step of the battle screen (runs while paused too).</summary>
    void OnBattleScreenFixedStep();
}
