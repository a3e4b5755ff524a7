/*
 * Folds a control's natural size, stretch flags and layout options into one request, which
 * GuiLayoutGroup reads in WidthFor and Place, applying the maximums last.
 */
using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>The size a control asks of automatic layout, after its style and options were applied.</summary>
internal struct GuiLayoutSizing
{
    public Vector2 Natural;
    public bool ExpandWidth;
    public bool ExpandHeight;
    public float MaxWidth;
    public float MaxHeight;
    /// <summary>Wrapped text may be narrower than its natural width; its height then follows the given width.</summary>
    public bool Shrinks;

    /// <summary>
    /// Options apply in order, so a later one builds on or replaces an earlier one; Shrinks stays
    /// false here.
    /// </summary>
    public static GuiLayoutSizing From(Vector2 natural, bool expandWidth, bool expandHeight, ReadOnlySpan<GuiLayoutOption> options)
    {
        var s = new GuiLayoutSizing
        {
            Natural = natural,
            ExpandWidth = expandWidth,
            ExpandHeight = expandHeight,
            MaxWidth = float.PositiveInfinity,
            MaxHeight = float.PositiveInfinity,
        };
        foreach (var o in options)
        {
            // Negative, NaN and infinite values become 0, so an infinite MaxWidth caps at 0.
            var v = float.IsFinite(o.Value) ? Math.Max(0, o.Value) : 0;
            switch (o.Kind)
            {
                // The cap equals the size, so a later ExpandWidth still cannot widen it.
                case GuiLayoutOptionKind.Width: s.Natural.X = v; s.MaxWidth = v; s.ExpandWidth = false; break;
                case GuiLayoutOptionKind.Height: s.Natural.Y = v; s.MaxHeight = v; s.ExpandHeight = false; break;
                // Raises only the natural size: Width 100 then MinWidth 150 asks for 150 but is
                // placed at 100.
                case GuiLayoutOptionKind.MinWidth: s.Natural.X = Math.Max(s.Natural.X, v); break;
                case GuiLayoutOptionKind.MinHeight: s.Natural.Y = Math.Max(s.Natural.Y, v); break;
                case GuiLayoutOptionKind.MaxWidth: s.MaxWidth = v; s.Natural.X = Math.Min(s.Natural.X, v); break;
                case GuiLayoutOptionKind.MaxHeight: s.MaxHeight = v; s.Natural.Y = Math.Min(s.Natural.Y, v); break;
                // Tests the raw value, so -1 also turns stretching on.
                case GuiLayoutOptionKind.ExpandWidth: s.ExpandWidth = o.Value != 0; break;
                case GuiLayoutOptionKind.ExpandHeight: s.ExpandHeight = o.Value != 0; break;
            }
        }
        return s;
    }
}
