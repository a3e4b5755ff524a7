/*
 * Plays rewarded videos of 3 s on virtual time and checks the events that "Game" hears, the texts
 * on the screen and which advertisement fills it. The tests start from ReadyBed, so a "ready"
 * event is already in the list before they act. From there a video is either watched past its end,
 * which puts "success" before "closed", or left early by the button or by Back, which gives
 * "closed" without a reward.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>The plug-in's rewarded videos: success only for a video watched to its end, closed either way.</summary>
public class RewardedVideoTests
{
    /// <summary>
    /// Listens before waiting out the 1 s load so that the "ready" event is recorded. The caller
    /// owns the returned bed and must dispose it.
    /// </summary>
    private static EventsBed ReadyBed()
    {
        var bed = new EventsBed();
        bed.Listen("rewardedVideo");
        bed.Wait(1.2f);
        Assert.True(bed.Call<bool>("isRewardedVideoReady"));
        return bed;
    }

    [Fact]
    public void A_video_watched_to_the_end_reports_its_reward_then_closes()
    {
        using EventsBed bed = ReadyBed();

        bed.Call("showRewardedVideo");
        bed.Wait(1.5f);
        // 1.5 s of 3 s is a fill of 0.5, compared to one decimal place because time advances in
        // whole frames.
        Assert.Equal(0.5f, bed.Host.Find("AdVideoProgress")!.GetComponent<UiImage>()!.FillAmount, 1);
        Assert.Equal("Reward in 2 s · closing now forfeits it", bed.Host.FindText("AdVideoStatus"));
        // 1.5 s + 1.6 s = 3.1 s, just past the end of the video.
        bed.Wait(1.6f);
        Assert.Equal("Reward earned: 25. Close to collect.", bed.Host.FindText("AdVideoStatus"));
        bed.Host.Click("AdCloseButton");
        bed.Host.Step();

        // Comparing the whole list checks the order and rules out extra events. One frame after
        // the close the next load can't have finished, so no second "ready" appears. The 25 is
        // RewardAmount from the quick settings.
        Assert.Equal(
        [
            """{"bannerType":"rewardedVideo","event":"ready"}""",
            """{"bannerType":"rewardedVideo","event":"imp"}""",
            """{"bannerType":"rewardedVideo","event":"success","data":{"reward":25}}""",
            """{"bannerType":"rewardedVideo","event":"closed"}""",
        ], bed.Game.AdEvents);
        Assert.Equal(FullScreenKind.None, bed.Network.FullScreen);
    }

    [Fact]
    public void A_video_closed_early_reports_no_success_and_the_next_one_loads()
    {
        using EventsBed bed = ReadyBed();

        bed.Call("showRewardedVideo");
        bed.Wait(1f);
        bed.Host.Click("AdCloseButton");
        // The 3 s leave room for the next 1 s load, whose "ready" then follows "closed". That is
        // why the check below skips the last event.
        bed.Wait(3f);

        Assert.DoesNotContain(bed.Game.AdEvents, e => e.Contains("success", StringComparison.Ordinal));
        Assert.Equal("""{"bannerType":"rewardedVideo","event":"closed"}""", bed.Game.AdEvents.SkipLast(1).Last());
        Assert.True(bed.Call<bool>("isRewardedVideoReady"));
    }

    // Without a pointer: Back on the keyboard or the gamepad closes the video as its close button does.
    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.Backspace, null)]
    [InlineData(null, GamepadButton.East)]
    [InlineData(null, GamepadButton.Select)]
    public void Back_on_the_keyboard_or_the_gamepad_closes_the_video(Key? key, GamepadButton? button)
    {
        using EventsBed bed = ReadyBed();

        bed.Call("showRewardedVideo");
        // Unlike an interstitial, a video can be left at once: 0.5 s is enough here. Each case
        // gives either a key or a button, and the null one is skipped.
        bed.Wait(0.5f);
        if (key is { } k) bed.Host.TapKey(k);
        if (button is { } b) bed.Host.TapButton(b);
        // It closes once Back is let go; the plug-in's message arrives a frame later.
        bed.Host.Step(2);

        Assert.Equal(FullScreenKind.None, bed.Network.FullScreen);
        Assert.Equal("""{"bannerType":"rewardedVideo","event":"closed"}""", bed.Game.AdEvents.Last());
    }

    [Fact]
    public void Only_one_full_screen_advertisement_shows_at_a_time()
    {
        using EventsBed bed = ReadyBed();
        bed.Call("showRewardedVideo");

        bed.Call("showInterstitial");
        bed.Call("showRewardedVideo");
        bed.Host.Step();

        Assert.Equal(FullScreenKind.RewardedVideo, bed.Network.FullScreen);
        // "Game" listens for rewarded videos alone, so this count shows that the second video call
        // had no effect; the FullScreen check above covers the interstitial.
        Assert.Single(bed.Game.AdEvents, e => e.Contains("imp", StringComparison.Ordinal));
    }
}
