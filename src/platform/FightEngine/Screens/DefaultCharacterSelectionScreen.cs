/*
 * Offers up to eight of the configured player fighters as buttons; choosing one runs Fight, which
 * writes the match-up into the shared FightController state and then opens the loading screen that
 * reads it.
 */
namespace KnockoutLeague.Fighting;

/// <summary>The engine's character selection: pick one of the player's fighters, then fight a random opponent.</summary>
public class DefaultCharacterSelectionScreen : MenuScreen
{
    /// <inheritdoc />
    protected override string Title => "Choose your fighter";
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options =>
        FightController.config.yourCharacters.Take(8).Select(c => new MenuOption($"{c.characterName} ({c.Country})", () => Fight(c))).ToArray();
    /// <inheritdoc />
    protected override void Back() => FightController.StartMainMenuScreen();

    private static void Fight(CharacterInfo c)
    {
        FightConfig cfg = FightController.config;
        // An empty roster would make the index below throw, so the choice does nothing and the
        // menu stays.
        if (cfg.characters.Count == 0) return;
        cfg.player1Character = c;
        // Nothing excludes the player's pick, so a fighter in both lists can meet itself.
        cfg.player2Character = cfg.characters[Random.Shared.Next(cfg.characters.Count)];
        cfg.selectedStage = cfg.stages.FirstOrDefault();
        FightController.gameMode = GameMode.VersusMode;
        FightController.SetCPU(1, false);
        FightController.SetCPU(2, true);
        FightController.GetRandomAI(2).inputFrequency = cfg.player2Character.inputFrequency;
        FightController.StartLoadingBattleScreen();
    }
}
