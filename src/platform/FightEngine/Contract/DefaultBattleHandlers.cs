namespace KnockoutLeague.Fighting;

/// <summary>
/// The engine's own battle behaviour: Back (the menu button) toggles the pause, the pause screen
/// opens and closes with the pause, and a finished game leads to the after-battle screen in versus
/// mode and to the main menu otherwise. The after-battle screen is an overlay over the finished fight,
/// so the battle screen stays the current screen and leaves with it.
/// </summary>
public class DefaultBattleHandlers : IBattleHandlers
{
    private ScreenBase? pauseOverlay;

    /// <inheritdoc />
    public virtual void OnFightStart(CharacterInfo player1, CharacterInfo player2, StageOptions stage) { }

    /// <inheritdoc />
    public virtual void OnRoundStart(int round) { }

    /// <inheritdoc />
    public virtual void OnMatchDecided(FightResult result) { }

    /// <inheritdoc />
    public virtual void OnFightResult(CharacterInfo winner, CharacterInfo loser)
    {
        if (FightController.gameMode == GameMode.VersusMode && FightController.config.guiOptions.versusModeAfterBattleScreen is { } after)
            FightController.ShowOverlay(after);
        else
            FightController.StartMainMenuScreen();
    }

    /// <inheritdoc />
    public virtual void OnPause(bool paused)
    {
        if (paused)
        {
            if (pauseOverlay is null && FightController.config.guiOptions.pauseScreen is { } template)
                pauseOverlay = FightController.ShowOverlay(template);
        }
        else if (pauseOverlay is not null)
        {
            FightController.CloseOverlay(pauseOverlay);
            pauseOverlay = null;
        }
    }

    /// <inheritdoc />
    public virtual void OnKnockOut(CharacterInfo loser) { }

    /// <inheritdoc />
    public virtual void OnBattleScreenShown() { }

    /// <inheritdoc />
    public virtual void OnBattleScreenFixedStep()
    {
        if (FightController.GetController(1).MenuButtonDown() || FightController.GetController(2).MenuButtonDown())
            FightController.PauseGame(!FightController.IsPaused());
    }
}
