/*
 * Drives the fighter selection screen on a paged view and checks what it stores, shows and starts.
 * Show assembles a template with one page per playable fighter, hands it to FightController and
 * returns the live screen. The choice is kept in preferences under a key that depends on the game
 * mode and tournament number, so tests set those before they store a fighter or call Show.
 * Confirming then leads to a single fight or to the tournament ladder.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using LocalizeSpace;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class CharacterSelectionTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly MenuWorld world;

    public CharacterSelectionTests()
    {
        world = new MenuWorld(bed);
        new SceneObject("Dictionary").AddComponent<LocalizeSpace.Localizator>();
    }

    public void Dispose() => bed.Dispose();

    // A selection screen with one page per fighter in a paged view, built like the layout builds it.
    private DefaultSelectCharacterScreen Show()
    {
        var template = MenuWorld.Template<DefaultSelectCharacterScreen>("Selection");
        var view = SceneObject.CreateUi("Pages", template.Owner);
        view.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300), Vector2.Zero);
        var content = SceneObject.CreateUi("Content", view);
        var pages = new List<CharacterInformation>();
        // Page i belongs to yourCharacters[i]; the order matters because the page number is also
        // the fighter index that gets stored.
        for (var i = 0; i < world.Config.yourCharacters.Count; i++)
        {
            var page = SceneObject.CreateUi("Page" + i, content).AddComponent<CharacterInformation>();
            page.mySettings.characterName = SceneObject.CreateUi("Name" + i, page.Owner).AddComponent<UiText>();
            pages.Add(page);
        }
        template.info = pages.ToArray();
        template.scroll = view.AddComponent<ScrollSnapRectCharacter>();
        template.scroll.content = content.Rect;
        template.Label = SceneObject.CreateUi("ConfirmLabel", template.Owner).AddComponent<UiText>();
        // The tests work on the screen that ShowScreen returns, not on the template assembled
        // above.
        var screen = (DefaultSelectCharacterScreen)FightController.ShowScreen(template)!;
        world.Host.Step();
        return screen;
    }

    [Fact]
    public void Swiping_to_page_two_in_tournament_three_stores_it_for_that_tournament_only()
    {
        // Stores fighter 1 for single play first, so the assertions below can tell whether the
        // tournament choice leaks into that key.
        GameStats.SetGameMode((int)Mode.Single);
        GameStats.SetCurrentCharacter(1);
        GameStats.gameMode = Mode.Tournament;
        GameStats.SetTournamentNumber(3);
        var screen = Show();
        screen.scroll!.LerpToPage(2);
        // The tournament number is appended to the key, giving CurrentCharacter3. The default of
        // -1 sets a missing key apart from a stored fighter 0.
        Assert.Equal(2, Preferences.GetInt("CurrentCharacter3", -1));
        Assert.Equal(1, Preferences.GetInt("CurrentCharacter", -1));
        Assert.False(Preferences.HasKey("CurrentCharacter1"));
    }

    [Fact]
    public void The_view_opens_on_the_stored_choice_and_the_pages_show_the_fighters()
    {
        GameStats.gameMode = Mode.Single;
        GameStats.SetCurrentCharacter(2);
        var screen = Show();
        Assert.Equal(2, screen.scroll!.CurrentPage);
        Assert.Equal(new[] { "Ana", "Boris", "Chen" }, screen.info.Select(p => p.mySettings.characterName!.Text));
        Assert.Equal(State.SelectCharacter, GameState.currentState);
    }

    [Fact]
    public void Arrow_keys_step_through_the_fighters()
    {
        GameStats.gameMode = Mode.Single;
        var screen = Show();
        // Three presses on three pages: the view goes from 0 to 1 to 2 and then stays on the last
        // page instead of wrapping round.
        world.Host.TapKey(Key.Right);
        world.Host.TapKey(Key.Right);
        world.Host.TapKey(Key.Right);
        Assert.Equal(2, screen.scroll!.CurrentPage);
        world.Host.TapKey(Key.Left);
        // Reads the stored choice rather than the page, so this also proves that a key press saves
        // the fighter.
        Assert.Equal(1, GameStats.GetCurrentCharacter());
    }

    [Theory]
    [InlineData(Mode.Single, "FIGHT!")]
    [InlineData(Mode.Tournament, "NEXT")]
    public void The_confirm_label_is_the_dictionary_word_for_the_mode(Mode mode, string label)
    {
        GameStats.gameMode = mode;
        Assert.Equal(label, Show().Label!.Text);
    }

    [Fact]
    public void Confirming_a_single_fight_pits_the_chosen_fighter_against_an_opponent_with_a_fresh_difficulty()
    {
        GameStats.gameMode = Mode.Single;
        GameStats.SetCurrentCharacter(1);
        // The confirm call is GoToTournamentMode in both modes; with the mode set to Single it has
        // to prepare a single fight.
        Show().GoToTournamentMode();
        var opponent = world.Config.p2CharaterSingleMode!;
        Assert.Same(world.Config.yourCharacters[1], world.Config.p1CharaterSingleMode);
        Assert.Contains(opponent, world.Config.characters);
        // Both ranges include their ends, so any draw from 0.2 to 0.4 and from 700 to 799 passes.
        Assert.InRange(opponent.inputFrequency, 0.2f, 0.4f);
        Assert.InRange(opponent.lifePoints, 700, 799);
        Assert.Equal(GameMode.SingleGame, FightController.gameMode);
    }

    [Fact]
    public void A_stored_choice_beyond_a_smaller_roster_picks_the_last_fighter_instead_of_failing()
    {
        GameStats.gameMode = Mode.Single;
        var screen = Show();
        // Stored after the screen is shown, so the bad index meets the confirm step itself: 9 is
        // limited to 2, the last of three fighters.
        GameStats.SetCurrentCharacter(9);
        screen.GoToSingleMode();
        Assert.Same(world.Config.yourCharacters[2], world.Config.p1CharaterSingleMode);
    }

    [Fact]
    public void Without_opponents_a_single_fight_is_refused_with_an_error()
    {
        GameStats.gameMode = Mode.Single;
        // Empties the opponents but leaves yourCharacters alone, so the pages can still be built
        // and the refusal comes from the missing opponent.
        world.Config.characters.Clear();
        Show().GoToSingleMode();
        Assert.Contains(bed.Errors, e => e.Contains("single fight needs"));
        Assert.IsType<DefaultSelectCharacterScreen>(FightController.currentScreen);
    }

    [Fact]
    public void Confirming_in_tournament_play_opens_the_ladder_and_back_opens_the_main_menu()
    {
        GameStats.gameMode = Mode.Tournament;
        Show().GoToTournamentMode();
        world.Settle();
        Assert.IsType<MenuWorld.LadderStandIn>(FightController.currentScreen);

        // The ladder has replaced the selection screen by now, so a fresh one is shown before the
        // menu button is pressed.
        Show();
        FightController.GetController(1).PressMenu();
        world.Settle();
        Assert.IsType<MenuWorld.MenuStandIn>(FightController.currentScreen);
    }
}
