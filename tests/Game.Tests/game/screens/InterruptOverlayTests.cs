/*
 * Runs the overlays that interrupt a screen (no internet, notification, beggar) through
 * FightController on a headless host. The constructor installs the game flow, registers the
 * overlay templates and starts the controller with one shared config, from which the tests then
 * take their templates. A typical test opens an overlay directly or by a flow event, steps the
 * host so that fades can run, closes it and compares the static state left behind. GameFlow
 * events, GameState and the screens' active flags are static, so opening and closing have to be
 * paired within a test.
 */
using System.Numerics;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.UI;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class InterruptOverlayTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly FightConfig config = new();

    public InterruptOverlayTests()
    {
        GameFlow.Install(config);
        InterruptOverlayTemplates.Register(config);
        FightController.Start(config, showIntro: false);
        bed.Host.Step();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Adds a listener for the no-internet event. The template is set after the component is added,
    /// and until then the host's handler returns without doing anything. Hosts answer in the order
    /// they subscribed, so the order of calls to this helper decides which one opens the overlay.
    /// </summary>
    private NoInternetHost Host(string name)
    {
        var host = new SceneObject(name).AddComponent<NoInternetHost>();
        host.template = (NoInternetScreen)config.guiOptions.noInternetScreen!;
        return host;
    }

    /// <summary>
    /// Counts inactive components too, so 0 means that none is left, not just that none is visible.
    /// </summary>
    private static int Live<T>() where T : class => SceneObject.FindComponents<T>(includeInactive: true).Count;

    [Fact]
    public void Of_two_hosts_only_the_first_opens_the_overlay_and_its_ok_button_closes_it()
    {
        var intro = Host("Intro");
        var menu = Host("MainMenu");

        // Both hosts receive the event. The first opens the overlay, which sets NoInternetActive,
        // and the second sees that flag and returns, leaving its own overlay field null.
        GameFlow.NoInternet(true);
        Assert.NotNull(intro.overlay);
        Assert.Null(menu.overlay);
        Assert.Equal(1, Live<NoInternetScreen>());
        Assert.True(NoInternetScreen.NoInternetActive);

        bed.Host.StepSeconds(0.5f);
        // The panel covers the window centre under the engine's canvas, which is not a scaling canvas itself.
        var panel = bed.Host.Find("Panel")!.Rect.WorldRect;
        Assert.Equal(new Vector2(640, 360), panel.Center, new Vector2Comparer(1f));
        Assert.Contains(bed.Host.DrawnTexts, t => t.Contains("NO INTERNET", StringComparison.Ordinal));

        // The host clears its overlay field only in its handler for the close event, so the null
        // below shows that the button went through GameFlow and did not merely hide the panel.
        bed.Host.Click(NoInternetLayout.OkButton);
        bed.Host.Step();
        Assert.Null(intro.overlay);
        Assert.Equal(0, Live<NoInternetScreen>());
        Assert.False(NoInternetScreen.NoInternetActive);
        Assert.Contains(Audio.Played, p => p.ClipName == "tick");

        GameFlow.NoInternet(false); // nothing open: nothing happens
        Assert.Empty(bed.Errors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 720)]
    public void The_overlay_scales_with_the_window_height_and_stays_centred(int width, int height)
    {
        bed.Host.Runtime.ScreenWidth = width;
        bed.Host.Runtime.ScreenHeight = height;
        var overlay = FightController.ShowOverlay(config.guiOptions.noInternetScreen!);
        bed.Host.StepSeconds(0.5f);
        var panel = bed.Host.Find("Panel")!.Rect.WorldRect;
        // Only the height counts, with 720 as the reference. At 1920 by 1080 the scale is 1.5 and
        // the panel is 840 wide; at 800 by 720 the scale is 1 and it stays 560, although the
        // window is narrower.
        var scale = height / 720f;
        Assert.Equal(new Vector2(width / 2f, height / 2f), panel.Center, new Vector2Comparer(1f));
        Assert.Equal(560 * scale, panel.Width, 1f);
        // The dimming layer has to span the full window width, not just the scaled layout; one
        // unit is allowed for rounding.
        Assert.True(bed.Host.Find("Dim")!.Rect.WorldRect.Width >= width - 1);
        FightController.CloseOverlay(overlay);
    }

    /// <summary>
    /// The first two assertions look at what the constructor's set-up left behind; only the
    /// repeated Install happens in the test itself.
    /// </summary>
    [Fact]
    public void Install_gives_the_configuration_handed_to_the_controller_its_tournament_names()
    {
        Assert.NotEmpty(config.languages);
        Assert.IsType<GameBattleHandlers>(FightController.battleHandlers);
        GameFlow.Install(config); // again: no second watcher
        Assert.Single(SceneObject.FindComponents<AppPauseWatcher>(includeInactive: true));
    }

    [Fact]
    public void The_notification_names_the_next_tournament_once_and_not_again_after_it_is_closed()
    {
        GameStats.SetNewNotificationAvailable(true);
        GameStats.SetNewNotification("Legends of the Future");
        NotificationScreen? open = null;
        // Plays the part of a menu being shown: it opens the notification only while one is
        // flagged as available, so calling it twice tests whether that flag was used up.
        void ShowMenu()
        {
            if (!GameStats.GetNewNotificationAvailable()) return;
            open = (NotificationScreen)FightController.ShowOverlay(config.guiOptions.notificationScreen!);
        }
        // Acts only on the close signal and only while an overlay is open. Clearing the variable
        // keeps a repeated signal from closing the same overlay twice.
        void OnNotification(bool show)
        {
            if (show || open == null) return;
            FightController.CloseOverlay(open);
            open = null;
        }
        GameFlow.OnNotification += OnNotification;

        ShowMenu();
        Assert.NotNull(open);
        Assert.Equal("Legends of the Future", open!.label!.Text);
        Assert.Equal(State.Notification, GameState.currentState);
        Assert.True(NotificationScreen.NotificationActive);
        Assert.Contains(Audio.Played, p => p.ClipName == "win sting");

        bed.Host.StepSeconds(0.5f);
        // Back does not clear the local variable itself; that happens only in OnNotification, so a
        // null afterwards proves that the key raised the flow event.
        bed.Host.TapKey(Key.Escape); // Back
        bed.Host.StepSeconds(0.1f);
        Assert.Null(open);
        Assert.False(NotificationScreen.NotificationActive);
        Assert.False(GameStats.GetNewNotificationAvailable());

        // The available flag is false by now, so ShowMenu returns early and no second overlay
        // opens.
        ShowMenu();
        Assert.Null(open);
    }

    /// <summary>
    /// Both closing orders are tried because each overlay changes the state and the covered group,
    /// and closing the lower one first must not bring the screen back early.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_below_two_overlays_comes_back_as_it_was_once_the_last_of_them_closes(bool topFirst)
    {
        // A main panel of group 2, as a menu has it; the notification sends its own key to that group.
        var panel = SceneObject.CreateUi("MenuPanel");
        var group = panel.AddComponent<UiGroup>();
        var selector = panel.AddComponent<CanvasGroupSelector>();
        selector.key = "Menu";
        selector.group = 2;
        selector.startState = StartState.Select;
        // Delay and fade together take 0.21 seconds, so each half-second step below outlasts them.
        // IgnoreTimeScale keeps the fade running whatever the time scale is.
        selector.SelectSettings = new CanvasGroupSelectorSettings { value = 1, interctable = true, blockable = true, delay = 0.01f, time = 0.2f, IgnoreTimeScale = true };
        selector.NotSelectSettings = new CanvasGroupSelectorSettings { value = 0, interctable = false, delay = 0.01f, time = 0.2f, IgnoreTimeScale = true };
        bed.Host.Step();
        // Gives both state fields a known value, so that the final comparison can tell a real
        // restore from a leftover.
        GameState.currentState = GameState.previousState = State.Option;

        var noInternet = FightController.ShowOverlay(config.guiOptions.noInternetScreen!);
        var notification = FightController.ShowOverlay(config.guiOptions.notificationScreen!);
        bed.Host.StepSeconds(0.5f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.Interactable);

        // With topFirst false the no-internet overlay, opened first, goes first. The notification
        // stays open, so the group must remain at alpha 0 and the state at Notification.
        FightController.CloseOverlay(topFirst ? notification : noInternet);
        bed.Host.StepSeconds(0.5f);
        // With the no-internet overlay still on top, the screen stays covered and that overlay keeps Back.
        if (!topFirst) Assert.Equal((0f, State.Notification), (group.Alpha, GameState.currentState));

        FightController.CloseOverlay(topFirst ? noInternet : notification);
        bed.Host.StepSeconds(0.5f);
        // previousState is compared as well, since two nested overlays could leave one overlay's
        // state there in place of Option.
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksInput));
        Assert.Equal((State.Option, State.Option), (GameState.currentState, GameState.previousState));
    }

    [Fact]
    public void The_beggar_overlay_takes_back_and_its_options_dismiss_it()
    {
        var dismissed = 0;
        // Counts close signals without closing anything, so the overlay stays open and one test
        // can try all three ways out: Later, Rate and Back.
        GameFlow.OnBeggar += open => { if (!open) dismissed++; };
        var beggar = FightController.ShowOverlay(InterruptOverlayTemplates.Beggar!);
        Assert.True(BeggarScreen.beggarActive);
        Assert.Equal(State.Beggar, GameState.currentState);
        bed.Host.StepSeconds(0.5f);

        bed.Host.Click(BeggarLayout.LaterButton);
        bed.Host.Click(BeggarLayout.RateButton);
        bed.Host.TapKey(Key.Escape);
        bed.Host.StepSeconds(0.1f);
        Assert.Equal(3, dismissed);
        // Since the handler above only counts, the overlay is closed by hand here, and that is
        // what must reset beggarActive.
        FightController.CloseOverlay(beggar);
        Assert.False(BeggarScreen.beggarActive);
    }

    [Fact]
    public void Sub_screens_follow_the_overlay_and_a_confirmation_dialog_holds_their_steps_and_options()
    {
        var template = SceneObject.CreateTemplate("Pages", ui: true);
        var screen = template.AddComponent<DefaultNoInternetScreen>();
        screen.screens = new ScreenBase[] { Page(template, "Page0"), Page(template, "Page1") };
        var copy = SceneObject.Instantiate(screen, FightController.canvas?.Owner);
        // Read from the copy and not from the template, because the calls below act on the copy's
        // screens.
        var pages = copy.screens.Cast<RecordingPage>().ToArray();

        copy.OnShow();
        Assert.Equal(0, copy.currentScreen);
        Assert.True(copy.IsVisible(pages[0]));
        Assert.False(copy.IsVisible(pages[1]));

        copy.GoToScreen(1);
        copy.SelectOption(2, 1);
        // From here the dialog holds back input and steps. Option 2 was sent before and reaches
        // the page, while option 3 and the fixed update do not, which leaves one option and zero
        // steps.
        copy.confirmationDialogVisible = true;
        copy.SelectOption(3, 1);
        copy.DoFixedUpdate();
        Assert.Equal(new[] { 2 }, pages[1].Options);
        Assert.Equal(0, pages[1].Steps);

        // Hiding also has to drop the dialog flag and the current page, or the next showing would
        // begin with input held back.
        copy.OnHide();
        Assert.False(copy.confirmationDialogVisible);
        Assert.False(copy.IsVisible(pages[1]));
        Assert.False(NoInternetScreen.NoInternetActive);
    }

    private static RecordingPage Page(SceneObject parent, string name) =>
        SceneObject.CreateUi(name, parent).AddComponent<RecordingPage>();

    /// <summary>
    /// Records what the overlay passes on to its page; the player number is not kept.
    /// </summary>
    public sealed class RecordingPage : ScreenBase
    {
        public List<int> Options = new();
        public int Steps;
        public override void SelectOption(int option, int player) => Options.Add(option);
        public override void DoFixedUpdate() => Steps++;
    }

    /// <summary>
    /// Compares by straight-line distance, not per axis: with a tolerance of 1, an offset of 0.8 on
    /// both axes is about 1.13 and fails.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
