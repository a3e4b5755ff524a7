using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The game's interstitial windows over three launches of one data folder, with a configuration server whose
/// "offers" give short cool-downs (the teaser 10 s, the ads and rate-us 4 s) and the desktop ad network filling every
/// request. Session 1: its start interstitial (the tournament teaser) on arriving at the main menu, closed by Back;
/// the main menu again within the cool-down shows nothing; after it, the cycle's first element, the ads window,
/// shows the advertisement and closes with it. Session 2 starts on the ads window; session 3 on the rate-us panel,
/// and a rewarded video watched to its end adds the coins the ad network reports (its settings' "reward_amount"), and they
/// are kept. One window at a time throughout.
/// </summary>
public sealed class InterstitialSessionScenarios
{
    // Leaves the main menu and comes back to it: a place where a window may come.
    private const string MenuAgain = """
        click OptionsButton 5
        wait 0.6
        click OptionsBackButton 5
        waitfor SingleFightButton 5
        wait 1.5
        """;

    private static readonly string[] Sessions =
    [
        $"""
        waitfor TournamentTeaserWindow 20
        wait 0.8
        screenshot ads-teaser.png
        key Escape
        wait 0.8
        {MenuAgain}
        screenshot ads-cooldown.png
        wait 8
        {MenuAgain}
        waitfor AdInterstitial 5
        wait 0.4
        screenshot ads-ad.png
        waitfor AdCloseButton 5
        wait 0.3
        click AdCloseButton
        wait 0.8
        screenshot ads-closed.png
        quit
        """,
        """
        waitfor AdInterstitial 20
        wait 0.4
        waitfor AdCloseButton 5
        wait 0.3
        click AdCloseButton
        wait 0.5
        quit
        """,
        """
        waitfor RateUsWindow 20
        wait 0.8
        screenshot ads-rate.png
        click RateUsLaterButton
        wait 1.5
        click WatchVideoButton 5
        waitfor AdRewardedVideo 5
        wait 3.5
        click AdCloseButton
        wait 0.8
        screenshot ads-coins.png
        quit
        """,
    ];

    [WindowFact]
    public Task WindowsFollowTheSessionPlanAndTheCoolDowns() => Scenario.RunAsync(async s =>
    {
        var app = s.CopyApp("app", ("events_plugin.json", plugin =>
        {
            plugin["interstitial_load_seconds"] = 1;
            plugin["interstitial_fill_rate"] = 1.0;
            plugin["interstitial_close_after_seconds"] = 1;
            plugin["rewarded_load_seconds"] = 1;
            plugin["rewarded_video_seconds"] = 3;
        }));
        var document = JsonNode.Parse(await File.ReadAllTextAsync(Repository.File("tools/ConfigServer/config_document.json")))!;
        var intervals = document["offers"]!["config"]!["Interstitial"]!;
        intervals["tournament_teaser"]!["interval"] = 10;
        intervals["ads"]!["interval"] = 4;
        intervals["rate_us"]!["interval"] = 4;
        await File.WriteAllTextAsync(s.PathOf("document.json"), document.ToJsonString());

        var data = s.DataFolder("data");
        var outcomes = new List<ProcessOutcome>();
        using (var server = await ConfigServerRun.StartAsync(s.PathOf("document.json")))
        {
            for (var n = 0; n < Sessions.Length; n++)
            {
                var outcome = await s.RunAsync(new GameLaunch
                {
                    Name = $"ads-{n + 1}",
                    App = app,
                    DataFolder = data,
                    NoInterstitials = false,
                    Arguments = ["--config-server", server.Address],
                    Script = Sessions[n],
                });
                s.ExpectExit(outcome, 0, $"session {n + 1}");
                outcomes.Add(outcome);
            }
        }

        string[] starts = ["session 1: cycle 0 of 4, start tournament_teaser", "session 2: cycle 1 of 4, start ads", "session 3: cycle 0 of 4, start rate_us"];
        string[] presentedExpected = ["tournament_teaser ads", "ads", "rate_us"];
        for (var n = 0; n < outcomes.Count; n++)
        {
            s.Expect(outcomes[n].Has($"InterstitialManager: {starts[n]}"), $"session {n + 1} did not log '{starts[n]}'");
            var presented = string.Join(' ', Regex.Matches(outcomes[n].Output, @"InterstitialManager: presents interstitial '([a-z_]+)'").Select(m => m.Groups[1].Value));
            s.Expect(presented == presentedExpected[n], $"session {n + 1} presented '{presented}', not '{presentedExpected[n]}'");
        }
        s.Expect(outcomes.Count > 0 && outcomes[0].Has("InterstitialManager: cool-down: "), "session 1 logged no cool-down");
        s.Expect(!outcomes.Any(o => o.Has("is dropped")), "a window was dropped: two met");
        var reward = JsonNode.Parse(File.ReadAllText(Repository.File("src/App/StreamingAssets/events_plugin.json")))!["reward_amount"]!.GetValue<int>();
        var coins = Scenario.Preferences(data).Int("RewardCoins", -1);
        s.Expect(coins == reward, $"the coins kept are {coins}, not the ad network's reward {reward}");

        var kept = Path.Combine(Repository.Artifacts, "screens");
        Directory.CreateDirectory(kept);
        foreach (var shot in new[] { "teaser", "cooldown", "ad", "closed", "rate", "coins" })
        {
            if (s.ExpectDrawn($"ads-{shot}.png", colours: 32)) File.Copy(s.PathOf($"ads-{shot}.png"), Path.Combine(kept, $"interstitial-{shot}.png"), overwrite: true);
        }
        // The teaser's "Show me" (red, bottom right of its centred panel) is there, and gone once Back closed the window.
        if (s.Shot("ads-teaser.png") is { } teaser && s.Shot("ads-cooldown.png") is { } cooldown)
        {
            var button = new Box(760, 468, 200, 40);
            double open = teaser.NearShare(button, "E0262F"), closed = cooldown.NearShare(button, "E0262F");
            s.Expect(open >= 0.5 && closed < 0.5, $"the teaser's red share is {open:0.0000} open and {closed:0.0000} after Back");
        }
    });
}
