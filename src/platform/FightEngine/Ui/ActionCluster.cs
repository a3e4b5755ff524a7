using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Places the round action buttons in their slots bottom right: row 0 along the bottom, rows counting upwards, column
/// 0 at the right, columns counting leftwards. Up to 16:9 a window has room for <see cref="NarrowColumns"/> columns
/// beside the middle of the arena, where the fighters start; a slot in a further column (a fifth button beside punch)
/// moves up onto a row above the cluster there, and stays in its row on a wider window. Placed again when the window
/// changes shape.
/// </summary>
public sealed class ActionCluster : Component
{
    /// <summary>Columns a window up to 16:9 has room for.</summary>
    public const int NarrowColumns = 2;
    /// <summary>Canvas width from which a window is wide enough for more columns (4:3 is 960 wide, 16:9 1280, 21:9 1707).</summary>
    public const float WideCanvas = 1500;
    // Centre of the slot at row 0, column 0 from the bottom right corner, and the distance between two slots' centres.
    private static readonly Vector2 FirstSlot = new(-104, -136), Pitch = new(122, 116);

    private readonly List<(UiRect Button, int Row, int Column)> slots = new();
    private float placedWidth = -1;

    /// <summary>Adds a button in its slot (placed at once, and again on every change of the window's shape).</summary>
    public void Add(UiRect button, int row, int column)
    {
        slots.Add((button, row, column));
        placedWidth = -1;
        Place();
    }

    /// <summary>The slot a button of (<paramref name="row"/>, <paramref name="column"/>) takes on a canvas <paramref name="canvasWidth"/> wide, given the rows the cluster fills.</summary>
    public static (int Row, int Column) SlotOn(float canvasWidth, int row, int column, int rowsFilled)
    {
        if (canvasWidth >= WideCanvas || column < NarrowColumns) return (row, column);
        return (rowsFilled + row, column - NarrowColumns);
    }

    /// <summary>The centre of a slot from the bottom right corner, in canvas units.</summary>
    public static Vector2 Offset(int row, int column) => FirstSlot - new Vector2(column * Pitch.X, row * Pitch.Y);

    /// <inheritdoc />
    protected override void Update() => Place();

    private void Place()
    {
        var width = Owner.Rect.Rect.Width;
        if (MathF.Abs(width - placedWidth) < 0.5f) return;
        placedWidth = width;
        var rows = 0;
        foreach (var (_, row, column) in slots)
            if (column < NarrowColumns) rows = Math.Max(rows, row + 1);
        foreach (var (button, row, column) in slots)
        {
            var (r, c) = SlotOn(width, row, column, rows);
            button.Place(Vector2.One, Offset(r, c), button.SizeDelta, new Vector2(0.5f, 0.5f));
        }
    }
}
