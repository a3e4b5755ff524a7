namespace KnockoutLeague.Fighting;

/// <summary>The engine's main menu: a fight against the computer, the training, options, credits and quit.</summary>
public class DefaultMainMenuScreen : MenuScreen
{
    /// <inheritdoc />
    protected override string Title => "Knockout League";
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options =>
    [
        new("Fight", () => FightController.StartCharacterSelectionScreen()),
        new("Training", () => FightController.StartTrainingModeScreen()),
        new("Options", () => FightController.StartOptionsScreen()),
        new("Credits", () => FightController.StartCreditsScreen()),
        new("Quit", FightController.Quit),
    ];
    /// <inheritdoc />
    protected override void Back() => FightController.Quit();
}
