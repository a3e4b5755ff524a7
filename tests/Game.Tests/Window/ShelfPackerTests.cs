/*
 * Packs generated glyph sizes with ShelfPacker and checks the layout geometrically, without
 * relying on exact positions. Glyphs makes repeatable sizes from a seed, Rasters supplies the
 * height, count and seed of each case, and the theory compares every padded cell with the image
 * and with the cells before it. A second test covers empty and negative input.
 */
using KnockoutLeague.Engine.Raylib;
using Xunit;

namespace KnockoutLeague.Game.Tests.Window;

/// <summary>The glyph raster's packing: every rectangle inside the image with its gap, none overlapping, little waste.</summary>
public sealed class ShelfPackerTests
{
    // Glyph-like sizes of one raster height: a space, thin and wide letters, accents, and a few that are empty.
    private static (int Width, int Height)[] Glyphs(int height, int count, int seed)
    {
        var random = new Random(seed);
        var sizes = new (int, int)[count];
        // Indexes 0, 17, 34 and so on are empty. Random.Next excludes its upper bound, so height
        // 16 gives widths 2 to 15 and heights 5 to 16.
        for (var i = 0; i < count; i++)
            sizes[i] = i % 17 == 0 ? (0, 0) : (random.Next(height / 6, height), random.Next(height / 3, height + 1));
        return sizes;
    }

    public static TheoryData<int, int, int> Rasters => new()
    {
        { 16, 95, 1 }, { 26, 191, 2 }, { 58, 174, 3 }, { 100, 95, 4 }, { 100, 1, 5 },
    };

    [Theory]
    [MemberData(nameof(Rasters))]
    public void Rectangles_lie_inside_the_image_apart_by_their_gaps_and_fill_most_of_it(int height, int count, int seed)
    {
        const int gap = 2;
        var sizes = Glyphs(height, count, seed);
        var packed = ShelfPacker.Pack(sizes, gap);

        Assert.Equal(0, packed.Width % ShelfPacker.WidthStep);
        var cells = new List<(int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var (x, y) = packed.Positions[i];
            // The cell is the glyph with the gap on all four sides. Cells may touch but not
            // overlap, so two neighbouring glyphs stay at least 4 pixels apart.
            var cell = (x - gap, y - gap, x + sizes[i].Width + gap, y + sizes[i].Height + gap);
            Assert.True(cell.Item1 >= 0 && cell.Item2 >= 0 && cell.Item3 <= packed.Width && cell.Item4 <= packed.Height, $"cell {i} outside");
            foreach (var other in cells)
                Assert.False(cell.Item1 < other.X1 && other.X0 < cell.Item3 && cell.Item2 < other.Y1 && other.Y0 < cell.Item4, $"cell {i} overlaps");
            cells.Add(cell);
        }
        long used = cells.Sum(c => (long)(c.X1 - c.X0) * (c.Y1 - c.Y0));
        // The single-glyph case is left out: its glyph is empty and its cell covers just 4 × 4 =
        // 16 pixels, which says nothing about waste.
        if (count > 1) Assert.True(used >= 0.6 * packed.Width * packed.Height, $"only {used / (double)(packed.Width * packed.Height):P0} used");
    }

    [Fact]
    public void Nothing_to_pack_is_a_one_pixel_image_and_a_negative_size_is_refused()
    {
        var packed = ShelfPacker.Pack([], 2);
        Assert.Equal((4, 1), (packed.Width, packed.Height));
        Assert.Empty(packed.Positions);
        Assert.Throws<ArgumentOutOfRangeException>(() => ShelfPacker.Pack([(3, -1)], 2));
    }
}
