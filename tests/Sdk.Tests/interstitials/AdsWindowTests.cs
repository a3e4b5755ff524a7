/*
 * Plays the advertising plug-in against an ads window. Open activates the window, then a test
 * raises the impression, close or failed-load event, or lets host time pass, and checks which
 * window is open and whether a cool-down runs. The impression is the turning point: before it the
 * window gives up without a cool-down, and after it the window waits for the ad's close.
 */
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;
using Ad = ZURodivi.Ad;

namespace KnockoutLeague.Sdk.Tests.interstitials;

/// <summary>
/// The ads window: it asks for the advertisement only when one is ready, closes with the ad's close and starts the
/// cool-down, and never stays open for a plug-in that shows nothing.
/// </summary>
public sealed class AdsWindowTests : IDisposable
{
    private readonly InterstitialBed bed = new();
    private readonly InterstitialData ads = new() { id = "ads", interval = 45 };

    /// <summary>
    /// Data and window point at each other: the template's component needs the data, and the data
    /// needs the window that holds the template. Both links must exist before Open.
    /// </summary>
    public AdsWindowTests()
    {
        var template = SceneObject.CreateTemplate("ads", ui: true);
        template.AddComponent<ExampleAdsWindow>().interstitialData = ads;
        ads.interstitialWindow = new InterstitialWindow { id = "ads", intestitialWindowPrefab = template };
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The step after activation gives the new window a frame to start before the test raises any
    /// event.
    /// </summary>
    private void Open()
    {
        ads.interstitialWindow!.ActivateInterstitialWindow(true);
        bed.Host.Step();
    }

    // The plug-in's onInterstitialFailed message, as the facade raises it.
    private static void FailedLoad() => EngineRuntime.Current.Services.GetOrAdd(static () => new ZURodiviState()).InterstitialFailedEvent.Raise();

    private int Shows => bed.Bridge.Of(nameof(INativeBridge.ShowInterstitial)).Count();

    [Fact]
    public void The_ad_s_close_closes_the_window_and_starts_its_cool_down()
    {
        bed.Bridge.InterstitialReady = true;
        Open();
        Assert.Equal(1, Shows);
        Ad.Interstitial.OnImpressionEvent();
        Assert.True(Audio.Paused);
        bed.Host.StepSeconds(20f); // the ad may stay up as long as it likes
        Assert.Equal("ads", bed.OpenWindow);

        Ad.Interstitial.OnClosedEvent();
        Assert.Null(bed.OpenWindow);
        Assert.False(Audio.Paused);
        // Just under the 45 second interval, so the cool-down runs from the ad's close. Counted
        // from the opening, the 20 seconds on screen would have left about 25.
        Assert.InRange(InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime, 44f, 45f);
        Ad.Interstitial.OnClosedEvent(); // a later close of another ad finds nothing to close
        Assert.Null(bed.OpenWindow);
    }

    [Theory]
    [InlineData("not ready")]
    [InlineData("failed")]
    [InlineData("no impression")]
    [InlineData("back")]
    public void Without_an_advertisement_the_window_closes_without_a_cool_down_and_the_next_one_may_open(string outcome)
    {
        // With no ad ready the window has already closed by the end of Open, so the switch has no
        // case for it and no show request is expected. The other outcomes each make one request
        // first.
        bed.Bridge.InterstitialReady = outcome != "not ready";
        Open();
        switch (outcome)
        {
            case "failed":
                bed.Host.StepSeconds(1f);
                Assert.Equal("ads", bed.OpenWindow);
                FailedLoad();
                break;
            case "no impression":
                // Still open after 4.8 seconds and closed after 5.2, which brackets the wait for
                // an impression at about five seconds.
                bed.Host.StepSeconds(4.8f);
                Assert.Equal("ads", bed.OpenWindow);
                bed.Host.StepSeconds(0.4f);
                break;
            case "back":
                bed.Controller.OpenWindow!.GetComponent<ExampleAdsWindow>()!.CloseWithoutAdvertisement();
                break;
        }

        Assert.Null(bed.OpenWindow);
        Assert.Equal(outcome == "not ready" ? 0 : 1, Shows);
        Assert.True(InterstitialTimerManager.TimeIsOver);
        // With no cool-down running, another window can open straight away.
        bed.B.interstitialWindow!.ActivateInterstitialWindow(true);
        Assert.Equal("B", bed.OpenWindow);
    }

    [Fact]
    public void Once_the_ad_is_on_screen_neither_the_wait_nor_a_failed_load_closes_the_window()
    {
        bed.Bridge.InterstitialReady = true;
        Open();
        Ad.Interstitial.OnImpressionEvent();
        FailedLoad();
        // Twice the usual wait, so a timer left running after the impression would show up here.
        // The explicit call below must be ignored as well.
        bed.Host.StepSeconds(10f);
        Assert.Equal("ads", bed.OpenWindow);
        bed.Controller.OpenWindow!.GetComponent<ExampleAdsWindow>()!.CloseWithoutAdvertisement();
        Assert.Equal("ads", bed.OpenWindow);
    }
}
