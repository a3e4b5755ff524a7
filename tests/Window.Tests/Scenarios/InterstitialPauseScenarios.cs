namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// An interstitial during a fight (asked for from the SDK debug menu: ZURodivi, AD API, Interstitial, Show) stops
/// the game, its audio and its input: Escape while the ad shows does nothing, the ad's own close button works, the
/// pause overlay is there when it closes, and its Resume plays the fight on. Without a pointer, Escape closes the main
/// menu's rewarded video, and the menu under it takes the press for nothing of its own (Escape there quits).
/// </summary>
public sealed class InterstitialPauseScenarios
{
    [WindowFact]
    public Task InterstitialDuringAFightPausesItUntilResume() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "adpause",
            App = SdkDebugMenuScenarios.DebugApp(s),
            DataFolder = s.DataFolder("data"),
            Script = """
                waitfor SingleFightButton 10
                wait 0.6
                click SingleFightButton
                waitfor ConfirmFighterButton 10
                wait 0.6
                click ConfirmFighterButton
                waitfor BattleScreen 15
                wait 3
                screenshot adpause-fight.png
                # The resource manager's menu: ZURodivi; then AD API, Interstitial, Show
                tap 959 135
                wait 0.3
                tap 959 135
                wait 0.3
                tap 959 225
                wait 0.3
                tap 959 225
                waitfor AdInterstitial 3
                wait 0.4
                key Escape
                wait 0.4
                screenshot adpause-ad.png
                waitfor AdCloseButton 5
                click AdCloseButton
                wait 0.8
                screenshot adpause-paused.png
                # The left half of Resume: the debug menu covers the right half of the screen.
                waitfor PauseResumeButton 3
                tap 540 321
                wait 1
                screenshot adpause-resumed.png
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the interstitial-in-a-fight run");
        foreach (var line in new[]
                 {
                     "InterstitialPause: an interstitial covers the game; stopped time (scale 1), audio and UI input",
                     "InterstitialPause: the interstitial closed; time scale 0 (the fight stays paused), audio on, UI input on",
                 })
        {
            s.Expect(outcome.Count(line) == 1, $"'{line}' logged {outcome.Count(line)} time(s), not once");
        }
        foreach (var shot in new[] { "fight", "ad", "paused", "resumed" }) s.ExpectDrawn($"adpause-{shot}.png");

        // The clock: stopped at the impression (the facade tells the plug-in), still stopped after the close, and
        // started again only by Resume.
        var order = string.Join('|', outcome.Output.Split('\n')
            .Select(line => new[] { "Call Android. PauseSceneEvent", "InterstitialPause: the interstitial closed", "Call Android. ResumeSceneEvent" }
                .FirstOrDefault(line.Contains))
            .OfType<string>());
        s.Expect(order == "Call Android. PauseSceneEvent|InterstitialPause: the interstitial closed|Call Android. ResumeSceneEvent",
            $"the clock's events came in the order '{order}'");

        // The overlay's red Resume button is there after the close and gone after Resume.
        if (s.Shot("adpause-paused.png") is { } paused && s.Shot("adpause-resumed.png") is { } resumed)
        {
            var resume = new Box(460, 296, 170, 50);
            double before = paused.NearShare(resume, "E0262F"), after = resumed.NearShare(resume, "E0262F");
            s.Expect(before >= 0.5 && after < 0.2, $"Resume's red share is {before:0.0000} after the close and {after:0.0000} after Resume");
        }
    });

    [WindowFact]
    public Task EscapeClosesTheRewardedVideoAndTheMainMenuStays() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "videoback",
            DataFolder = s.DataFolder("data"),
            Script = """
                waitfor WatchVideoButton 20
                wait 0.6
                click WatchVideoButton
                waitfor AdRewardedVideo 5
                wait 1
                key Escape
                wait 2.5
                screenshot videoback-menu.png
                click OptionsButton
                waitfor CreditsButton 5
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the rewarded video run");
        s.Expect(outcome.Has("Events plug-in: rewarded video closed after"), "Escape did not close the rewarded video");
        s.ExpectDrawn("videoback-menu.png");
    });
}
