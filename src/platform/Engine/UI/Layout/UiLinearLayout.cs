/*
 * Lays out a row or a column with one algorithm written in terms of "along" the line and "across"
 * it; a subclass only answers IsHorizontal, and Along, Across and Make translate to and from x and
 * y. PreferredSize adds up the children along the line and takes the largest across it. Arrange
 * first works out a size for every child, then shares the spare space, and only then places them,
 * because the share depends on the total.
 */
using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Places children in a row or a column with spacing. It can set the children's sizes to their preferred sizes
/// (control) and share spare space among them (expand); across the line a controlled child takes its preferred
/// size, or the full inner size when expanded.
/// </summary>
public abstract class UiLinearLayout : UiLayoutGroup
{
    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    /// <summary>
    /// Expanding an axis has an effect only while the same axis is also controlled.
    /// </summary>
    public bool ExpandChildWidth { get; set; }
    public bool ExpandChildHeight { get; set; }
    /// <summary>Lays the children out from the last to the first.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>True for a row, false for a column.</summary>
    protected abstract bool IsHorizontal { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var children = LayoutChildren();
            var along = 0f;
            var across = 0f;
            foreach (var c in children)
            {
                // Preferred sizes are looked up only if an axis is controlled; an uncontrolled
                // axis reports the child's current size.
                var size = Controlled(true) || Controlled(false) ? PreferredOf(c) : c.Size;
                var p = new Vector2(Controlled(true) ? size.X : c.Size.X, Controlled(false) ? size.Y : c.Size.Y);
                along += Along(p);
                across = Math.Max(across, Across(p));
            }
            if (children.Count > 1) along += Spacing * (children.Count - 1);
            return IsHorizontal
                ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
                : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        // LayoutChildren builds a new list on each call, so reversing it leaves the sibling order
        // alone.
        if (ReverseArrangement) children.Reverse();
        var own = Owner.Rect.Rect;
        var inner = new Vector2(own.Width - Padding.Horizontal, own.Height - Padding.Vertical);
        var controlAlong = Controlled(IsHorizontal);
        var controlAcross = Controlled(!IsHorizontal);
        var expandAlong = IsHorizontal ? ExpandChildWidth : ExpandChildHeight;
        var expandAcross = IsHorizontal ? ExpandChildHeight : ExpandChildWidth;

        var sizes = new Vector2[children.Count];
        var total = Spacing * (children.Count - 1);
        var flexTotal = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var pref = controlAlong || controlAcross ? PreferredOf(children[i]) : children[i].Size;
            var current = children[i].Size;
            var a = controlAlong ? Along(pref) : Along(current);
            var b = controlAcross ? (expandAcross ? Across(inner) : Across(pref)) : Across(current);
            sizes[i] = Make(a, b);
            total += a;
            flexTotal += FlexibleOf(children[i], IsHorizontal);
        }
        var spare = Along(inner) - total;
        // Spare space is shared by flexible weight: inner 400 with two children of 100 and spacing
        // 20 leaves 180, and weights 1 and 2 grow them to 160 and 220. Children are not shrunk
        // when spare is negative, and the flexTotal test avoids a division by zero when all
        // weights are 0.
        if (controlAlong && expandAlong && spare > 0 && flexTotal > 0)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var grow = spare * FlexibleOf(children[i], IsHorizontal) / flexTotal;
                sizes[i] = Make(Along(sizes[i]) + grow, Across(sizes[i]));
            }
            total += spare;
            // The children now fill the line, so the alignment below must not shift them.
            spare = 0;
        }
        var alignAlong = IsHorizontal ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        var alignAcross = IsHorizontal ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        var pos = (IsHorizontal ? Padding.Left : Padding.Top) + Math.Max(0, spare) * alignAlong;
        var acrossStart = IsHorizontal ? Padding.Top : Padding.Left;
        for (var i = 0; i < children.Count; i++)
        {
            // Unlike along the line, a negative difference is kept: a child of 140 in an inner
            // size of 100, centred, starts 20 before the padding edge and overflows evenly on both
            // sides.
            var offAcross = acrossStart + (Across(inner) - Across(sizes[i])) * alignAcross;
            Place(children[i], Make(pos, offAcross), sizes[i]);
            pos += Along(sizes[i]) + Spacing;
        }
    }

    private bool Controlled(bool horizontalAxis) => horizontalAxis ? ControlChildWidth : ControlChildHeight;
    private float Along(Vector2 v) => IsHorizontal ? v.X : v.Y;
    private float Across(Vector2 v) => IsHorizontal ? v.Y : v.X;
    private Vector2 Make(float along, float across) => IsHorizontal ? new Vector2(along, across) : new Vector2(across, along);
}
