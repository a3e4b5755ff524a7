/*
 * Prepares a one-round fight of the player's first fighter against a computer-controlled opponent
 * in the shared config, then hands over to the loading screen.
 */
namespace KnockoutLeague.Fighting;

/// <summary>The engine's training screen: a one-round fight against the first tutorial character.</summary>
public class DefaultTrainingScreen : MenuScreen
{
    /// <inheritdoc />
    protected override string Title => "Training";
    /// <inheritdoc />
    protected override string? Subtitle => "A/D walk, S guard, J punch, K kick, L super (full gauge), Esc pause";
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options => [new("Start", Begin), new("Back", Back)];
    /// <inheritdoc />
    protected override void Back() => FightController.StartMainMenuScreen();

    private static void Begin()
    {
        FightConfig cfg = FightController.config;
        cfg.player1Character = cfg.yourCharacters.FirstOrDefault();
        // Without a tutorial character the first of the regular roster steps in; with both lists
        // empty the opponent is null.
        cfg.player2Character = cfg.tutorialCharacters.FirstOrDefault() ?? cfg.characters.FirstOrDefault();
        cfg.selectedStage = cfg.stages.FirstOrDefault();
        cfg.roundOptions.totalRounds = 1;
        FightController.gameMode = GameMode.TrainingRoom;
        FightController.SetCPU(1, false);
        FightController.SetCPU(2, true);
        // Comes last, because the loading screen takes both fighters from the config when it
        // draws.
        FightController.StartLoadingBattleScreen();
    }
}
