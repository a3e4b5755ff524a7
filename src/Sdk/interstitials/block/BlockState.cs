using ZURodivi;

namespace DedoRor.InterstitialManager;

/// <summary>The input block's handler lists in one engine runtime.</summary>
internal sealed class BlockState
{
    public readonly SdkEvent<Action<bool>> OnActivateBlock = new("BlockManager.OnActivateBlock");
    public readonly SdkEvent<Action> OnCallBlockOnDuration = new("BlockManager.OnCallBlockOnDuration");
    public readonly SdkEvent<Action> OnLiftBlock = new("BlockManager.OnLiftBlock");
}
