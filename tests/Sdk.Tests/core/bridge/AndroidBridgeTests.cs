/*
 * Checks how AndroidBridge turns its C# calls into static calls on the Java class
 * com.tarnix.events.Event, and what it makes of the answers. A test first creates an
 * SdkCoreTestBed, which brings up the runtime, and then registers a RecordingEventClass with that
 * runtime's Java bridge, unless the missing class is the point. The recording class keeps the
 * calls and supplies answers or exceptions, while the bed keeps the log lines. The assertions read
 * those two records.
 */
using KnockoutLeague.Sdk.Tests.core.facade;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.bridge;

/// <summary>The Android bridge against a recording stand-in of com.tarnix.events.Event in the engine's Java bridge.</summary>
public class AndroidBridgeTests
{
    /// <summary>
    /// Each row holds a label, the call and the text RecordingEventClass.Handle records for it: the
    /// Java name, then the arguments joined by commas, with Booleans in lower case and a HashMap as
    /// {key=value, key=value}. Handler names such as onCrossClicked are not in the C# call, so the
    /// bridge has to add them itself.
    /// </summary>
    public static TheoryData<string, Action<AndroidBridge>, string> JavaCalls => new()
    {
        { "new scene", b => b.NewSceneEvent(), "newScene()" },
        { "pause", b => b.PauseSceneEvent(), "pauseScene()" },
        { "resume", b => b.ResumeSceneEvent(), "resumeScene()" },
        { "inactive", b => b.ApplicationInactiveEvent(), "applicationInactive()" },
        { "add listener", b => b.AddAdListener("ZURodivi", "policy"), "addAdListener(ZURodivi,policy)" },
        { "remove listener", b => b.RemoveAdListener("ZURodivi", "banner"), "removeAdListener(ZURodivi,banner)" },
        { "cross", b => b.EnableCross("ZURodivi"), "enableCross(ZURodivi,onCrossClicked)" },
        { "disable", b => b.DisableAd("ZURodivi"), "disableAd(ZURodivi,AdDisabledMessageHandler)" },
        { "enable", b => b.EnableAd("ZURodivi"), "enableAd(ZURodivi,AdEnabledMessageHandler)" },
        { "banner (Boolean)", b => b.SetBannerVisible(true), "setBannerVisible(true)" },
        { "interstitial listener", b => b.SetInterstitialListener("Rx"), "setInterstitialListener(Rx)" },
        { "remove interstitial listener", b => b.RemoveInterstitialListener(), "removeInterstitialListener()" },
        { "delay (Integer)", b => b.setInterstitialDelay(45), "setInterstitialDelay(45)" },
        { "show interstitial", b => b.ShowInterstitial(), "showInterstitial()" },
        { "show video", b => b.ShowRewardedVideo(), "showRewardedVideo()" },
        { "commercial", b => b.IsCommercialReady(), "isCommercialInterstitialReady()" },
        { "policy content", b => b.ShowPolicyContent(), "showPolicyContent()" },
        { "register content", b => b.ShowRegisterPolicyContent(), "showRegisterPolicyContent()" },
        { "check", b => b.CheckInternetAccess("https://a.example/"), "checkInternetAccess(https://a.example/)" },
        { "checking (String, Integer)", b => b.StartInternetChecking("https://a.example/", 15), "startInternetChecking(https://a.example/,15)" },
        { "stop checking", b => b.StopInternetChecking(), "stopInternetChecking()" },
        { "networks", b => b.GetSocialNetworks(), "getSocialNetworks()" },
        { "share (String, HashMap)", b => b.Share("vk", new() { ["text"] = "I won", ["link"] = "https://x.example" }), "share(vk,{text=I won, link=https://x.example})" },
    };

