/*
 * Drives the events plug-in through EventsBed and checks the banner, its close mark and the switch
 * that turns advertisements off and on. Calls go in by method name; the results are read from the
 * scene, the ad network's state, the messages sent to the game's receiver, the preferences and the
 * log. Frames are stepped or time is waited out between a call and its check, so that the plug-in
 * can act on it.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>The banner with its close mark, and switching the ads off and on.</summary>
public class BannerAndAdsSwitchTests
{
    [Fact]
    public void The_banner_sits_at_the_bottom_of_the_window_at_its_size_in_pixels()
    {
        using var bed = new EventsBed();
        bed.Host.Runtime.ScreenWidth = 1920;
        bed.Host.Runtime.ScreenHeight = 1080;

        bed.Call("setBannerVisible", true);
        bed.Host.Step(2);

        // The banner is centred, (1920 - 960) / 2 = 480, and touches the lower edge, 1080 - 120 =
        // 960, with y counted from the top.
        Rect banner = bed.Host.Find("AdBanner")!.Rect.WorldRect;
        Assert.Equal((960, 120), (bed.Call<int>("getBannerWidth"), bed.Call<int>("getBannerHeight")));
        Assert.Equal(new Rect(480, 960, 960, 120), banner);
        Assert.Null(bed.Host.Find("AdBannerCross"));

        bed.Call("setBannerVisible", false);
        bed.Host.Step();
        Assert.False(bed.Network.BannerShown);
    }

    [Fact]
    public void With_the_cross_enabled_a_click_on_it_is_sent_to_the_named_method()
    {
        using var bed = new EventsBed();
        bed.Call("setBannerVisible", true);
        bed.Call("enableCross", EventsBed.Receiver, "onCrossClicked");
        bed.Host.Step();

        bed.Host.Click("AdBannerCross");
        bed.Host.Step();

        // Nothing follows the colon because the click is delivered with an empty text.
        Assert.Equal(["onCrossClicked: "], bed.Game.Messages);
    }

    [Fact]
    public void Ads_switched_off_hide_the_banner_refuse_every_advertisement_and_stay_off_in_the_preferences()
    {
        using var bed = new EventsBed();
        bed.Listen("interstitial", "rewardedVideo");
        bed.Call("setBannerVisible", true);
        // The wait gives the advertisements time to become ready, so that the refusals below come
        // from the switch and not from an ad that had not loaded.
        bed.Wait(1.2f);

        bed.Call("disableAd", EventsBed.Receiver, "AdDisabledMessageHandler");
        bed.Host.Step();
        // Both direct requests and a scene change are tried, followed by a wait long enough for a
        // late advertisement to show itself.
        bed.Call("showInterstitial");
        bed.Call("showRewardedVideo");
        bed.Call("newScene");
        bed.Wait(2f);

        Assert.True(bed.Call<bool>("isAdDisabled"));
        Assert.False(bed.Network.BannerShown);
        Assert.False(bed.Call<bool>("isInterstitialReady") || bed.Call<bool>("isRewardedVideoReady"));
        Assert.Equal(FullScreenKind.None, bed.Network.FullScreen);
        Assert.Equal(["AdDisabledMessageHandler: success"], bed.Game.Texts("AdDisabledMessageHandler").Select(t => "AdDisabledMessageHandler: " + t));
        Assert.Equal(1, Preferences.GetInt("com.tarnix.events.Event.adsDisabled"));

        // Switching on again brings the banner back without another setBannerVisible, so the
        // earlier wish to show it outlasts the switch. The interstitial is ready again after the
        // same 1.2 seconds.
        bed.Call("enableAd", EventsBed.Receiver, "AdEnabledMessageHandler");
        bed.Wait(1.2f);
        Assert.True(bed.Network.BannerShown);
        Assert.True(bed.Call<bool>("isInterstitialReady"));
        Assert.Equal(["success"], bed.Game.Texts("AdEnabledMessageHandler"));
    }

    [Fact]
    public void A_player_who_switched_the_ads_off_finds_them_off_at_the_next_launch()
    {
        // Both launches share this folder, which is how the preference carries over. The first bed
        // is disposed before the second opens.
        string data = Path.Combine(Path.GetTempPath(), "kl-events-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new EventsBed(dataPath: data))
            {
                first.Call("disableAd", EventsBed.Receiver, "AdDisabledMessageHandler");
                first.Host.Step();
            }

            using var second = new EventsBed(dataPath: data);
            Assert.True(second.Call<bool>("isAdDisabled"));
        }
        finally
        {
            // The second bed is declared inside the try block, so it is already disposed when the
            // folder is deleted here.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The first two cases lack a receiver and the last two lack a known kind, so each pair has one
    /// valid argument and the refusal can be traced to the other.
    /// </summary>
    [Theory]
    [InlineData(null, "interstitial")]
    [InlineData("", "interstitial")]
    [InlineData("Game", "popup")]
    [InlineData("Game", null)]
    public void A_listener_without_a_name_or_of_an_unknown_kind_is_refused(string? receiver, string? kind)
    {
        using var bed = new EventsBed();

        Assert.False(bed.Call<bool>("addAdListener", receiver, kind));
        Assert.Contains(bed.Logged, l => l.Type == LogType.Warning && l.Text.Contains("addAdListener", StringComparison.Ordinal));
    }

    [Fact]
    public void Answers_without_an_object_to_answer_are_dropped_with_a_warning()
    {
        using var bed = new EventsBed();

        // The missing receiver costs the caller the answer, not the action: the ads are still
        // switched off and the warning records the lost message.
        bed.Call("disableAd", null, "AdDisabledMessageHandler");
        bed.Host.Step();

        Assert.True(bed.Call<bool>("isAdDisabled"));
        Assert.Contains(bed.Logged, l => l.Type == LogType.Warning && l.Text.Contains("the answer is dropped", StringComparison.Ordinal));
    }
}
