/*
 * Feeds the facade the text messages a plug-in would send and checks which public events come out.
 * The two tables drive the theories: one holds messages with a known outcome, the other input that
 * cannot be read properly. Each theory starts a facade, subscribes a recorder to the events, sends
 * one message, which also runs the delivering frame, and compares the recorded labels. The
 * remaining tests cover trace output, the cross lock, an unreachable plug-in and the banner width.
 */
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>The plug-in's messages to the facade, delivered by the engine, and what each raises.</summary>
public class FacadeMessageTests
{
    /// <summary>
    /// Turns each event into a short label in one shared list, so a test sees order, arguments and
    /// unwanted extras together. It is called after the facade has started, which keeps events of
    /// the start itself out of the list.
    /// </summary>
    private static List<string> ListenToEverything()
    {
        var heard = new List<string>();
        Ad.Unknown += () => heard.Add("ad unknown");
        Ad.CrossClicked += () => heard.Add("cross");
        Ad.FinishDisableAd += ok => heard.Add("disabled " + ok);
        Ad.FinishEnableAd += ok => heard.Add("enabled " + ok);
        Ad.Interstitial.Ready += () => heard.Add("interstitial ready");
        Ad.Interstitial.CommercialReady += () => heard.Add("interstitial commercial");
        Ad.Interstitial.Impression += () => heard.Add("interstitial imp");
        Ad.Interstitial.Closed += () => heard.Add("interstitial closed");
        Ad.Interstitial.Unknown += () => heard.Add("interstitial unknown");
        Ad.RewardedVideo.Ready += () => heard.Add("video ready");
        Ad.RewardedVideo.Impression += () => heard.Add("video imp");
        Ad.RewardedVideo.Success += reward => heard.Add("video success " + reward);
        Ad.RewardedVideo.Closed += () => heard.Add("video closed");
        Ad.RewardedVideo.Unknown += () => heard.Add("video unknown");
        Policy.Ready += () => heard.Add("policy ready");
        Policy.Shown += () => heard.Add("policy shown");
        Policy.Error += type => heard.Add("policy error " + type);
        Policy.Accepted += type => heard.Add("policy accepted " + type);
        Policy.Revoked += type => heard.Add("policy revoked " + type);
        Internet.Succeeded += () => heard.Add("online");
        Internet.NotEstablished += () => heard.Add("offline");
        Sharing.Completed += () => heard.Add("shared");
        Sharing.Canceled += () => heard.Add("share canceled");
        Sharing.Error += text => heard.Add("share error " + text);
        ZURodivi.ZURodivi.InterstitialLoadedEvent += () => heard.Add("loaded");
        ZURodivi.ZURodivi.InterstitialFailedEvent += () => heard.Add("failed");
        return heard;
    }

