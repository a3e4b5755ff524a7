using System.Text.Json.Nodes;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The SDK facade on the desktop plug-in, with the SDK debug menu on and the start scene listed for automatic
/// interstitials: a scene change shows an interstitial full-screen that closes; the resource manager's debug menu
/// leads into the SDK's (taps on their grids of 213 x 90 cells right of x 640), which shows the banner and plays a
/// rewarded video to its end (success) and one closed early (none).
/// </summary>
public sealed class SdkDebugMenuScenarios
{
    /// <summary>The app with its debug menus on, bridge calls logged and the desktop ad network filling every request.</summary>
    public static string DebugApp(Scenario s) => s.CopyApp("app",
        ("am_project.txt", project =>
        {
            project["custom_code_debug"] = true;
            project["debug_mode_for_plugins"] = new JsonArray("ZURodivi");
            project["auto_interstitial_scenes"] = new JsonArray("Menu", "SceneCustomCode");
        }),
        ("events_plugin.json", plugin =>
        {
            plugin["interstitial_fill_rate"] = 1.0;
            plugin["interstitial_close_after_seconds"] = 2;
            plugin["rewarded_video_seconds"] = 4;
        }));

    [WindowFact]
    public Task FacadeShowsInterstitialBannerAndRewardedVideos() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "sdk",
            App = DebugApp(s),
            DataFolder = s.DataFolder("data"),
            Script = """
                waitfor SingleFightButton 10
                wait 3
                scene SceneCustomCode
                waitfor AdInterstitial 3
                wait 0.3
                screenshot sdk-interstitial.png
                waitfor AdCloseButton 5
                click AdCloseButton
                wait 0.5
                # The resource manager's menu: ZURodivi
                tap 959 135
                wait 0.3
                # AD API, Banner, Show Banner
                tap 959 135
                wait 0.3
                tap 746 225
                wait 0.3
                tap 1172 225
                waitfor AdBanner 3
                wait 0.3
                screenshot sdk-banner.png
                # Back, Rewarded, Show: watched to the end and closed
                tap 746 135
                wait 0.3
                tap 1172 225
                wait 0.3
                tap 746 225
                waitfor AdRewardedVideo 3
                wait 1.5
                screenshot sdk-video.png
                wait 3
                click AdCloseButton
                # the next video loads in 2 s; this one is closed after a second
                wait 2.5
                tap 746 225
                waitfor AdRewardedVideo 3
                wait 1
                click AdCloseButton
                wait 0.5
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the facade run");
        foreach (var (line, times) in new[]
                 {
                     ("Call Android. AddAdListener. gameObjectName: ZURodivi; bannerType: policy", 1),
                     ("Call Android. NewScene. From: com.tarnix.events.Event.newScene", 1),
                     ("ZURodivi: Interstitial impression event handled", 1),
                     ("ZURodivi: Interstitial closed event handled", 1),
                     ("ZURodivi: Rewarded video success event handled with value: 50", 1),
                     ("ZURodivi: Rewarded video closed event handled", 2),
                     (" s of 4; no reward.", 1),
                 })
        {
            s.Expect(outcome.Count(line) == times, $"'{line}' logged {outcome.Count(line)} time(s), not {times}");
        }
        foreach (var shot in new[] { "interstitial", "banner", "video" }) s.ExpectDrawn($"sdk-{shot}.png");
        // The banner's card fills the bottom centre (x 320-960, y 640-720) in the advertiser's colour, with its line of text.
        if (s.Shot("sdk-banner.png") is { } banner)
        {
            var lit = banner.BrightShare(new Box(340, 650, 600, 60), 0.85);
            s.Expect(lit >= 0.01, $"no banner at the bottom of the menu (bright share {lit:0.0000})");
        }
    });
}
