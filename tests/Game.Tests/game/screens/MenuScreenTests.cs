using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class MenuScreenTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly MenuWorld world;

    /// <summary>
    /// Field initializers run before this body, so the bed already exists when the world starts the
    /// engine on it.
    /// </summary>
    public MenuScreenTests() => world = new MenuWorld(bed);

    public void Dispose() => bed.Dispose();

    private ZentaMainMenuScreen ShowMenu() =>
        (ZentaMainMenuScreen)FightController.ShowScreen(MenuWorld.Template<ZentaMainMenuScreen>("Menu"))!;

    [Fact]
    public void A_fresh_tournament_asks_for_a_fighter_first_and_a_played_one_opens_its_ladder()
    {
        // Nothing has been stored for tournament 2 yet, so it counts as fresh and the selection
        // screen comes before the ladder.
        ShowMenu().GoToTournament(2);
        world.Settle();
        Assert.Equal(2, GameStats.GetTournamentNumber());
        Assert.Equal(Mode.Tournament, GameStats.gameMode);
        Assert.IsType<MenuWorld.SelectionStandIn>(FightController.currentScreen);

        // The same call follows with only the stored state changed here, so the different screen
        // must come from that state.
        GameStats.SetTournamentState(2, TournamentState.Played);
        ShowMenu().GoToTournament(2);
        world.Settle();
        Assert.IsType<MenuWorld.LadderStandIn>(FightController.currentScreen);
    }

    [Theory]
    [InlineData(TournamentState.Win)]
    [InlineData(TournamentState.Lose)]
    public void A_finished_tournament_opens_its_ladder(TournamentState state)
    {
        GameStats.SetTournamentState(1, state);
        ShowMenu().GoToTournament(1);
        world.Settle();
        Assert.IsType<MenuWorld.LadderStandIn>(FightController.currentScreen);
    }

    [Fact]
    public void Back_closes_the_tournament_panel_first_and_quits_from_the_main_panel()
    {
        var menu = ShowMenu();
        string? shown = null;
        // Keys sent to other groups are ignored, because they would overwrite the panel key that
        // the assertions compare.
        Observer.ChangeEvent += (key, group) => { if (group == 2) shown = key; };
        menu.GoToSelectTournamentScreenZenta();
        Assert.Equal("Menu2", shown);

        FightController.GetController(1).PressMenu();
        world.Host.Step(2);
        Assert.Equal("Menu", shown);
        // The first press was spent on closing the tournament panel; a quit requested here would
        // mean that one press did both.
        Assert.False(bed.Host.Runtime.QuitRequested);

        FightController.GetController(1).PressMenu();
        world.Host.Step(2);
        Assert.True(bed.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_waiting_notification_opens_with_the_menu_and_back_answers_the_menu_after_it_closes()
    {
        world.Config.guiOptions.notificationScreen = MenuWorld.Template<NotificationScreen>("Notification");
        // The flag and the template must be in place before the menu is shown, since the overlay
        // is expected without a single frame in between.
        GameStats.SetNewNotificationAvailable(true);
        ShowMenu();
        Assert.Single(FightController.overlays);
        Assert.Equal(State.Notification, GameState.currentState);

        ((NotificationScreen)FightController.overlays[0]).GoBack();
        Assert.Empty(FightController.overlays);
        Assert.Equal(State.Menu, GameState.currentState);
        // Showing the menu a second time proves that the notification was used up: the flag is not
        // set again and no overlay opens.
        FightController.HideScreen(FightController.currentScreen);
        ShowMenu();
        Assert.Empty(FightController.overlays);
    }

    [Fact]
    public void The_tournament_selection_opens_the_ladder_of_the_tournament_pressed()
    {
        // A different number is stored first, so the 1 read below can only come from the button
        // press.
        GameStats.SetTournamentNumber(3);
        var screen = (DefaultSelectTournamentScreen)FightController.ShowScreen(MenuWorld.Template<DefaultSelectTournamentScreen>("SelectTournament"))!;
        screen.GoToTournamentMode(1);
        world.Settle();
        Assert.Equal(1, GameStats.GetTournamentNumber());
        Assert.IsType<MenuWorld.LadderStandIn>(FightController.currentScreen);
    }

    [Fact]
    public void An_open_tournament_button_is_interactable_with_its_gradient_at_alpha_25()
    {
        var obj = SceneObject.CreateUi("Card");
        var button = obj.AddComponent<UiButton>();
        button.Interactable = false;
        var open = obj.AddComponent<AvailableTournament>();
        open.button = button;
        open.gradient = obj.AddComponent<UiGradient>();
        world.Host.Step();
        Assert.True(button.Interactable);
        Assert.Equal(25 / 255f, open.gradient.StartAlpha, 4);
        Assert.Equal(25 / 255f, open.gradient.EndAlpha, 4);
    }
}
