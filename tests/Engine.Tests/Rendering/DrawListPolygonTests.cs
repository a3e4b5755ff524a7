using System.Numerics;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Rendering;

/// <summary>Polygons given as point lists: copied into arrays the draw list keeps and hands out again the next frame.</summary>
public sealed class DrawListPolygonTests
{
    private static void Triangle(DrawList list, float x) => list.Polygon([new Vector2(x, 0), new Vector2(x + 1, 0), new Vector2(x, 1)], Color.White);

    [Fact]
    public void Polygons_of_one_frame_keep_their_own_points_and_the_next_frame_reuses_their_arrays()
    {
        var list = new DrawList();
        Triangle(list, 10);
        Triangle(list, 20);
        list.Polygon([Vector2.Zero, Vector2.One, new Vector2(2, 0), new Vector2(0, 2)], Color.White);
        var first = list.Commands.Select(c => c.Points!).ToArray();
        Assert.Equal([10f, 20f, 0f], first.Select(p => p[0].X));
        Assert.Equal([3, 3, 4], first.Select(p => p.Length));

        list.Clear();
        // The next frame draws its shapes in another order: each still gets an array of its own length.
        list.Polygon([new Vector2(5, 5), Vector2.One, new Vector2(2, 0), new Vector2(0, 2)], Color.White);
        Triangle(list, 30);
        Triangle(list, 40);
        var second = list.Commands.Select(c => c.Points!).ToArray();

        Assert.Equal([4, 3, 3], second.Select(p => p.Length));
        Assert.Equal([5f, 30f, 40f], second.Select(p => p[0].X));
        Assert.Equal(3, second.Distinct().Count());
        Assert.All(second, p => Assert.Contains(p, first));
    }

    [Fact]
    public void A_caller_s_own_array_is_kept_as_given()
    {
        var list = new DrawList();
        Vector2[] points = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY];
        list.Polygon(points, Color.White);
        list.Clear();
        Triangle(list, 7);

        Assert.Equal(Vector2.Zero, points[0]);
        Assert.NotSame(points, list.Commands[0].Points);
    }
}
