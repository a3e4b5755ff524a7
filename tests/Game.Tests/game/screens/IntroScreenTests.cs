using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class IntroScreenTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly MenuWorld world;

    public IntroScreenTests()
    {
        world = new MenuWorld(bed);
        // Not a first play: these tests are about the wait.
        GameStats.SetFirstPlay(false);
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Builds a new template on each call and returns the screen the controller shows. The
    /// skippable flag and the bar are set on the template beforehand, so that the shown screen has
    /// them from its start.
    /// </summary>
    private new_TextureIntroScreen ShowIntro(bool skippable = true)
    {
        var template = MenuWorld.Template<new_TextureIntroScreen>("IntroScreen");
        template.skippable = skippable;
        var bar = SceneObject.CreateUi("IntroBar", template.Owner).AddComponent<UiImage>();
        template.Pic = bar;
        return (new_TextureIntroScreen)FightController.ShowScreen(template)!;
    }

    private static bool AtMainMenu => FightController.currentScreen is MenuWorld.MenuStandIn;

    [Fact]
    public void A_key_in_the_first_frame_does_not_skip_but_one_at_two_tenths_of_a_second_skips_at_once()
    {
        ShowIntro();
        // The same key is tapped twice, before and after 0.2 seconds, so elapsed time alone
        // explains why only the second tap skips.
        world.Host.TapKey(Key.Space);
        Assert.False(AtMainMenu);
        world.Host.StepSeconds(0.2f);
        Assert.False(AtMainMenu);
        world.Host.TapKey(Key.Space);
        Assert.True(AtMainMenu);
    }

    [Fact]
    public void Without_skipping_the_intro_waits_two_seconds_whatever_is_pressed_and_fills_its_bar()
    {
        var intro = ShowIntro(skippable: false);
        Assert.Equal(2f, intro.delayBeforeGoingToMenu);
        // Ten rounds of 0.15 seconds make 1.5 seconds, plus any frames the taps take. That is
        // still under the wait of 2, and the bar should stand near 1.5 / 2 = 0.75. Another half
        // second then passes the limit.
        for (var i = 0; i < 10; i++) { world.Host.StepSeconds(0.15f); world.Host.TapKey(Key.Space); }
        Assert.False(AtMainMenu);
        Assert.InRange(intro.Pic!.FillAmount, 0.7f, 1f);
        world.Host.StepSeconds(0.5f);
        Assert.True(AtMainMenu);
    }

    [Fact]
    public void The_wait_runs_on_real_time_so_a_paused_game_does_not_stretch_it()
    {
        ShowIntro();
        Time.TimeScale = 0;
        world.Host.StepSeconds(2.1f);
        // Time scale is static, so it is restored before the assertion; a failure then does not
        // leave it at 0.
        Time.TimeScale = 1;
        Assert.True(AtMainMenu);
    }

    [Fact]
    public void A_fresh_install_opens_with_the_education_fight_once_and_then_the_main_menu()
    {
        // Undoes the constructor's record, so that the intro sees a fresh install.
        Preferences.DeleteKey("FirstPlay");
        ShowIntro();
        world.Host.StepSeconds(2.1f);
        Assert.IsType<MenuWorld.LoadingStandIn>(FightController.currentScreen);
        Assert.Equal(GameMode.TrainingRoom, FightController.gameMode);
        Assert.Same(world.Config.yourCharacters[0], world.Config.player1Character);
        Assert.Same(world.Config.tutorialCharacters[0], world.Config.player2Character);
        // The first play is used up as soon as the fight is being loaded, not when it ends, so the
        // second intro below leads to the menu.
        Assert.False(FirstPlay.IsFirstPlay());

        FightController.HideScreen(FightController.currentScreen);
        ShowIntro();
        world.Host.StepSeconds(2.1f);
        Assert.True(AtMainMenu);
    }

    [Fact]
    public void An_install_with_finished_fights_but_no_first_play_record_is_not_a_first_play()
    {
        // With the record gone, the game count alone has to decide: 4 finished fights rule out a
        // first play.
        Preferences.DeleteKey("FirstPlay");
        GameStats.SetGameCount(4);
        Assert.False(FirstPlay.IsFirstPlay());
    }

    [Fact]
    public void A_second_no_internet_open_makes_no_second_overlay_and_a_close_without_one_does_nothing()
    {
        var overlay = MenuWorld.Template<NoInternetScreen>("NoInternetScreen");
        var template = MenuWorld.Template<new_TextureIntroScreen>("IntroScreen");
        template.noInternet = overlay;
        var intro = (new_TextureIntroScreen)FightController.ShowScreen(template)!;

        // A close comes first while nothing is open, then two opens in a row. The list of overlays
        // must go from empty to exactly one, and a single close must empty it again.
        GameFlow.NoInternet(false);
        Assert.Empty(FightController.overlays);
        GameFlow.NoInternet(true);
        GameFlow.NoInternet(true);
        Assert.Single(FightController.overlays);
        GameFlow.NoInternet(false);
        world.Host.Step();
        Assert.Empty(FightController.overlays);
        Assert.Null(intro._noInternet);
    }
}
