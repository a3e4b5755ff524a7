/*
 * Plays versus fights back to back in the shipped game, going through the after-battle screen's
 * rematch button each time, and counts the live screens and battles. A screen left behind by a
 * rematch would raise the count above one and fail the test.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>However many fights a session plays, one battle screen lives at a time.</summary>
public sealed class BattleScreenLifecycleTests
{
    [Fact]
    public void A_dozen_versus_rematches_through_the_after_battle_screen_leave_one_battle_screen_alive()
    {
        using var game = new ShippedGame(ShippedGame.ReturningPlayer);
        game.WaitFor<ZentaMainMenuScreen>();
        var cfg = FightController.config;
        // Quick computer-against-computer fights of one round.
        cfg.player1Character = Fragile(cfg.yourCharacters[0]);
        cfg.player2Character = Fragile(cfg.characters[1]);
        cfg.roundOptions.totalRounds = 1;
        // With the computer on both sides a fight ends without any input from the test.
        FightController.SetCPU(1, true);
        FightController.SetCPU(2, true);
        FightController.gameMode = GameMode.VersusMode;
        FightController.StartGame(0);

        for (var fight = 1; fight <= 12; fight++)
        {
            Assert.True(game.Host.StepUntil(() => FightController.overlays.Any(o => o is ZentaAfterBattleScreen), 120),
                $"fight {fight} did not reach the after-battle screen");
            game.Host.Step(2);
            // The finished fight stays on screen under the after-battle screen.
            Assert.IsType<DefaultBattleScreen>(FightController.currentScreen);
            Assert.Single(Alive<DefaultBattleScreen>());
            game.Host.Click("AfterBattleRematchButton");
            // Waiting for both conditions keeps the next pass from starting before the new fight
            // runs on its own battle screen.
            Assert.True(game.Host.StepUntil(() => FightController.gameRunning && FightController.currentScreen is DefaultBattleScreen, 30),
                $"the rematch after fight {fight} did not start");
        }

        // Twelve rematches follow the first fight, so the thirteenth is running here and owns the
        // one battle screen and the one battle.
        Assert.Single(Alive<DefaultBattleScreen>());
        Assert.Empty(Alive<ZentaAfterBattleScreen>());
        Assert.Single(Alive<Battle>());
        Assert.Empty(game.Bed.Errors);
    }

    /// <summary>
    /// Inactive objects are included so that a screen that was only hidden, not destroyed, still
    /// counts.
    /// </summary>
    private static List<T> Alive<T>() where T : Component =>
        SceneObject.FindComponents<T>(includeInactive: true).Where(Component.IsAlive).ToList();

    private static CharacterInfo Fragile(CharacterInfo c)
    {
        c.lifePoints = 60;
        return c;
    }
}
