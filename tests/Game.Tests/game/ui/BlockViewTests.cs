/*
 * Checks that a BlockView shows its cover when BlockManager.CallBlock runs, and hides it at once
 * when the manager is disabled in the middle of the wait.
 */
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.ui;

/// <summary>The input block's cover follows the SDK's block, also when the block manager is switched off mid-wait.</summary>
public sealed class BlockViewTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_cover_shows_while_the_block_is_on_and_goes_when_its_manager_is_switched_off_during_the_wait()
    {
        var viewHolder = new SceneObject("BlockViewHolder").AddComponent<BlockView>();
        viewHolder.view = new SceneObject("Cover");
        viewHolder.view.SetActive(false);
        var block = new SceneObject("Block").AddComponent<BlockManager>();
        bed.Host.Step();

        BlockManager.CallBlock();
        Assert.True(viewHolder.view.ActiveSelf);
        block.Enabled = false;
        Assert.False(viewHolder.view.ActiveSelf);
        // Six more seconds show that nothing left over from the interrupted wait turns the cover
        // on again.
        bed.Host.StepSeconds(6f);
        Assert.False(viewHolder.view.ActiveSelf);
    }
}
