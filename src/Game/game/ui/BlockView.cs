using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;

/// <summary>The input block's view: while enabled, <see cref="view"/> (a cover that takes the pointer) is shown exactly while the block is on.</summary>
public sealed class BlockView : Component
{
    /// <summary>The cover.</summary>
    public SceneObject? view;

    /// <summary>Shows or hides the cover.</summary>
    public void ActivateBlock(bool status) => view?.SetActive(status);

    /// <summary>Follows the block.</summary>
    protected override void OnEnable() => BlockManager.OnActivateBlock += ActivateBlock;

    /// <summary>Stops following it.</summary>
    protected override void OnDisable() => BlockManager.OnActivateBlock -= ActivateBlock;
}
