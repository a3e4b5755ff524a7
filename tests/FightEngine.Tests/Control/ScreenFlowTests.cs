/*
 * Runs the real screen flow on a headless host and looks at which screen is current, which
 * overlays are open and how dark the fade is. Tests start the controller through the test bed, ask
 * for a switch, and then step the host, since a switch takes effect while the host steps, even
 * with a fade time of 0. The controller's state and events are static, so handlers added by a test
 * are removed in a finally block. Errors the engine logs are read from the bed.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Control;

/// <summary>Screen switches through the camera fade, the loading screen, delayed actions and the pause menu.</summary>
public sealed class ScreenFlowTests : IDisposable
{
    private readonly FightTestBed bed = new();
    private HeadlessHost Host => bed.Host;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_screen_switch_blocks_input_fades_out_switches_at_the_darkest_point_and_fades_back_in()
    {
        bed.StartController();
        // Half of the time fades out and half fades in, so the darkest point comes at 0.3 seconds.
        // The checks fall at 0.15 (still the menu), 0.35 (just switched) and 0.7 (finished).
        FightController.config.guiOptions.screenFadeDuration = 0.6f;
        FightController.StartMainMenuScreen(0);
        Host.Step();
        ScreenBase menu = FightController.currentScreen!;

        FightController.StartOptionsScreen();
        Assert.False(FightController.eventSystemEnabled);
        Assert.False(UiEventSystem.Current!.Enabled);
        Host.StepSeconds(0.15f);
        Assert.InRange(CameraFade.Alpha, 0.3f, 0.8f);
        Assert.Same(menu, FightController.currentScreen);

        Host.StepSeconds(0.2f);
        Assert.IsType<DefaultOptionsScreen>(FightController.currentScreen);
        // The old screen may be either destroyed or just hidden. The reference itself does not
        // become null, so IsAlive is asked first.
        Assert.False(Component.IsAlive(menu) && menu.IsShown);
        // Input returns with the switch and does not wait for the fade-in, as the picture is still
        // mostly dark here.
        Assert.True(FightController.eventSystemEnabled);
        Assert.True(CameraFade.Alpha > 0.5f);

        Host.StepSeconds(0.35f);
        Assert.Equal(0, CameraFade.Alpha);
        Assert.Equal(Color.Clear.A, Host.Find("Curtain")!.GetComponent<UiImage>()!.Color.A);
    }

    [Fact]
    public void Switching_to_a_missing_template_logs_an_error_and_leaves_no_screen()
    {
        bed.StartController();
        FightController.StartMainMenuScreen(0);
        Host.Step();
        // The missing target does not cancel the switch: the menu goes away all the same, so no
        // screen is current afterwards.
        FightController.SwitchTo(null, 0);
        Host.Step();
        Assert.Null(FightController.currentScreen);
        Assert.Contains(bed.Errors, e => e.Contains("screen not found"));
    }

    [Fact]
    public void The_menu_buttons_are_clicked_by_name_and_switch_screens()
    {
        bed.StartController();
        FightController.StartMainMenuScreen(0);
        Host.Step(2);
        Host.Click("Options");
        Host.StepSeconds(0.5f);
        Assert.IsType<DefaultOptionsScreen>(FightController.currentScreen);

        // The setting is read first and the checks are relative to it, so the test holds whether
        // music starts on or off.
        bool before = FightController.GetMusic();
        Host.Click("Music");
        Host.Step();
        Assert.Equal(!before, FightController.GetMusic());
        Assert.Equal("MUSIC: " + (before ? "OFF" : "ON"), Host.FindText("Music"));
    }

    [Fact]
    public void The_loading_screen_starts_the_prepared_game_after_its_delay()
    {
        var begun = new List<string>();
        void OnBegin(CharacterInfo a, CharacterInfo b, StageOptions s) => begun.Add($"{a} {b} {s}");
        FightController.OnGameBegin += OnBegin;
        try
        {
            bed.StartController();
            FightController.StartLoadingBattleScreen(0);
            Host.Step();
            Assert.IsType<DefaultLoadingBattleScreen>(FightController.currentScreen);
            Assert.False(FightController.gameRunning);

            Assert.True(Host.StepUntil(() => FightController.gameRunning, 5));
            // The game is already running at this point; the extra time shows that the begin event
            // fired once and that the loading screen is gone.
            Host.StepSeconds(0.5f);
            Assert.Equal(["Ann Bob Cage"], begun);
            Assert.IsType<DefaultBattleScreen>(FightController.currentScreen);
            Assert.Empty(SceneObject.FindComponents<DefaultLoadingBattleScreen>());
        }
        finally { FightController.OnGameBegin -= OnBegin; }
    }

    [Fact]
    public void Game_begin_listeners_run_in_the_order_added_a_removal_takes_the_last_one_and_one_may_leave_while_they_run()
    {
        var calls = new List<string>();
        void First(CharacterInfo a, CharacterInfo b, StageOptions s) { calls.Add("first"); FightController.OnGameBegin -= First; }
        void Twice(CharacterInfo a, CharacterInfo b, StageOptions s) => calls.Add("twice");
        void Last(CharacterInfo a, CharacterInfo b, StageOptions s) => calls.Add("last");
        FightController.OnGameBegin += First;
        FightController.OnGameBegin += Twice;
        FightController.OnGameBegin += Last;
        FightController.OnGameBegin += Twice;
        // The list was First, Twice, Last, Twice. Removing the final entry leaves "first, twice,
        // last", whereas removing the earlier one would have given "first, last, twice".
        FightController.OnGameBegin -= Twice;
        try
        {
            bed.StartController();
            FightController.StartLoadingBattleScreen(0);
            Assert.True(Host.StepUntil(() => FightController.gameRunning, 5));
            Host.StepSeconds(0.5f);
            Assert.Equal(["first", "twice", "last"], calls);
        }
        finally
        {
            // First normally removed itself when it ran; this covers a run that failed before the
            // event.
            FightController.OnGameBegin -= First;
            FightController.OnGameBegin -= Twice;
            FightController.OnGameBegin -= Last;
        }
    }

    [Fact]
    public void A_delayed_action_runs_once_after_its_game_time_and_waits_while_the_game_is_paused()
    {
        bed.StartController();
        int runs = 0;
        // Due earlier than the counting action, so its exception must be logged without stopping
        // the one that follows.
        FightController.DelayLocalAction(() => throw new InvalidOperationException("boom"), 0.2f);
        FightController.DelayLocalAction(() => runs++, 0.5f);
        Host.StepSeconds(0.3f);
        Assert.Equal(0, runs);
        Assert.Contains(bed.Errors, e => e.Contains("delayed action"));

        // The full second at scale 0 must not count: 0.3 before and 0.3 after make 0.6, just past
        // the 0.5 delay.
        Time.TimeScale = 0;
        Host.StepSeconds(1);
        Assert.Equal(0, runs);
        Time.TimeScale = 1;
        Host.StepSeconds(0.3f);
        Assert.Equal(1, runs);
        Host.StepSeconds(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_pause_overlay_opens_on_the_menu_button_and_its_resume_button_resumes_the_fight()
    {
        var paused = new List<bool>();
        void OnPaused(bool p) => paused.Add(p);
        FightController.OnGamePaused += OnPaused;
        try
        {
            bed.StartController();
            FightController.StartGame(0);
            Host.StepSeconds(2);
            FightController.GetController(1).PressMenu();
            Host.Step(3);
            Assert.True(FightController.IsPaused());
            Assert.IsType<DefaultPauseScreen>(Assert.Single(FightController.overlays));

            // The click has to work while the fight is paused, so the overlay's buttons cannot
            // depend on game time.
            Host.Click("Resume");
            Host.Step(2);
            Assert.False(FightController.IsPaused());
            Assert.Empty(FightController.overlays);
            // Shows that the overlay's objects have left the scene too, beyond the list being
            // empty.
            Assert.Null(Host.Find("Resume"));
            Assert.Equal([true, false], paused);
        }
        finally { FightController.OnGamePaused -= OnPaused; }
    }

    [Fact]
    public void Starting_the_controller_again_mid_fight_tears_down_the_game_its_overlays_and_its_screen()
    {
        bed.StartController();
        FightController.StartGame(0);
        Host.StepSeconds(2);
        FightController.GetController(1).PressMenu();
        Host.Step(3);
        // Kept before the restart, because afterwards the static fields no longer lead to the old
        // screen and battle.
        ScreenBase battleScreen = FightController.currentScreen!;
        Battle battle = FightController.battle!;
        Assert.NotEmpty(FightController.overlays);

        bed.StartController();
        Host.Step();

        Assert.False(Component.IsAlive(battleScreen));
        Assert.False(battleScreen.IsShown);
        Assert.False(Component.IsAlive(battle));
        Assert.False(FightController.IsPaused());
        // Inactive objects are searched as well, so a screen that was hidden but not destroyed
        // would fail the test.
        Assert.Empty(SceneObject.FindComponents<ScreenBase>(includeInactive: true));
    }

    [Fact]
    public void A_screen_shown_over_a_current_screen_that_nobody_hid_replaces_it()
    {
        bed.StartController();
        // ShowScreen is called directly, without a switch that would hide the current screen
        // first, so it has to clear the menu away itself.
        ScreenBase menu = FightController.ShowScreen(FightController.config.guiOptions.mainMenuScreen)!;
        ScreenBase options = FightController.ShowScreen(FightController.config.guiOptions.optionsScreen)!;
        Host.Step();

        Assert.False(menu.IsShown);
        Assert.False(Component.IsAlive(menu));
        Assert.Same(options, FightController.currentScreen);
        // One screen remains although two templates were used, so the templates themselves are not
        // found by this search.
        Assert.Single(SceneObject.FindComponents<ScreenBase>(includeInactive: true));
    }
}
