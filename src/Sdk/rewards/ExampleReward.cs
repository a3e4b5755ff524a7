using System.Globalization;
using KnockoutLeague.Engine;

namespace DedoRor.RewardManager;

/// <summary>
/// A reward that adds <see cref="addReward"/> (or, with <see cref="addReportedReward"/>, the reward the ad network
/// reported for the view) to a counter for each complete view and shows the counter in the text of its object. The counter is kept in the preferences under <see cref="preferenceKey"/> and saved at once, so a reward
/// the player watched for is never lost.
/// </summary>
public sealed class ExampleReward : AbstractReward
{
    /// <summary>Amount added per complete view.</summary>
    public int addReward = 10;

    /// <summary>
    /// True: each complete view adds the reward the ad network reported with it, so the counter and the network's own
    /// "reward earned" always agree; <see cref="addReward"/> is then not used.
    /// </summary>
    public bool addReportedReward;

    /// <summary>The counter.</summary>
    public int currentReward;

    /// <summary>The text that shows the counter.</summary>
    public UiText? rewardText;

    /// <summary>Preference key of the counter.</summary>
    public string preferenceKey = "RewardCounter";

    /// <summary>How the counter is written; {0} is the count in the device's number format.</summary>
    public string format = "{0}";

    /// <summary>When it starts: reads the stored counter and shows it.</summary>
    protected override void Start()
    {
        rewardText ??= GetComponent<UiText>();
        int stored = Preferences.GetInt(preferenceKey, 0);
        if (stored < 0)
        {
            Log.Warning("ExampleReward: the stored counter " + stored + " under '" + preferenceKey + "' is negative; it counts from 0");
            stored = 0;
        }

        currentReward = stored;
        Fail();
    }

    /// <inheritdoc />
    public override void Success()
    {
        // Read again: another copy of the reward may have counted since this one started.
        int amount = addReportedReward ? ReportedReward : addReward;
        if (amount < 0 || (addReportedReward && amount == 0))
        {
            Log.Warning("ExampleReward: the ad network reported a reward of " + amount + " for a complete view; nothing is added");
            amount = 0;
        }

        int stored = Math.Max(0, Preferences.GetInt(preferenceKey, currentReward));
        currentReward = (int)Math.Min(int.MaxValue, (long)stored + amount);
        Preferences.SetInt(preferenceKey, currentReward);
        Preferences.Save();
        Fail();
    }

    /// <inheritdoc />
    public override void Fail()
    {
        if (rewardText is not null) rewardText.Text = string.Format(CultureInfo.CurrentCulture, format, currentReward.ToString("N0", CultureInfo.CurrentCulture));
    }
}
