namespace KnockoutLeague.Fighting;

/// <summary>The engine's after-battle screen: fight again with the same fighters, or the main menu.</summary>
public class DefaultVersusAfterBattleScreen : MenuScreen
{
    /// <inheritdoc />
    protected override bool IsOverlay => true;
    /// <inheritdoc />
    protected override string Title => "Fight over";
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options =>
        [new("Rematch", () => FightController.StartLoadingBattleScreen()), new("Main menu", Back)];
    /// <inheritdoc />
    protected override void Back() => FightController.StartMainMenuScreen();
}
