namespace KnockoutLeague.Fighting;

/// <summary>The engine's after-battle screen: fight again with the same fighters, or the main menu.</summary>
public class DefaultVersusAfterBattleScreen : MenuScreen
{
    /// <inheritdoc />
    protected override bool IsOverlay => true;
    /// <inheritdoc />
    protected override string Title => "Fight over";
    /// <summary>Who won and the rounds, while the finished game is still on screen.</summary>
    protected override string? Subtitle => FightController.battle is { Match: { } m } b
        ? $"{(m.Player1.RoundsWon >= m.Player2.RoundsWon ? b.Player1 : b.Player2).characterName} wins {Math.Max(m.Player1.RoundsWon, m.Player2.RoundsWon)}:{Math.Min(m.Player1.RoundsWon, m.Player2.RoundsWon)}"
        : null;
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options =>
        [new("Rematch", () => FightController.StartLoadingBattleScreen()), new("Main menu", Back)];
    /// <inheritdoc />
    protected override void Back() => FightController.StartMainMenuScreen();
}
