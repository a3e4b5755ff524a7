using DedoRor.InterstitialManager;
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Interstitials;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// The interstitials of the shipped game with the default remote document and the desktop plug-in's ad network: the
/// session's start interstitial on arriving at the main menu, the cool-down, the cycle's ads window closing with the ad,
/// Back on a window, and the rewarded video of the main menu.
/// </summary>
public sealed class ShippedInterstitialTests : IDisposable
{
    private static readonly EventsPluginSettings Quick = new()
    {
        InterstitialLoadSeconds = 0.5f,
        InterstitialFillRate = 1.0,
        InterstitialCloseAfterSeconds = 1f,
        RewardedLoadSeconds = 0.5f,
        RewardedFillRate = 1.0,
        RewardedVideoSeconds = 2f,
        RewardAmount = 35,
        Seed = 5,
    };

    private ShippedGame game = Start(session: 0);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// With session 0 no session number is stored, so the run counts as the first and
    /// InterstitialManager.Session reads 1 after the start. A higher number is stored before the
    /// first scene is built.
    /// </summary>
    private static ShippedGame Start(int session) => new(() =>
    {
        ShippedGame.ReturningPlayer();
        if (session > 0) Preferences.SetInt(InterstitialManager.SESSION_KEY, session);
        EventsPlugin.Register(EngineRuntime.Current, Quick);
    }, interstitials: true);

    /// <summary>
    /// A window that does not exist and one that is inactive both count as closed.
    /// </summary>
    private bool Open(string window) => Host.Find(window) is { ActiveInHierarchy: true };

    /// <summary>
    /// Leaving for the options and returning counts as a new arrival at the main menu. The last
    /// steps give a window the chance to open before the caller looks.
    /// </summary>
    private void BackToMainMenu()
    {
        game.ClickWhenShown("OptionsButton");
        game.ClickWhenShown("OptionsBackButton");
        game.WaitFor<ZentaMainMenuScreen>();
        Host.Step(3);
    }

