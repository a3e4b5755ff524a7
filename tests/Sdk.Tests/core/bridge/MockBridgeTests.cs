/*
 * Checks the bridges used where the Android plug-in is absent, mostly through the static
 * NativeBridge, Ad and Sharing classes that callers use. Tests of the mock assign it to
 * NativeBridge.nativeBridge after the FacadeTestBed is created, so that the static calls reach it.
 * The networks test instead sets the text that the bed's own bridge answers, and the last test
 * calls the other platforms' bridges directly.
 */
using KnockoutLeague.Sdk.Tests.core.facade;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.bridge;

/// <summary>The mock bridge of runs without the plug-in, and the dispatcher's reading of the networks answer.</summary>
public class MockBridgeTests
{
    [Fact]
    public void The_mock_offers_three_networks_a_banner_sized_from_the_screen_and_nothing_else()
    {
        using var bed = new FacadeTestBed();
        NativeBridge.nativeBridge = new MockBridge();

        Assert.Equal(["facebook", "vk", "twitter"], NativeBridge.GetSocialNetworks());
        Assert.Equal(640, NativeBridge.GetBannerWidth());
        Assert.Equal(200, NativeBridge.GetBannerHeight());
        Assert.False(NativeBridge.IsAdDisabled() || NativeBridge.IsInterstitialReady() || NativeBridge.IsPolicyReady());
        Assert.Equal(0, NativeBridge.TimeAfterInterstitial());
        Assert.Equal(string.Empty, NativeBridge.GetPrivacyUrl());
    }

    [Fact]
    public void The_mock_answers_disable_and_enable_at_once_with_success_through_the_facade()
    {
        using var bed = new FacadeTestBed();
        NativeBridge.nativeBridge = new MockBridge();
        bed.StartFacade();
        var answers = new List<string>();
        Ad.FinishDisableAd += ok => answers.Add("disabled " + ok);
        Ad.FinishEnableAd += ok => answers.Add("enabled " + ok);

        // No frame is stepped between these calls and the assertions, so both answers have to
        // arrive before the calls return.
        Ad.Banner.DisableAd();
        Ad.Banner.EnableAd();

        Assert.Equal(["disabled True", "enabled True"], answers);
        Assert.False(Ad.disablingAdsIsInProgress);
    }

    [Fact]
    public void Mock_trace_lines_read_like_the_Android_ones_with_Mock_in_their_place()
    {
        using var bed = new FacadeTestBed();
        NativeBridge.nativeBridge = new MockBridge { DebugMode = true };

        NativeBridge.NewSceneEvent();
        NativeBridge.IsInterstitialReady();
        NativeBridge.AddAdListener("ZURodivi", "banner");

        // The whole log is compared, so the mock writes one line per call: no separate line for
        // the answer's type or for the attempt to add a listener, as the Android bridge has.
        Assert.Equal(["ZURodivi: Call Mock. NewSceneEvent", "ZURodivi: Call Mock. IsInterstitialReady: False",
            "ZURodivi: Call Mock. AddAdListener. gameObjectName: ZURodivi; bannerType: banner"], bed.Logged);
    }

    [Theory]
    [InlineData("", new string[0], false)]
    [InlineData("[\"facebook\",\"vk\"]", new[] { "facebook", "vk" }, false)]
    [InlineData("[]", new string[0], false)]
    [InlineData("facebook,vk", new string[0], true)]
    [InlineData("{\"facebook\":true}", new string[0], true)]
    [InlineData("[\"unclosed", new string[0], true)]
    [InlineData("[\"a\\uZZZZ\"]", new string[0], true)]
    public void The_networks_answer_is_a_JSON_array_or_counts_as_none(string answer, string[] expected, bool logged)
    {
        using var bed = new FacadeTestBed();
        bed.Bridge.SocialNetworks = answer;

        Assert.Equal(expected, Sharing.GetSocialNetworks());
        Assert.Equal(logged, bed.Core.Errors.Any(e => e.StartsWith("ZURodivi: social networks", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_other_platforms_only_trace()
    {
        using var bed = new FacadeTestBed();
        foreach (INativeBridge bridge in new INativeBridge[] { new iOSBridge(), new tvOSBridge(), new MacBridge(), new UWPBridge() })
        {
            bridge.DebugMode = true;
            bridge.ShowInterstitial();
            Assert.Equal(string.Empty, bridge.GetSocialNetworks());
            Assert.Equal(0, bridge.GetBannerWidth());
        }

        // The filter drops the trace lines of the two queries. The range then cuts off the common
        // prefix, leaving the platform name as the difference between the four lines.
        Assert.Equal(["Call iOS. ShowInterstitial", "Call tvOS. ShowInterstitial", "Call macOS. ShowInterstitial", "Call UWP. ShowInterstitial"],
            bed.Logged.Where(l => l.EndsWith("ShowInterstitial", StringComparison.Ordinal)).Select(l => l["ZURodivi: ".Length..]));
    }
}
