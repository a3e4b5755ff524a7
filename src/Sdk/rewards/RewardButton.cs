namespace DedoRor.RewardManager;

/// <summary>A button that starts its reward's video.</summary>
public sealed class RewardButton : AbstractButtonView
{
    /// <summary>The error of a button without a reward.</summary>
    public const string NO_REWARD_MESSAGE = "Нет ссылки на дату";

    /// <summary>The reward the button starts.</summary>
    public AbstractReward? abstractReward;

    /// <inheritdoc />
    protected override void OnButtonClicked()
    {
        if (abstractReward is null)
        {
            ZURodivi.ZURodivi.deReriri.LogError(NO_REWARD_MESSAGE);
            return;
        }

        abstractReward.Show();
    }
}
