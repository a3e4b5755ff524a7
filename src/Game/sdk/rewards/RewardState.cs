namespace DedoRor.RewardManager;

/// <summary>The rewards' static state in one engine runtime: the callbacks of the show under way and its success flag.</summary>
internal sealed class RewardState
{
    public Action? OnSuccess;
    public Action? OnFail;
    public bool isSuccess;
    public AbstractReward? showing;
}