    [Fact]
    public void The_first_session_opens_on_the_teaser_Back_closes_it_and_the_cool_down_holds_the_next_one_back()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f), "the start interstitial did not open");
        Assert.Equal(1, InterstitialManager.Session);
        Assert.Equal(State.Interstitial, GameState.currentState);
        Host.StepSeconds(0.5f);

        Host.TapKey(Key.Escape); // Back closes the window, and the main menu below does not quit
        Host.Step(4);
        Assert.False(Open(TournamentTeaserWindowLayout.Id));
        Assert.Equal(State.Menu, GameState.currentState);
        Assert.IsType<ZentaMainMenuScreen>(ShippedGame.Screen);
        // False means a cool-down is running, here the teaser's.
        Assert.False(InterstitialTimerManager.TimeIsOver);

        BackToMainMenu(); // within the teaser's 120 s: nothing
        Assert.Null(InterstitialWindowsOpen());
    }

    [Fact]
    public void After_the_cool_down_the_cycle_shows_the_ads_window_which_closes_with_the_ad()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f));
        Host.StepSeconds(0.5f);
        game.ClickWhenShown("TeaserLaterButton");
        Host.Step(2);
        Assert.False(Open(TournamentTeaserWindowLayout.Id));

        // One second more than the teaser's 120 s.
        Host.StepSeconds(121f);
        BackToMainMenu();
        Assert.True(Host.StepUntil(() => Open(AdsWindowLayout.Id), 3f), "the cycle's first element did not open");
        game.WaitForElement("AdInterstitial", 3f);
        Host.StepSeconds(1.2f);
        Host.Click("AdCloseButton");
        Host.Step(3);
        // Nothing was clicked on the ads window itself; it went away with its ad.
        Assert.False(Open(AdsWindowLayout.Id));
        // The teaser's cool-down had run out, so false here shows that the ads window started one
        // of its own.
        Assert.False(InterstitialTimerManager.TimeIsOver);
        Assert.Equal(State.Menu, GameState.currentState);
    }

    [Fact]
    public void A_watched_rewarded_video_adds_the_coins_the_video_announced_and_they_are_stored()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f));
        Host.StepSeconds(0.5f);
        game.ClickWhenShown("TeaserLaterButton");
        game.WaitForElement("WatchVideoButton", 5f);
        Host.StepSeconds(0.5f);
        Host.Click("WatchVideoButton");
        Host.StepSeconds(2.5f);
        Assert.Contains("Reward earned: 35", Host.FindText("AdVideoStatus"));
        Host.Click("AdCloseButton");
        Host.Step(3);
        Assert.Equal(35, Preferences.GetInt(RewardPanelLayout.CoinsKey));
        Assert.Equal("35", Host.FindText("RewardCount"));
    }

    // Escape held over the video for a few frames, as a person presses it: the video closes when it is let go, and the
    // main menu under it, whose Back quits the game, takes no press from it.
    [Fact]
    public void Escape_closes_a_watched_rewarded_video_and_the_main_menu_under_it_stays()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f));
        Host.StepSeconds(0.5f);
        game.ClickWhenShown("TeaserLaterButton");
        game.WaitForElement("WatchVideoButton", 5f);
        Host.StepSeconds(0.5f);
        Host.Click("WatchVideoButton");
        Host.StepSeconds(2.5f);
        Host.PressKey(Key.Escape);
        Host.Step(6);
        Host.ReleaseKey(Key.Escape);
        Host.StepSeconds(1f);

        Assert.False(Host.Runtime.QuitRequested, "the Escape that closed the video quit the game");
        Assert.Null(Host.Find("AdRewardedVideo"));
        Assert.IsType<ZentaMainMenuScreen>(ShippedGame.Screen);
        Assert.Equal(35, Preferences.GetInt(RewardPanelLayout.CoinsKey));
    }

    // The input block that covers a video's opening goes with the video: closed after a second, the main menu takes
    // input again at once rather than after the rest of the block's five seconds.
    [Fact]
    public void A_rewarded_video_closed_early_leaves_the_main_menu_taking_input_at_once()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f));
        Host.StepSeconds(0.5f);
        game.ClickWhenShown("TeaserLaterButton");
        game.WaitForElement("WatchVideoButton", 5f);
        Host.StepSeconds(0.5f);
        Host.Click("WatchVideoButton");
        Host.StepSeconds(1f);
        Assert.True(Host.Find(InterstitialHostBuilder.BlockCoverName) is { ActiveInHierarchy: true }, "no block covered the video's opening");
        Host.Click("AdCloseButton");
        Host.Step(3);

        Assert.False(Host.Find(InterstitialHostBuilder.BlockCoverName) is { ActiveInHierarchy: true }, "the block still covers the main menu");
        Host.Click("OptionsButton");
        game.WaitFor<ZentaOptionsScreen>(1f);
        Assert.Equal(0, Preferences.GetInt(RewardPanelLayout.CoinsKey));
    }

    [Fact]
    public void No_window_comes_during_a_fight_and_the_first_screen_after_its_result_asks_with_the_result_s_key()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f));
        Host.StepSeconds(0.5f);
        game.ClickWhenShown("TeaserLaterButton");
        Host.StepSeconds(121f); // the teaser's cool-down is over: the next place gets a window
        // The key is switched in place, so the test relies on the game reading this same object.
        // With the cool-down already over, only this key can hold a window back after the fight;
        // if the menu asked with a different key, a window would open and the test would fail.
        var afterFight = MarkData.Load()!.InterstitialKeys[MarkKeys.FightResult];
        afterFight.isShowing = false;

        game.ClickWhenShown("SingleFightButton");
        game.ClickWhenShown("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        Assert.False(InterstitialPlaces.MayOpenWindow());
        var match = FightController.battle!.Match!;
        Assert.True(Host.StepUntil(() =>
        {
            // Life is set only while a round is being fought, so each round ends in a knock-out
            // until the match is decided and the game returns to the main menu.
            if (match.Phase == RoundPhase.Fighting) match.Player2.Life = 0;
            return ShippedGame.Screen is ZentaMainMenuScreen;
        }, 60f), "the fight did not end on the main menu");
        // Gives a window time to open, so that finding none means something.
        Host.StepSeconds(1f);

        // The result is kept, and the main menu after it stands for the fight's result, whose key is off: no window.
        Assert.Equal(1, GameStats.GetWinCount());
        Assert.Null(InterstitialWindowsOpen());
        afterFight.isShowing = true;
        BackToMainMenu(); // an arrival of its own: the cycle's first element
        // The refused request neither started a cool-down nor used up the cycle's first element,
        // so the ads window comes at the next arrival.
        Assert.True(Host.StepUntil(() => Open(AdsWindowLayout.Id), 3f));
    }

    [Fact]
    public void The_teaser_s_show_me_closes_it_and_opens_the_tournament_list_and_the_window_starts_its_cool_down()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.True(Host.StepUntil(() => Open(TournamentTeaserWindowLayout.Id), 3f));
        Host.StepSeconds(0.5f);
        game.ClickWhenShown("TeaserShowButton");
        Host.StepSeconds(1f);
        Assert.False(Open(TournamentTeaserWindowLayout.Id));
        Assert.True(Host.Find("Tournament1Button") is { ActiveInHierarchy: true }, "the tournament list did not open");
        // About 2.5 s have passed since the teaser opened (0.5, then 1 inside ClickWhenShown, then
        // 1), so a little under 120 s should remain.
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 100f, 120f);
        Assert.Equal("show", DedoRor.OfferTemplates.AnalyticsDictionaryExtensions.GetAnalyticsWord("teaser"));
        Assert.Equal(TournamentTeaserWindowLayout.Id, DedoRor.OfferTemplates.AnalyticsDictionaryExtensions.GetAnalyticsWord("name"));
    }

    /// <summary>
    /// Gives null both when the scene has no window controller and when the controller has no
    /// window open.
    /// </summary>
    private static string? InterstitialWindowsOpen() =>
        SceneObject.FindComponent<InterstitialWindowController>()?.OpenWindow?.Name;
}
