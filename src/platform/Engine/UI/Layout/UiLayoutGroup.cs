using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Base of the layout helpers: places the active children of its element inside its padding, after the late step.
/// Children with a layout element that ignores layout are left where they are.
/// </summary>
public abstract class UiLayoutGroup : Component, IUiLayoutSource
{
    public UiPadding Padding { get; set; }
    /// <summary>Where the block of children sits when they do not fill the element.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.TopLeft;

    /// <summary>The size the children need, including padding (read by size fitters and outer groups).</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Places the children; called by the layout pass after the late step.</summary>
    public abstract void Arrange();

    /// <summary>The children that take part in the layout, in sibling order.</summary>
    protected List<UiRect> LayoutChildren()
    {
        var list = new List<UiRect>();
        foreach (var t in Transform.Children)
        {
            if (t is not UiRect r || !t.Owner.ActiveSelf) continue;
            var le = t.Owner.GetComponent<UiLayoutElement>();
            if (le != null && le.Enabled && le.IgnoreLayout) continue;
            list.Add(r);
        }
        return list;
    }

    /// <summary>The preferred size of a child: its layout element's values, else its content's, else its current size.</summary>
    protected static Vector2 PreferredOf(UiRect child)
    {
        var size = child.Size;
        Vector2? content = null;
        foreach (var c in child.Owner.Components)
            if (c is IUiLayoutSource src && c.Enabled) { content = src.PreferredSize; break; }
        if (content is { } p) size = p;
        var le = child.Owner.GetComponent<UiLayoutElement>();
        if (le != null && le.Enabled)
        {
            if (le.PreferredWidth >= 0) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) size.Y = le.PreferredHeight;
        }
        return size;
    }

    /// <summary>A child's share of spare space along x (horizontal) or y.</summary>
    protected static float FlexibleOf(UiRect child, bool horizontal)
    {
        var le = child.Owner.GetComponent<UiLayoutElement>();
        var v = le == null || !le.Enabled ? -1 : horizontal ? le.FlexibleWidth : le.FlexibleHeight;
        return v < 0 ? 1f : v;
    }

    /// <summary>Puts a child's top-left corner at <paramref name="topLeft"/> (in this element's space from its top-left) with a size.</summary>
    protected void Place(UiRect child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        // Anchors at the parent's top-left corner: the anchored position is measured from there to the pivot.
        child.AnchoredPosition = topLeft + size * child.Pivot;
    }
}
