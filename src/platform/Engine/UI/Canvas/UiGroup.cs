namespace KnockoutLeague.Engine;

/// <summary>
/// Controls a UI subtree as a whole: its opacity multiplies into every child's drawing, <see cref="Interactable"/>
/// switches off the selectables below, and <see cref="BlocksInput"/> false lets the pointer pass through the
/// subtree to whatever lies behind. <see cref="IgnoreParentGroups"/> makes it ignore the groups above it.
/// </summary>
public sealed class UiGroup : Component, IHasAlpha
{
    private float alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every selectable below non-interactable (they draw in their disabled tint).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the subtree's raycast targets.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>True stops the groups above this one from affecting its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined effect of the enabled groups on an object and above it.</summary>
    public static (float alpha, bool interactable, bool blocksInput) Evaluate(SceneObject obj)
    {
        var a = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.Owner.GetComponent<UiGroup>();
            if (g == null || !g.Enabled) continue;
            a *= g.alpha;
            interactable &= g.Interactable;
            blocks &= g.BlocksInput;
            if (g.IgnoreParentGroups) break;
        }
        return (a, interactable, blocks);
    }
}