    [Theory]
    [MemberData(nameof(JavaCalls))]
    public void Each_operation_calls_its_Java_method_with_the_arguments_in_order(string what, Action<AndroidBridge> call, string expected)
    {
        using var bed = new SdkCoreTestBed();
        // Register adds the class to the current runtime's Java bridge, so the bed has to exist by
        // now.
        var plugin = new RecordingEventClass().Register();

        call(new AndroidBridge());

        // Comparing with a one-element list also rejects a second, unexpected call. The label
        // serves the failure message, next to the calls that were recorded.
        Assert.True(plugin.Calls.SequenceEqual([expected]), what + ": " + string.Join(" ", plugin.Calls));
    }

    [Fact]
    public void Answers_of_the_plug_in_come_back_typed()
    {
        using var bed = new SdkCoreTestBed();
        var plugin = new RecordingEventClass().Register();
        // The keys are the Java names and are matched by case: under "IsAdDisabled" the answer
        // would not be found and the call would give false.
        plugin.Answers["isAdDisabled"] = true;
        plugin.Answers["isInterstitialReady"] = true;
        plugin.Answers["getCurrentInterstitialDelay"] = 30;
        plugin.Answers["timeAfterInterstitial"] = 12;
        plugin.Answers["getBannerHeight"] = 90;
        plugin.Answers["getTosUrl"] = "https://k.example/terms";
        var bridge = new AndroidBridge();

        Assert.True(bridge.IsAdDisabled());
        Assert.True(bridge.IsInterstitialReady());
        Assert.Equal(30, bridge.getCurrentInterstitialDelay());
        Assert.Equal(12, bridge.TimeAfterInterstitial());
        Assert.Equal(90, bridge.GetBannerHeight());
        Assert.Equal("https://k.example/terms", bridge.GetTosUrl());
        // No answer is set for getPrivacyUrl, so the Java side returns null, which the bridge has
        // to turn into an empty string.
        Assert.Equal(string.Empty, bridge.GetPrivacyUrl());
    }

