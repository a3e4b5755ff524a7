using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// Interstitials over the shipped game with the desktop plug-in's visible ad network: a fight interrupted by one is
/// found paused behind the pause overlay when it closes, and resumes at the time scale it ran at; the legal links of the
/// options.
/// </summary>
public sealed class ShippedAdPauseTests : IDisposable
{
    private static readonly EventsPluginSettings Quick = new()
    {
        InterstitialLoadSeconds = 0.5f,
        InterstitialFillRate = 1.0,
        InterstitialCloseAfterSeconds = 1f,
        Seed = 5,
    };

    private readonly ShippedGame game = new(() =>
    {
        ShippedGame.ReturningPlayer();
        EventsPlugin.Register(EngineRuntime.Current, Quick);
    });

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private void Click(string name) => game.ClickWhenShown(name);

    private Match StartSingleFight()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Click("SingleFightButton");
        Click("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        return FightController.battle!.Match!;
    }

    private void ShowInterstitial()
    {
        Assert.True(Host.StepUntil(ZURodivi.Ad.Interstitial.IsReady, 5f), "no interstitial loaded");
        ZURodivi.Ad.Interstitial.Show();
        game.WaitForElement("AdInterstitial", 3f);
        Host.Step(2);
    }

    [Fact]
    public void An_interstitial_during_a_fight_stops_it_and_the_pause_overlay_is_there_when_it_closes()
    {
        var match = StartSingleFight();
        Time.TimeScale = 0.5f; // a slowed game comes back slowed
        var round = match.Round;
        ShowInterstitial();

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Audio.Paused);
        Assert.False(FightController.eventSystemEnabled);
        Assert.True(FightController.IsPaused());
        var steps = FightController.battle!.Match!.StepCount;
        Host.TapKey(Key.Escape); // the game's keys do nothing while the ad shows
        Host.StepSeconds(1.2f);
        Assert.Equal(steps, FightController.battle!.Match!.StepCount);
        Assert.True(FightController.IsPaused());

        Host.Click("AdCloseButton"); // the ad's own button works while the game's input is off
        Host.Step(3);
        Assert.False(Host.Find("AdInterstitial")?.ActiveInHierarchy ?? false);
        Assert.NotNull(Host.Find("PauseResumeButton"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Audio.Paused);
        Assert.True(FightController.eventSystemEnabled);

        Click("PauseResumeButton");
        Host.Step(2);
        Assert.False(FightController.IsPaused());
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(round, match.Round);
        Assert.Equal(State.Game, GameState.currentState);
    }

    [Fact]
    public void An_interstitial_once_the_match_is_decided_opens_no_pause_overlay()
    {
        var match = StartSingleFight();
        // Every round the opponent is knocked out, until the match is decided.
        Assert.True(Host.StepUntil(() =>
        {
            if (match.Phase == RoundPhase.Fighting) match.Player2.Life = 0;
            return GameState.currentState == State.End;
        }, 40f));
        ShowInterstitial();
        Host.StepSeconds(1.2f);
        Host.Click("AdCloseButton");
        Host.Step(3);
        Assert.False(FightController.IsPaused());
        Assert.Null(Host.Find("PauseResumeButton"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_options_offer_the_legal_links_and_the_terms_open_the_plug_ins_address()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Click("OptionsButton");
        game.WaitForElement(KnockoutLeague.App.LegalLinksLayout.PrivacyButton);
        Assert.Equal("Privacy policy", Host.FindText(KnockoutLeague.App.LegalLinksLayout.PrivacyButton + "Label"));
        Click(KnockoutLeague.App.LegalLinksLayout.TermsButtonName);
        Host.Step(2);
        Assert.Contains(AppInfo.Opener.Opened, a => a.Contains("/legal/terms", StringComparison.Ordinal));
    }
}
