namespace KnockoutLeague.Fighting;

/// <summary>The engine's pause overlay: resume, or leave to the main menu.</summary>
public class DefaultPauseScreen : MenuScreen
{
    /// <inheritdoc />
    public override int DrawOrder => 2000;
    /// <inheritdoc />
    protected override bool IsOverlay => true;
    /// <inheritdoc />
    protected override string Title => FightController.Label(FightLabels.Paused);
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options =>
    [
        new(FightController.Label(FightLabels.Resume), () => FightController.PauseGame(false)),
        new(FightController.Label(FightLabels.MainMenu), () => { FightController.PauseGame(false); FightController.StartMainMenuScreen(); }),
    ];
    /// <inheritdoc />
    public override void DoFixedUpdate() { } // the battle screen's handler toggles the pause on Back
}