    [Fact]
    public void The_consent_queries_are_answered_locally_without_the_plug_in()
    {
        using var bed = new SdkCoreTestBed();
        // Registered so that a query that did go to Java would show up in Calls, which must stay
        // empty.
        var plugin = new RecordingEventClass().Register();
        var bridge = new AndroidBridge { DebugMode = true };

        bridge.StartGDPR();
        // A single true fails the assertion. While the answers are false the short circuit skips
        // none of the six queries, so each one runs.
        Assert.False(bridge.IsPolicyShown() || bridge.IsBasePolicyRequired() || bridge.IsRegisterPolicyRequired()
            || bridge.IsBasePolicyAccepted() || bridge.IsRegisterPolicyAccepted() || bridge.IsRegisterPolicyRevoked());
        Assert.Equal(string.Empty, bridge.GetPolicyError());
        bridge.OrientationChangeEvent();

        Assert.Empty(plugin.Calls);
        // The local consent lines go to the engine's log without the facade's prefix.
        Assert.Contains("Call Android. StartGDPR", bed.Lines.Select(l => l.Text));
        Assert.Contains("Call Android. GetPolicyError", bed.Lines.Select(l => l.Text));
        Assert.Contains("ZURodivi: Call Android. OrientationChangeEvent. orientation: Landscape", bed.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Without_the_plug_in_every_call_is_logged_and_answers_false_zero_or_empty()
    {
        using var bed = new SdkCoreTestBed();
        var bridge = new AndroidBridge();

        bridge.ShowInterstitial();
        bridge.Share("vk", new() { ["a"] = "b" });
        Assert.False(bridge.IsInterstitialReady());
        Assert.Equal(0, bridge.GetBannerWidth());
        Assert.Equal(string.Empty, bridge.GetSocialNetworks());
        bridge.AddAdListener("ZURodivi", "banner");

        // The six bridge calls above leave one exception line each.
        Assert.Equal(6, bed.Lines.Count(l => l.Type == KnockoutLeague.Engine.LogType.Exception && l.Text.Contains("ClassNotFoundException")));
        // AddAdListener also reports its attempt and its failure in lines of its own, although
        // DebugMode is off.
        Assert.Equal(["ZURodivi: TRYING TO ADD LISTENER", "ZURodivi: EXCEPTION AT ADD LISTENER"],
            bed.Lines.Where(l => l.Text.Contains("LISTENER")).Select(l => l.Text));
    }

    [Fact]
    public void A_method_that_throws_inside_the_plug_in_never_reaches_the_caller()
    {
        using var bed = new SdkCoreTestBed();
        var plugin = new RecordingEventClass().Register();
        plugin.Throwing.Add("isRewardedVideoReady");
        // Handle throws before it looks up answers, so this true is not returned. If the throw
        // were lost it would be, and the assertion below would fail.
        plugin.Answers["isRewardedVideoReady"] = true;

        Assert.False(new AndroidBridge().IsRewardedVideoReady());
        Assert.Contains(bed.Lines, l => l.Type == KnockoutLeague.Engine.LogType.Exception && l.Text.Contains("failed inside the plug-in"));
    }

    [Fact]
    public void A_share_as_the_very_first_call_still_reaches_the_plug_in()
    {
        using var bed = new SdkCoreTestBed();
        var plugin = new RecordingEventClass().Register();
        var bridge = new AndroidBridge();
        // Creating the bridge does not fetch the activity context; it is still null here and has
        // to be set by the time Share returns.
        Assert.Null(bridge.playerActivityContext);

        bridge.Share("facebook", new() { ["title"] = "Champion" });

        Assert.Equal(["share(facebook,{title=Champion})"], plugin.Calls);
        Assert.NotNull(bridge.playerActivityContext);
    }

    [Fact]
    public void Trace_lines_name_each_call_and_its_answer_only_in_debug_mode()
    {
        using var bed = new SdkCoreTestBed();
        var plugin = new RecordingEventClass().Register();
        plugin.Answers["isAdDisabled"] = true;
        var bridge = new AndroidBridge();
        // This call must leave no line of any kind, because the comparison at the end covers the
        // whole log, not just what follows DebugMode.
        bridge.IsAdDisabled();
        Assert.DoesNotContain(bed.Lines, l => l.Text.Contains("Call Android"));

        bridge.DebugMode = true;
        bridge.NewSceneEvent();
        bridge.IsAdDisabled();
        bridge.SetBannerVisible(false);
        bridge.AddAdListener("ZURodivi", "video");
        bridge.Share("vk", new() { ["secret"] = "value" });

        // Five calls give seven lines, since IsAdDisabled and AddAdListener write two each. The
        // line for Share leaves out the network and the map's contents.
        Assert.Equal(
        [
            "ZURodivi: Call Android. NewScene. From: com.tarnix.events.Event.newScene",
            "ZURodivi: Type: Boolean",
            "ZURodivi: Call Android. IsAdDisabled: True",
            "ZURodivi: Call Android. SetBannerVisible to False",
            "ZURodivi: TRYING TO ADD LISTENER",
            "ZURodivi: Call Android. AddAdListener. gameObjectName: ZURodivi; bannerType: video",
            "ZURodivi: Call Android. Share",
        ], bed.Lines.Select(l => l.Text));
    }

    [Fact]
    public void The_dispatcher_picks_the_Android_bridge_when_the_plug_in_is_registered_and_the_mock_otherwise()
    {
        using (var bed = new SdkCoreTestBed())
        {
            Assert.IsType<MockBridge>(NativeBridge.nativeBridge);
        }

        // A second runtime: the mock picked under the first bed must not carry over to it.
        using (var bed = new SdkCoreTestBed())
        {
            // Registered before the dispatcher is first read under this bed, because the presence
            // of the class decides the choice.
            new RecordingEventClass().Register();
            Assert.IsType<AndroidBridge>(NativeBridge.nativeBridge);
            // Repeated reads must give one object, or settings such as DebugMode would be lost
            // between calls.
            Assert.Same(NativeBridge.nativeBridge, NativeBridge.nativeBridge);
        }
    }
}
