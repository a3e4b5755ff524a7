/*
 * Runs the facade through the real Android bridge into the desktop events plug-in, with nothing
 * recorded or faked between them. The nested bed registers the plug-in, starts the facade and
 * collects ad events as text in the order they arrive. Tests then call the public ad and sharing
 * classes, let simulated time pass, and click the plug-in's own on-screen buttons. Waiting times
 * in the tests are chosen against the durations in the shared settings, so the two have to change
 * together.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>The SDK's Android bridge and facade running against the desktop plug-in, as the game ships.</summary>
public class DesktopPluginTests
{
    /// <summary>
    /// Tests wait slightly longer than these values: 0.7 s for a 0.5 s load, 1.1 s for the 1 s
    /// close delay, 2.1 s for a 2 s video. A fill rate of 1.0 and a fixed seed keep the loads
    /// repeatable.
    /// </summary>
    private static readonly EventsPluginSettings Quick = new()
    {
        InterstitialLoadSeconds = 0.5f,
        InterstitialFillRate = 1.0,
        InterstitialCloseAfterSeconds = 1f,
        RewardedLoadSeconds = 0.5f,
        RewardedVideoSeconds = 2f,
        RewardAmount = 30,
        Seed = 3,
    };

    private sealed class Bed : IDisposable
    {
        /// <summary>
        /// The plug-in is registered before the facade is added, so the facade finds it when it
        /// starts. Listeners are attached once the start is over, and the wait for it is limited to
        /// 2 seconds.
        /// </summary>
        public Bed()
        {
            Core = new SdkCoreTestBed();
            Network = EventsPlugin.Register(Core.Host.Runtime, Quick);
            var host = new SceneObject("Facade");
            Facade = host.AddComponent<ZURodivi.ZURodivi>();
            Core.Host.StepUntil(() => ZURodivi.ZURodivi.isInit, 2f);
            Ad.Interstitial.Impression += () => Heard.Add("interstitial imp");
            Ad.Interstitial.Closed += () => Heard.Add("interstitial closed");
            Ad.RewardedVideo.Success += reward => Heard.Add("success " + reward);
            Ad.RewardedVideo.Closed += () => Heard.Add("video closed");
        }

        public SdkCoreTestBed Core { get; }

        public HeadlessHost Host => Core.Host;

        public EventsNetwork Network { get; }

        public ZURodivi.ZURodivi Facade { get; }

        public List<string> Heard { get; } = [];

        public void Dispose() => Core.Dispose();
    }

    [Fact]
    public void The_facade_registers_with_the_plug_in_and_an_interstitial_shows_and_closes_with_its_events()
    {
        using var bed = new Bed();
        Assert.IsType<AndroidBridge>(NativeBridge.nativeBridge);
        bed.Host.StepSeconds(0.7f);
        Assert.True(Ad.Interstitial.IsReady());

        Ad.Interstitial.Show();
        bed.Host.StepSeconds(1.1f);
        bed.Host.Click("AdCloseButton");
        bed.Host.Step();

        Assert.Equal(["interstitial imp", "interstitial closed"], bed.Heard);
        Assert.DoesNotContain(bed.Core.Lines, l => l.Type is LogType.Exception or LogType.Error);
    }

    /// <summary>
    /// The first video runs 2.1 s of its 2 s and earns the reward of 30 before its close event.
    /// After 0.7 s another one is loaded; it is closed at 1 s, so it adds only a close event.
    /// </summary>
    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_success_and_one_closed_early_does_not()
    {
        using var bed = new Bed();
        bed.Host.StepSeconds(0.7f);

        Ad.RewardedVideo.Show();
        bed.Host.StepSeconds(2.1f);
        bed.Host.Click("AdCloseButton");
        bed.Host.StepSeconds(0.7f);
        Assert.True(Ad.RewardedVideo.IsReady());
        Ad.RewardedVideo.Show();
        bed.Host.StepSeconds(1f);
        bed.Host.Click("AdCloseButton");
        bed.Host.Step();

        Assert.Equal(["success 30", "video closed", "video closed"], bed.Heard);
    }

    [Fact]
    public void Pressing_Disable_Ads_twice_in_the_debug_menu_logs_that_ads_are_already_off()
    {
        using var bed = new Bed();
        bed.Facade.DebugMenu = true;
        bed.Host.Step();
        ZURodivi.UI.Menu menu = bed.Facade.DebugMenuView!;
        // Looks the button up in the current folder on each press, because the first press moves
        // from the main folder into AD API.
        void Press(string caption)
        {
            bed.Host.Tap(menu.Current.buttons.Single(b => b.text == caption).rect.Center);
            bed.Host.Step();
        }

        // Starts as null so that an answer that never came can be told from a negative one.
        bool? finished = null;
        Ad.FinishDisableAd += ok => finished = ok;
        Press("AD API");
        Press("Disable\nAds");
        Press("Disable\nAds");

        Assert.True(finished);
        Assert.True(Ad.Banner.IsAdDisabled());
        // Exactly one such line over two presses shows that the first press disabled the ads
        // without the notice and only the second ran into it.
        Assert.Single(bed.Core.Lines, l => l.Text == "ZURodivi: Ad is already disabled");
    }

    /// <summary>
    /// The cross is enabled before the banner is shown. The click then travels from the plug-in's
    /// button back through the facade to the game's event, which must fire once.
    /// </summary>
    [Fact]
    public void The_banner_shown_through_the_facade_sits_at_the_bottom_and_its_cross_reaches_the_game()
    {
        using var bed = new Bed();
        int crosses = 0;
        Ad.CrossClicked += () => crosses++;

        Ad.EnableCross(lockRequired: false);
        Ad.Banner.SetBannerVisible(true);
        bed.Host.Step(2);
        bed.Host.Click("AdBannerCross");
        bed.Host.Step();

        Assert.True(bed.Network.BannerShown);
        Assert.Equal(80, Ad.Banner.GetBannerHeight());
        Assert.Equal(1, crosses);
    }

    [Fact]
    public void Sharing_through_the_facade_reaches_the_share_sheet_and_reports_completion()
    {
        using var bed = new Bed();
        int completed = 0;
        Sharing.Completed += () => completed++;

        Assert.Equal(["facebook", "vk", "twitter"], Sharing.GetSocialNetworks());
        Sharing.Share("facebook", new() { ["text"] = "Champion of the ladder" });
        bed.Host.Step();
        bed.Host.Click("AdShareButton");
        bed.Host.Step();

        Assert.Equal(1, completed);
        // Both Single calls also check that one share was made and that it carried only the text
        // parameter.
        Assert.Equal("Champion of the ladder", bed.Network.Shares.Single().Parameters.Single().Value);
    }
}
