/*
 * Plays the shipped game with a tournament notification waiting and checks that the main menu is
 * locked under the overlay and usable once it is closed. The notification is stored by the
 * callback handed to the constructor, before the test waits for the menu. The test then reads the
 * overlay, clicks continue, inspects the two menu panels through Group and finally starts a single
 * fight.
 */
using KnockoutLeague.Engine;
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
        // A real click must still lead to fighter selection, which shows that nothing left over
        // from the overlay catches the input.
        game.Host.Click("SingleFightButton");
        game.WaitFor<DefaultSelectCharacterScreen>();
    }
}