    /// <summary>
    /// Columns are the handler's name, the message text and the expected label; an empty label
    /// means that no event may be raised. The rows fix some uneven rules: "SUCCESS" counts as
    /// success whatever its case, but only lower-case "true" means online, so "True" gives offline.
    /// A reward may be a number or a numeric string, and a share's errorText is passed on as raw
    /// JSON, which is why "no account" keeps its quotes.
    /// </summary>
    public static TheoryData<string, string, string> Messages => new()
    {
        { "onAdEvent", """{"bannerType":"interstitial","event":"ready"}""", "interstitial ready" },
        { "onAdEvent", """{"bannerType":"interstitial","event":"commercialReady"}""", "interstitial commercial" },
        { "onAdEvent", """{"bannerType":"interstitial","event":"imp"}""", "interstitial imp" },
        { "onAdEvent", """{"bannerType":"interstitial","event":"closed"}""", "interstitial closed" },
        { "onAdEvent", """{"bannerType":"interstitial","event":"clicked"}""", "interstitial unknown" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"ready"}""", "video ready" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"imp"}""", "video imp" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":{"reward":25}}""", "video success 25" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":{"reward":"40"}}""", "video success 40" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"closed"}""", "video closed" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"commercialReady"}""", "video unknown" },
        { "onAdEvent", """{"bannerType":"banner","event":"ready"}""", "ad unknown" },
        { "onCrossClicked", "", "cross" },
        { "AdDisabledMessageHandler", "success", "disabled True" },
        { "AdDisabledMessageHandler", "SUCCESS", "disabled True" },
        { "AdDisabledMessageHandler", "failed: no purchase", "disabled False" },
        { "AdEnabledMessageHandler", "Success", "enabled True" },
        { "onInterstitialLoaded", "", "loaded" },
        { "onInterstitialFailed", "", "failed" },
        { "onPolicyHandler", """{"event":"ready","type":"privacy"}""", "policy ready" },
        { "onPolicyHandler", """{"event":"shown","type":"privacy"}""", "policy shown" },
        { "onPolicyHandler", """{"event":"error","type":"register"}""", "policy error register" },
        { "onPolicyHandler", """{"event":"accepted","type":"register"}""", "policy accepted register" },
        { "onPolicyHandler", """{"event":"revoked","type":"base"}""", "policy revoked base" },
        { "onPolicyHandler", """{"event":"dismissed","type":"base"}""", "" },
        { "onInternetConnection", "true", "online" },
        { "onInternetConnection", "True", "offline" },
        { "onInternetConnection", "", "offline" },
        { "onShareHandler", """{"network":"vk","result":"complete","errorText":""}""", "shared" },
        { "onShareHandler", """{"network":"vk","result":"canceled","errorText":""}""", "share canceled" },
        { "onShareHandler", """{"network":"vk","result":"error","errorText":"no account"}""", "share error \"no account\"" },
        { "onShareHandler", """{"network":"vk","result":"error","errorText":{"code":7}}""", "share error {\"code\":7}" },
        { "onShareHandler", """{"network":"vk","result":"done","errorText":""}""", "" },
    };

    /// <summary>
    /// Labels are joined before comparing, so a second event would show up as "a | b" and fail, and
    /// an empty list equals the empty expectation.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_raises_its_event(string method, string text, string expected)
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade();
        List<string> heard = ListenToEverything();

        bed.Send(method, text);

        Assert.Equal(expected, string.Join(" | ", heard));
        Assert.DoesNotContain(bed.Core.Lines, l => l.Type == LogType.Exception);
    }

    /// <summary>
    /// The fourth column is a piece of the log line that must appear. The outcome differs by
    /// handler: an unreadable ad message raises the general unknown event, while unreadable policy
    /// and share messages raise nothing. A rewarded success with a missing or unusable reward still
    /// raises success, with 0; 1e12, for example, does not fit a 32-bit integer. The row of 5000
    /// opening brackets checks that very deep nesting ends as a logged parse error.
    /// </summary>
    public static TheoryData<string, string, string, string> Garbage => new()
    {
        { "onAdEvent", "not json", "ad unknown", "ZURodivi: Error Parse Event. json : not json" },
        { "onAdEvent", "", "ad unknown", "ZURodivi: Error Parse Event. json : " },
        { "onAdEvent", "[1,2,3]", "ad unknown", "ZURodivi: Error Parse Event. json : [1,2,3]" },
        { "onAdEvent", """{"bannerType":7,"event":"ready"}""", "ad unknown", "Error Parse Event" },
        { "onAdEvent", """{"bannerType":"interstitial"}""", "ad unknown", "Error Parse Event" },
        { "onAdEvent", new string('[', 5000), "ad unknown", "Error Parse Event" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"success"}""", "video success 0", "has no \"data\" object" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":{"reward":"lots"}}""", "video success 0", "Error Parse Event" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":{"reward":1e12}}""", "video success 0", "Error Parse Event" },
        { "onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":[5]}""", "video success 0", "Error Parse Event" },
        { "onPolicyHandler", "{oops", "", "ZURodivi: Error Parse Event. json: {oops" },
        { "onPolicyHandler", """{"event":["ready"],"type":"x"}""", "", "Error Parse Event" },
        { "onShareHandler", "complete", "", "share result is not JSON" },
        { "onShareHandler", "{\"result\":\"\\u12\"}", "", "share result is not JSON" },
        { "onShareHandler", "}}}", "", "share result is not JSON" },
        { "onShareHandler", """{"network":"vk","result":"complete"}""", "", "without \"result\" or \"errorText\"" },
        { "onShareHandler", """["complete"]""", "", "without \"result\" or \"errorText\"" },
    };

    /// <summary>
    /// Besides the event and the log line, the facade must still be initialised afterwards and no
    /// exception may have reached the log.
    /// </summary>
    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_message_that_cannot_be_read_is_logged_and_handled_safely(string method, string text, string expected, string logLine)
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade();
        List<string> heard = ListenToEverything();

        bed.Send(method, text);

        Assert.Equal(expected, string.Join(" | ", heard));
        Assert.Contains(bed.Logged, l => l.Contains(logLine, StringComparison.Ordinal));
        Assert.DoesNotContain(bed.Core.Lines, l => l.Type == LogType.Exception);
        Assert.True(ZURodivi.ZURodivi.isInit);
    }

    /// <summary>
    /// The same two messages are sent with the switch off and then on, so the difference can only
    /// come from the switch. It is turned on after the start, which shows that handlers read it
    /// when a message arrives.
    /// </summary>
    [Fact]
    public void Trace_lines_of_the_handlers_come_only_with_the_facades_debug_mode()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi facade = bed.StartFacade();
        bed.Send("onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":{"reward":5}}""");
        bed.Send("AdDisabledMessageHandler", "success");
        Assert.DoesNotContain(bed.Logged, l => l.Contains("handled", StringComparison.Ordinal));

        facade.DebugMode = true;
        bed.Send("onAdEvent", """{"bannerType":"rewardedVideo","event":"success","data":{"reward":5}}""");
        bed.Send("AdDisabledMessageHandler", "success");
        bed.Send("onPolicyHandler", """{"event":"error","type":"register"}""");
        bed.Send("onCrossClicked");

        // The comparison is ordered and complete: one trace line for each of the four messages, in
        // the order they were sent.
        Assert.Equal(["ZURodivi: Rewarded video success event handled with value: 5", "ZURodivi: Disable Ads event handled with message: success",
            "ZURodivi: Policy error event handled: register", "ZURodivi: Cross clicked event handled"],
            bed.Logged.Where(l => l.Contains("handled", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first click is reported and sets the lock, so the second is swallowed and the count
    /// stays at 1. Any answer about disabling ads unlocks, even "failed", which lets the next click
    /// through as number 2 and locks again. Only the explicit unlock then makes room for number 3.
    /// </summary>
    [Fact]
    public void With_cross_locking_two_clicks_are_reported_once_until_a_disable_ads_answer_unlocks()
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade();
        int clicks = 0;
        Ad.CrossClicked += () => clicks++;
        Ad.EnableCross(lockRequired: true);

        bed.Send("onCrossClicked");
        bed.Send("onCrossClicked");
        Assert.Equal(1, clicks);
        Assert.True(Ad.crossIsLocked);

        bed.Send("AdDisabledMessageHandler", "failed");
        bed.Send("onCrossClicked");
        Assert.Equal(2, clicks);

        Ad.UnlockCross();
        bed.Send("onCrossClicked");
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Interstitial_show_with_the_plug_in_unreachable_does_nothing_and_raises_no_event()
    {
        using var bed = new FacadeTestBed();
        // Replaces the recording bridge that the bed's constructor installed, so it must come
        // after the bed and before the facade starts. No plug-in is registered in this bed, so the
        // real bridge has nothing to reach.
        NativeBridge.nativeBridge = new AndroidBridge();
        bed.StartFacade();
        List<string> heard = ListenToEverything();

        Ad.Interstitial.Show();
        // A few frames pass so that an event delivered late would be noticed too.
        bed.Host.Step(3);

        Assert.Empty(heard);
    }

    /// <summary>
    /// No facade is started, as the banner asks the bridge directly. With the width left unset the
    /// answer is the height, 90; once the plug-in reports 728, that value wins.
    /// </summary>
    [Fact]
    public void The_banner_width_falls_back_to_its_height_when_the_plug_in_answers_0()
    {
        using var bed = new FacadeTestBed();
        bed.Bridge.BannerHeight = 90;

        Assert.Equal(90, Ad.Banner.GetBannerWidth());
        bed.Bridge.BannerWidth = 728;
        Assert.Equal(728, Ad.Banner.GetBannerWidth());
    }
}
