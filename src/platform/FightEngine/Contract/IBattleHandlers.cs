namespace KnockoutLeague.Fighting;

/// <summary>
/// The game's behaviour on the battle screen. The engine calls <see cref="OnFightStart"/> when a
/// game begins (after both players' life and round data are set and the stage music started),
/// <see cref="OnRoundStart"/> as each round is announced, <see cref="OnKnockOut"/> at the moment a
/// fighter is knocked out, <see cref="OnMatchDecided"/> in the step the deciding round ends (before
/// the knock-out or the result is announced), <see cref="OnFightResult"/> when the game ends after
/// the victory pause, <see cref="OnPause"/> when the game is paused or resumed, and
/// <see cref="OnBattleScreenFixedStep"/> on every screen step while the battle screen is shown.
/// </summary>
public interface IBattleHandlers
{
    /// <summary>A game began.</summary>
    void OnFightStart(CharacterInfo player1, CharacterInfo player2, StageOptions stage);
    /// <summary>A round is announced (its number, from 1); the fight of the round follows.</summary>
    void OnRoundStart(int round);
    /// <summary>
    /// The deciding knock-out or time over happened this step: the result is final. Called once per game, before
    /// anything announces the result, so that it can be stored before the player sees it.
    /// </summary>
    void OnMatchDecided(FightResult result);
    /// <summary>A game ended (the victory pause is over); the battle screen may now be left.</summary>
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
