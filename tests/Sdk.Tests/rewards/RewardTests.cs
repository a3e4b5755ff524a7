/*
 * Checks that rewarded videos pay the right reward the right amount. A test makes an
 * ExampleReward, calls Show, then plays the ad network's part by raising the static
 * Ad.RewardedVideo events, since the recording bridge shows no real video. The result is read from
 * the reward, its text and the stored preference. Payment needs a success between the show and the
 * close, and every reward hears the same events, so each must know whether the video was its own.
 */
using DedoRor.InterstitialManager;
using DedoRor.RewardManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.interstitials;
using Xunit;
using Ad = ZURodivi.Ad;

namespace KnockoutLeague.Sdk.Tests.rewards;

/// <summary>Rewarded videos: a complete view pays once, a skipped one never, and only the reward that started the video gets its result.</summary>
public sealed class RewardTests : IDisposable
{
    private readonly InterstitialBed bed = new();
    private readonly List<bool> blocks = [];

    public RewardTests()
    {
        bed.Bridge.RewardedVideoReady = true;
        BlockManager.OnActivateBlock += blocks.Add;
        new SceneObject("Block").AddComponent<BlockManager>();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The fields are filled before the step, in which the reward can read the stored total under
    /// its key and show it. A second call with the same key therefore makes a fresh copy of the
    /// same reward.
    /// </summary>
    private ExampleReward Reward(string key = "Coins")
    {
        var holder = SceneObject.CreateUi("Reward" + key);
        var text = holder.AddComponent<UiText>();
        var reward = holder.AddComponent<ExampleReward>();
        reward.rewardText = text;
        reward.addReward = 10;
        reward.preferenceKey = key;
        bed.Host.Step();
        return reward;
    }

    /// <summary>
    /// Raises the events in the order of a real viewing. A skipped video differs only in having no
    /// success event. The 50 is what the network reports; a reward pays its own addReward of 10
    /// unless addReportedReward is set.
    /// </summary>
    private static void Watch(bool toTheEnd)
    {
        Ad.RewardedVideo.OnImpressionEvent();
        if (toTheEnd) Ad.RewardedVideo.OnSuccessEvent(50);
        Ad.RewardedVideo.OnClosedEvent();
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void A_complete_view_adds_the_reward_and_stores_it_and_a_skipped_one_adds_nothing(bool toTheEnd, int expected)
    {
        var reward = Reward();
        reward.Show();
        Assert.Single(bed.Bridge.Of(nameof(ZURodivi.INativeBridge.ShowRewardedVideo)));
        // Starting the video also raises the input block, before any ad event arrives.
        Assert.Equal([true], blocks);
        Watch(toTheEnd);
        Assert.Equal(expected, reward.currentReward);
        Assert.Equal(expected, Preferences.GetInt("Coins"));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.CurrentCulture), reward.rewardText!.Text);
        Ad.RewardedVideo.OnClosedEvent(); // a close without a show of this reward pays nothing
        Assert.Equal(expected, reward.currentReward);
    }

    /// <summary>
    /// The reported 35 is paid instead of the configured 10. A reported 0 does not fall back to
    /// those 10: nothing is added and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(35, 35)]
    [InlineData(0, 0)] // a success message without its amount
    public void A_reward_that_takes_the_reported_amount_adds_what_the_ad_network_reported(int reported, int expected)
    {
        var reward = Reward();
        reward.addReportedReward = true;
        reward.Show();
        Ad.RewardedVideo.OnImpressionEvent();
        Ad.RewardedVideo.OnSuccessEvent(reported);
        Ad.RewardedVideo.OnClosedEvent();
        Assert.Equal(expected, Preferences.GetInt("Coins"));
        Assert.Equal(expected == 0, bed.Bed.Warnings.Any(w => w.Contains("reported a reward of 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_success_left_over_from_an_earlier_video_does_not_pay_for_a_skipped_one()
    {
        var reward = Reward();
        // This success arrives before Show, so it must not count towards the video started next,
        // which closes without a success of its own.
        Ad.RewardedVideo.OnSuccessEvent(50); // a success without a close
        reward.Show();
        Watch(toTheEnd: false);
        Assert.Equal(0, reward.currentReward);
    }

    [Fact]
    public void With_two_rewards_on_screen_only_the_one_that_started_the_video_gets_its_result()
    {
        var coins = Reward("Coins");
        var gems = Reward("Gems");
        // Both rewards are alive and receive the events, but only Gems was shown, so the 10 go to
        // Gems and Coins stays at 0 in memory and in storage.
        gems.Show();
        Watch(toTheEnd: true);
        Assert.Equal(10, gems.currentReward);
        Assert.Equal(0, coins.currentReward);
        Assert.Equal(0, Preferences.GetInt("Coins"));
    }

    [Fact]
    public void A_reward_whose_screen_closed_during_the_video_is_still_paid_and_a_new_copy_shows_it()
    {
        var reward = Reward();
        reward.Show();
        // The reward's object is inactive while the events arrive, so payment must not depend on
        // its being active. The total is checked in the preference and then through a new copy,
        // which has to load it.
        reward.Owner.SetActive(false);
        Watch(toTheEnd: true);
        Assert.Equal(10, Preferences.GetInt("Coins"));
        Assert.Equal("10", Reward().rewardText!.Text);
    }

    [Fact]
    public void Without_a_ready_video_nothing_is_shown_or_blocked_and_a_button_without_a_reward_logs()
    {
        // Readiness is taken away before Show. The refusal must come before the bridge call and
        // before the input block, or the player would be locked out with no video to watch.
        bed.Bridge.RewardedVideoReady = false;
        Reward().Show();
        Assert.Empty(bed.Bridge.Of(nameof(ZURodivi.INativeBridge.ShowRewardedVideo)));
        Assert.Empty(blocks);
        Assert.Contains(bed.Bed.Errors, e => e.Contains(AbstractReward.NOT_READY_MESSAGE, StringComparison.Ordinal));

        var holder = SceneObject.CreateUi("RewardButton");
        var button = holder.AddComponent<UiButton>();
        // No reward is assigned to this button, so the click has to end in a logged error and not
        // an exception.
        holder.AddComponent<RewardButton>();
        button.OnClick.Invoke();
        Assert.Contains(bed.Bed.Errors, e => e.Contains(RewardButton.NO_REWARD_MESSAGE, StringComparison.Ordinal));
    }

    [Fact]
    public void The_ready_view_follows_the_video_s_readiness()
    {
        bed.Bridge.RewardedVideoReady = false;
        var ready = new SceneObject("Ready");
        var waiting = new SceneObject("Waiting");
        var view = new SceneObject("View").AddComponent<RewardReadyView>();
        view.readyObject = [ready];
        view.notReadyObject = [waiting];
        // The first state comes from an explicit call; the later ones come from ad events.
        // Readiness is changed before each event is raised, so the view finds the new value when
        // the event makes it look again.
        view.Review();
        Assert.Equal((false, true), (ready.ActiveSelf, waiting.ActiveSelf));
        bed.Bridge.RewardedVideoReady = true;
        Ad.RewardedVideo.OnReadyEvent();
        Assert.Equal((true, false), (ready.ActiveSelf, waiting.ActiveSelf));
        bed.Bridge.RewardedVideoReady = false;
        Ad.RewardedVideo.OnClosedEvent(); // a watched video is used up
        Assert.Equal((false, true), (ready.ActiveSelf, waiting.ActiveSelf));
    }
}
