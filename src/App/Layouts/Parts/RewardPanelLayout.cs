using System.Numerics;
using DedoRor.RewardManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// The main menu's rewarded video: a panel top right with the coin counter and "Watch a video", which starts a rewarded
/// video; a video watched to its end adds the coins the ad network reports for it (on the desktop the plug-in's
/// "reward_amount"), kept in the preferences. While no video is ready the button gives way to a muted "No video yet".
/// </summary>
public static class RewardPanelLayout
{
    /// <summary>Preference key of the coin counter.</summary>
    public const string CoinsKey = "RewardCoins";

    /// <summary>Builds the panel on the main menu's <paramref name="root"/>.</summary>
    public static SceneObject Build(SceneObject root)
    {
        var panel = UiKit.PanelBox(root, "RewardPanel", UiKit.TopRight, new Vector2(-UiKit.Margin, UiKit.Margin), new Vector2(380, 96), UiKit.TopRight);
        UiKit.Shape(panel, "RewardCoin", UiKit.Left, new Vector2(20, 0), new Vector2(40, 40), KitPalette.Secondary, 20, UiKit.Left);
        UiKit.Shape(panel, "RewardCoinInner", UiKit.Left, new Vector2(30, 0), new Vector2(20, 20), KitPalette.Background.WithAlpha(0.35f), 10, UiKit.Left);
        var count = UiKit.Text(panel, "RewardCount", "0", 32, UiKit.TopLeft, new Vector2(72, 12), new Vector2(120, 40), KitPalette.Text, FontStyle.Bold,
            UiAlignment.Left);
        count.Wrap = false;
        count.AutoSize = true;
        count.MinSize = 16;
        count.MaxSize = 32;
        var coins = UiKit.Text(panel, "RewardCoinsLabel", "", 16, UiKit.TopLeft, new Vector2(72, 54), new Vector2(120, 24), KitPalette.Muted,
            FontStyle.Bold, UiAlignment.Left, 1);
        Words.Show(coins, WordKeys.Coins);
        coins.Wrap = false;
        coins.AutoSize = true;
        coins.MinSize = 14;
        coins.MaxSize = 16;
        var reward = count.Owner.AddComponent<ExampleReward>();
        reward.rewardText = count;
        reward.addReportedReward = true;
        reward.preferenceKey = CoinsKey;

        var watch = UiKit.Button(UiKit.Box(panel, "WatchVideoButton", UiKit.Right, new Vector2(-16, 0), new Vector2(172, 60), UiKit.Right),
            "", KitPalette.Primary, textSize: 18);
        Words.Show(watch, WordKeys.WatchVideo);
        watch.Owner.AddComponent<TapSound>();
        watch.OnClick.AddListener(watch.Owner.GetComponent<TapSound>()!.Play);
        watch.Owner.AddComponent<RewardButton>().abstractReward = reward;
        var waiting = UiKit.Text(panel, "NoVideoYet", "", 16, UiKit.Right, new Vector2(-16, 0), new Vector2(172, 60),
            KitPalette.Muted, FontStyle.Normal, UiAlignment.Center);
        Words.Show(waiting, WordKeys.NoVideoYet, Capitalization.None);
        waiting.AutoSize = true;
        waiting.MinSize = 14;
        waiting.MaxSize = 16;
        var ready = panel.AddComponent<RewardReadyView>();
        ready.readyObject = [watch.Owner];
        ready.notReadyObject = [waiting.Owner];
        UiKit.KeepApart("RewardPanel", count.Owner, coins.Owner, watch.Owner);
        return panel;
    }
}
