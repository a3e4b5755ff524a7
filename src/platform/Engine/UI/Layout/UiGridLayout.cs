/*
 * Derives a column and row count from the child count and the constraint, then uses that shape
 * both to report the wanted size and to place the children. PreferredSize and Arrange both go
 * through Shape and Extent, so the reported size and the placed block agree for the same element
 * width. Children's own preferred sizes are not read; each one is given CellSize.
 */
using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>Places the children in equal cells, row by row from the top-left, with spacing between cells.</summary>
public sealed class UiGridLayout : UiLayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var n = LayoutChildren().Count;
            var (cols, rows) = Shape(n);
            return new Vector2(Padding.Horizontal + Extent(cols, CellSize.X, Spacing.X), Padding.Vertical + Extent(rows, CellSize.Y, Spacing.Y));
        }
    }

    public override void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var (cols, rows) = Shape(children.Count);
        var own = Owner.Rect.Rect;
        var block = new Vector2(Extent(cols, CellSize.X, Spacing.X), Extent(rows, CellSize.Y, Spacing.Y));
        var inner = new Vector2(own.Width - Padding.Horizontal, own.Height - Padding.Vertical);
        // Spare room is split by the alignment fraction: inner width 400 and block width 320 with
        // a centred alignment shift the block by 40. An oversized block counts as zero spare, so
        // it starts at the padding and overflows right and down.
        var start = new Vector2(Padding.Left + Math.Max(0, inner.X - block.X) * ChildAlignment.Horizontal(),
                                Padding.Top + Math.Max(0, inner.Y - block.Y) * ChildAlignment.Vertical());
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            Place(children[i], start + new Vector2(col * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }

    private (int cols, int rows) Shape(int n)
    {
        if (n == 0) return (0, 0);
        var count = Math.Max(1, ConstraintCount);
        int cols;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: cols = count; break;
            case GridConstraint.FixedRowCount: cols = (n + count - 1) / count; break;
            default:
                var width = Owner.Rect.Rect.Width - Padding.Horizontal;
                // The added spacing makes up for the last column having no gap after it: width
                // 320, cells of 100 and spacing 10 give 330 / 110 = 3 columns.
                cols = Math.Max(1, (int)MathF.Floor((width + Spacing.X) / Math.Max(1f, CellSize.X + Spacing.X)));
                break;
        }
        // With fewer children than columns the block shrinks to the children, so alignment acts on
        // filled cells only.
        cols = Math.Clamp(cols, 1, n);
        return (cols, (n + cols - 1) / cols);
    }

    private static float Extent(int count, float cell, float spacing) => count <= 0 ? 0 : count * cell + (count - 1) * spacing;
}
