namespace DedoRor.RewardManager;

/// <summary>The rewards' static state in one engine runtime: the callbacks of the show under way, its success flag and the reward the facade reported.</summary>
internal sealed class RewardState
{
    public Action? OnSuccess;
    public Action? OnFail;
    public bool isSuccess;
    public int reportedReward;
    public AbstractReward? showing;
}
