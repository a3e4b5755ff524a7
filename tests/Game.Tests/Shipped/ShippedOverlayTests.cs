using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

public sealed class ShippedOverlayTests
{
    private static readonly string[] MenuPanels = { "MainPanel", "MenuFighterFrame" };

    private static UiGroup Group(ShippedGame game, string name) => game.Host.Find(name)!.GetComponent<UiGroup>()!;

    [Fact]
    public void After_a_tournament_win_closing_the_notification_leaves_the_main_menu_visible_and_usable()
    {
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            GameStats.SetNewNotification("Legends of the Future");
            GameStats.SetNewNotificationAvailable(true);
        });
        game.WaitFor<ZentaMainMenuScreen>();
        game.WaitForElement("NotificationContinue");
        game.Host.StepSeconds(1);
        Assert.Equal("Legends of the Future", game.Host.FindText("NotificationTournament"));
        // Behind the overlay the menu's panels are out of use, not merely out of sight.
        Assert.All(MenuPanels, name => Assert.False(Group(game, name).Interactable, name));

        game.Host.Click("NotificationContinue");
        game.Host.StepSeconds(1);

        Assert.Null(game.Host.Find("NotificationContinue"));
        Assert.False(GameStats.GetNewNotificationAvailable());
        foreach (var name in MenuPanels)
        {
            var g = Group(game, name);
            Assert.True(g.Alpha > 0.99f && g.Interactable && g.BlocksInput, $"{name}: alpha {g.Alpha}, interactable {g.Interactable}, blocks input {g.BlocksInput}");
        }
        Assert.Equal(State.Menu, GameState.currentState);
        game.Host.Click("SingleFightButton");
        game.WaitFor<DefaultSelectCharacterScreen>();
    }

    [Fact]
    public void A_tournament_won_at_its_last_opponent_ends_on_a_whole_main_menu_after_the_result_and_the_notification()
    {
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            GameStats.SetTournamentNumber(1);
            GameStats.SetTournamentState(1, TournamentState.Played);
            for (var i = 0; i < 5; i++) GameStats.SetTournamentComparable(1, i, i);
            for (var i = 0; i < 4; i++) GameStats.SetTournamentEnemyPlayer(1, i, 1);
            GameStats.SetStageNumber(1, 4);
            GameStats.SetStagePreviousNumber(1, 4);
        });
        game.WaitFor<ZentaMainMenuScreen>();
        game.WaitForElement("TournamentsButton");
        game.Host.Click("TournamentsButton");
        game.Host.StepSeconds(0.6f);
        game.Host.Click("Tournament1Button");
        var ladder = game.WaitFor<KorvoTournamentScreen>();
        game.WaitForElement("LadderFightButton");
        game.Host.StepSeconds(1.5f);
        // The last opponent barely stands, and the computer plays the player's side: the fight is won quickly.
        var last = ladder.characterInfo[4];
        last.lifePoints = 1;
        last.inputFrequency = 0;
        new SceneObject("Autoplay").AddComponent<LadderAutoplay>();
        game.Host.Click("LadderFightButton");

        Assert.True(game.Host.StepUntil(() => FightController.gameRunning, 10), "the fight did not start");
        Assert.True(game.Host.StepUntil(() => ShippedGame.Screen is KorvoTournamentScreen, 120), "the fight did not come back to the ladder");
        Assert.Equal(TournamentState.Win, GameStats.GetTournamentState(1));
        game.WaitForElement("ResultCloseButton");
        game.Host.StepSeconds(2);
        game.Host.Click("ResultCloseButton");

        game.WaitFor<ZentaMainMenuScreen>();
        game.WaitForElement("NotificationContinue");
        Assert.Equal("Legends of the Future", game.Host.FindText("NotificationTournament"));
        game.Host.StepSeconds(1);
        game.Host.Click("NotificationContinue");
        game.Host.StepSeconds(1);

        Assert.Equal(TournamentState.NotPlayed, GameStats.GetTournamentState(1));
        Assert.All(MenuPanels, name => Assert.True(Group(game, name) is { Alpha: > 0.99f, Interactable: true }, name));
        game.Host.Click("TournamentsButton");
        game.Host.StepSeconds(0.6f);
        Assert.True(Group(game, "Menu2") is { Alpha: > 0.99f, Interactable: true }, "the tournament panel did not open");
    }
}
