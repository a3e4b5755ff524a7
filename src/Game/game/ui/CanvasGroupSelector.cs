using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>Switches the alpha and the input flags of the target's group between two looks.</summary>
public class CanvasGroupSelector : Selector<CanvasGroupSelectorSettings>
{
    private UiGroup? Group => (Target ?? Owner).GetComponent<UiGroup>();

    /// <inheritdoc />
    protected override void ApplyNow(CanvasGroupSelectorSettings s)
    {
        if (Group is not { } g) return;
        g.Alpha = s.value;
        g.Interactable = s.interctable;
        g.BlocksInput = s.blockable;
    }

    /// <inheritdoc />
    protected override Tween? StartTween(CanvasGroupSelectorSettings s) =>
        Group is { } g ? Tweens.Alpha(g, s.value, s.time) : null;

    /// <summary>The input flags follow at once; they do not wait for the alpha tween.</summary>
    protected override void AfterChange(CanvasGroupSelectorSettings s)
    {
        if (Group is not { } g) return;
        g.Interactable = s.interctable;
        g.BlocksInput = s.blockable;
    }
}
